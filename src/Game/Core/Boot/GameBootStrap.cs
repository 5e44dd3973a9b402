/*
 * Marks its object to outlive scene loads, then runs App.Init as a routine and logs the end only
 * once that has finished.
 */
namespace Vyr;

/// <summary>Runs the services' start-up from the boot scene.</summary>
public sealed class GameBootStrap : Component
{
    protected override void WhenStarted() => StartRoutine(Boot());

    private Steps Boot()
    {
        ZLogger.Log("GameBootStrap:BEGIN");
        SceneObject.KeepAcrossLoads();
        ZLogger.Log("=========================  APP BEGIN  =======================");
        yield return CoHelper.StartCo(App.Init());
        ZLogger.Log("========================= APP STARTED =======================");
    }
}

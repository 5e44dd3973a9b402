/*
 * Runs one routine from start to end on the parent enemy, which must have an EnemyStageActor, and
 * hands it to that actor's KeepAwakeDuring.
 */
namespace Vyr;

/// <summary>Shows flames on the enemy above it a number of times, then removes itself. It deals no damage.</summary>
public sealed class BurnAccumulator : Component
{
    private static readonly Wait Showing = Wait.Seconds(0.1f);

    public SceneObject burnEffect = null!;
    public int countOfBurn;
    public float delayMsOfBurn;
    public float damageValue = 20;

    protected override void WhenStarted()
    {
        var actor = Transform.Parent!.Require<EnemyStageActor>();
        actor.KeepAwakeDuring(StartRoutine(Burn(actor)));
    }

    /// <summary>
    /// With countOfBurn 3 and delayMsOfBurn 400, the flames show for 0.1 s and hide for 0.4 s three
    /// times, 1.5 s in all. A count of 0 goes straight to the clean-up.
    /// </summary>
    private Steps Burn(EnemyStageActor actor)
    {
        var effect = burnEffect.Instantiate(actor.IndicatorTarget);
        var gap = Wait.Seconds(delayMsOfBurn / 1000);
        for (var count = 0; count < countOfBurn; count++)
        {
            effect.SetActive(true);
            yield return Showing;
            effect.SetActive(false);
            yield return gap;
        }

        effect.Destroy();
        SceneObject.Destroy();
    }
}

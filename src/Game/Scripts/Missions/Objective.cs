namespace Vyr;

/// <summary>Draws the hero's arrow while its task is active. For what is scattered, which a level's script cannot name.</summary>
public sealed class Objective : MissionPiece
{
    private bool IsWanted => Quest.GetTaskStatus(task) == TaskStatus.Active;

    // Not a routine of its own, since that would end when the object hibernates.
    protected override void WhenCreated()
    {
        if (StageLocator.Instance.Get() is not null)
        {
            CoHelper.StartCo(DrawArrow());
        }
    }

    private Steps DrawArrow()
    {
        yield return Wait.Until(() => !this.Exists() || (IsFightOn && IsWanted));
        if (!this.Exists())
        {
            yield break;
        }

        MapArrowUpdater arrow = Stage.MapArrowUpdater ?? Stage.InitMapArrowUpdate();
        arrow.AddMapArrowUpater(Transform);
        yield return Wait.While(() => this.Exists() && IsWanted);
        arrow.RemoveMapArrowTarget(Transform);
    }
}

/*
 * Prepares its shot on waking and plays it on death, before Break sounds, sends OnKilled and drops
 * the loot. Break does not destroy the object; OnAniDone does that.
 */
namespace Vyr;

/// <summary>An explosive drum, which fires its shot as it breaks.</summary>
public sealed class Drum : Breakable
{
    public DestructibleStatistics boxStatistics = new();

    [Authored] private QelBaseShot shot = null!;

    public override Attribute Health => boxStatistics.health;

    public void OnAniDone() => SceneObject.Destroy();

    protected override void OnAwake()
    {
        base.OnAwake();
        miniMapItemType = MiniMapItemType.Box;
        shot.Init(Transform);
    }

    protected override void OnPause(bool pause) => HoldStill(pause);

    protected override bool OnDie()
    {
        shot.Play(null);
        return Break(BreakSound);
    }
}

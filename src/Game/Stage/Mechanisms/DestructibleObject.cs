/*
 * Hands its death to Break with the authored sound, and freezes its body in a pause only while
 * changeKinematicOnPause is set, leaving the body alone otherwise.
 */
namespace Vyr;

/// <summary>A crate, or anything else that simply breaks.</summary>
public sealed class DestructibleObject : Breakable
{
    public DestructibleStatistics stats = new();

    [Authored, SoundId] private string? audioKey = BreakSound;
    [Authored] private bool changeKinematicOnPause = true;

    public override Attribute Health => stats.health;

    protected override void OnPause(bool pause)
    {
        if (changeKinematicOnPause)
        {
            HoldStill(pause);
        }
    }

    protected override bool OnDie() => Break(audioKey);
}

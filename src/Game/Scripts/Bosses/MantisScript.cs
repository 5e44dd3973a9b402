/*
 * Adds a walk-in, idle movement and a change of form to the staged fight of a HugeMantis. Entrance
 * holds the fight back until the boss is ready, and EachFrame fills the gaps between clips. Shed
 * writes the new clips to the mantis itself, so EachFrame plays the new move clip from then on.
 */
namespace Vyr;

/// <summary>Walks the mantis in, keeps it astir between its attacks, and changes its look and guns when it moults.</summary>
public sealed class MantisScript : BossScript
{
    [Authored] private float walkInDistance;
    [Authored] private Moult moult = null!;

    private HugeMantis Mantis => (HugeMantis)Boss;

    public void Shed()
    {
        var mantis = Mantis;
        // Must precede the swap below: it compares with the old loop clip, and a skill under way
        // would otherwise keep the old look.
        if (mantis.cachedAnimator.IsPlayingClip(mantis.skillLoopClip))
            mantis.cachedAnimator.Play(moult.skillLoop);
        (mantis.moveClip, mantis.shootClip) = (moult.move, moult.shoot);
        (mantis.skillStartClip, mantis.skillLoopClip, mantis.skillEndClip) = (moult.skillStart, moult.skillLoop, moult.skillEnd);
        (mantis.icon, mantis.deathAnimation) = (moult.icon, moult.death);
        mantis.ShootActions = moult.shootActions;
        mantis.ReloadWeapons();
    }

    protected override Steps Entrance()
    {
        Mantis.HugeMantisAccess(walkInDistance);
        yield return Wait.Until(() => Mantis.cachedAnimator.Clip == Mantis.accessClip);
        Trigger("roar");
        yield return Wait.Until(() => Mantis.IsHugeMantisReady);
    }

    protected override void EachFrame()
    {
        // IsFighting is set only after Entrance and cleared in OnKilled, so the move clip cannot
        // break into either.
        if (IsFighting && Mantis is { IsPlayingSuperSkill: false, cachedAnimator.IsPlaying: false })
            Mantis.cachedAnimator.Play(Mantis.moveClip);
    }

    /// <summary>What the mantis has after it has shed its shell.</summary>
    public sealed class Moult
    {
        public SpriteClip move = null!;
        public SpriteClip shoot = null!;
        public SpriteClip skillStart = null!;
        public SpriteClip skillLoop = null!;
        public SpriteClip skillEnd = null!;
        public Sprite icon = null!;
        public SceneObject death = null!;
        public EnemyStageActor.ShootAction[] shootActions = [];
    }
}

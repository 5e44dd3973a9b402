namespace Vyr;

/// <summary>Turns the axe boss molten for the second half of its fight.</summary>
public sealed class AxeScript : BossScript
{
    [Authored] private Look molten = null!;

    /// <summary>While it heats up, the boss neither decides nor can be hurt.</summary>
    public void Melt(float seconds)
    {
        var poses = this.Require<EnemySpriteAnimController>();
        var attack = poses.shootAnimSets[0];
        poses.moveAnimSet.clips = molten.move;
        (attack.startClipSet!.clips, attack.loopClipSet!.clips) = (molten.raise, molten.cast);
        poses.CurrentState.ChangeClip(0);
        StartRoutine(HeatUp(seconds));
    }

    private Steps HeatUp(float seconds)
    {
        Boss.EnableAI(false);
        Boss.Invincible = true;
        yield return new WaitForSecondsInStage(seconds);
        Boss.Invincible = false;
        Boss.EnableAI(true);
    }

    /// <summary>The clips of one state of the boss's armour.</summary>
    public sealed class Look
    {
        public ClipSet move = null!;
        public ClipSet raise = null!;
        public ClipSet cast = null!;
    }
}

/*
 * Decides whether damage may enter the actor, since ApplyDamage asks IsVulnerable first. Two flags
 * count: overrideInvincible, which the timers here leave alone, and invincible, which
 * BlinkInvincibly sets, then clears when its time is up. Writing Invincible stops the current
 * blink before storing the value, so that timer cannot clear it later.
 */
namespace Vyr;

public abstract partial class StageActor
{
    /// <summary>Seconds that the sprites stay hidden, and shown, while blinking.</summary>
    public const float FLASH_INTERVAL = 0.05f;

    private const float SpecialEffectInterval = 0.2f;

    /// <summary>One flag that timers, dashes and teleports share: the first of them to end clears it.</summary>
    public bool invincible;
    [Authored] protected bool overrideInvincible;
    [Authored] protected SceneObject? invincibleSpecialEffect;
    [Authored, SoundId] protected string specialEffectAudio = "";
    [Authored] protected int awakeInvincibleTimeInMs;
    protected Routine? coStayInvincible;

    private float specialEffectPlayTime;

    public virtual bool IsVulnerable => !Invincible;

    public bool Invincible
    {
        get => overrideInvincible || invincible;
        set
        {
            StopStayInvincible();
            invincible = value;
        }
    }

    public void PlayInvincible(float timeInMs) => StayInvincible(timeInMs);

    public Routine StayInvincible(float timeInMs) => coStayInvincible = StartTimedState(BlinkInvincibly(timeInMs / 1000));

    /// <summary>
    /// Ends the blinking but leaves the invincible flag as it is; the setter writes it afterwards.
    /// </summary>
    public void StopStayInvincible()
    {
        if (coStayInvincible is null)
            return;

        coStayInvincible.Stop();
        coStayInvincible = null;
        // The routine may have been stopped while the sprites were hidden, before its own last
        // step could show them.
        ToggleFlash(true);
        ClearBlend();
    }

    public void EnsureInvincible() => overrideInvincible = true;

    public void ToggleEnsureInvincible() => overrideInvincible = !overrideInvincible;

    /// <summary>Shows that a hit did nothing, at most five times a second.</summary>
    public void PlayInvincibleSpecialEffect(Vector2 position)
    {
        if (!invincible || Time.Now - specialEffectPlayTime <= SpecialEffectInterval)
            return;

        specialEffectPlayTime = Time.Now;
        if (invincibleSpecialEffect is not null)
            Pool.Take(invincibleSpecialEffect, position);
        AudioService.PlaySoundWithPos(specialEffectAudio, Location);
    }

    protected Steps BlinkInvincibly(float seconds, Action? then = null)
    {
        invincible = true;
        var untilToggle = FLASH_INTERVAL;
        var show = false;
        for (var left = seconds; left > 0; left -= Time.Delta)
        {
            yield return null;
            untilToggle -= Time.Delta;
            if (untilToggle >= 0)
                continue;

            ToggleFlash(show);
            show = !show;
            // Adding, not resetting, carries the overshoot on: with frames of 0.02 the third
            // leaves -0.01, so the next toggle is due in 0.04.
            untilToggle += FLASH_INTERVAL;
        }

        ToggleFlash(true);
        invincible = false;
        // Runs after the flag is cleared, so a callback can make the actor invincible again.
        then?.Invoke();
    }
}

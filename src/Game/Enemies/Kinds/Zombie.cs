namespace Vyr;

/// <summary>An enemy that cannot be killed: when its health runs out it lies stunned for a while, then rises whole.</summary>
public sealed class Zombie : EnemySpriteAnimStageActor
{
    public SpriteRenderer cacheBodySprite = null!;
    public Color activeStateColor = Color.White;
    public Color spasticityColor = Color.Gray;

    /// <summary>How much of a colour fade passes in a second; the fade lasts one second.</summary>
    public float transitionSceond = 1;

    public float spasticitySceond = 10;
    public StartupMethod startup;
    public float delaySceond = -1;

    private bool isActiveState = true;

    /// <summary>The stage time of the next waking. Kept here, not in a routine, which hibernation would end.</summary>
    private float? wakeTime;

    public enum StartupMethod
    {
        Manual,
        Dealy,
        Automatic,
    }

    /// <summary>Puts the zombie to sleep or wakes it, leaving its colour alone.</summary>
    public void ToggleState(bool t)
    {
        isActiveState = !t;
        Invincible = t;
        Pause(t);
    }

    public void ZombieStartup()
    {
        wakeTime = null;
        ToggleState(false);
        ColorTransition(spasticityColor, activeStateColor);
    }

    public void ColorTransition(Color start, Color end) => StartRoutine(IE_ColorTransition(start, end));

    protected override void OnStart()
    {
        base.OnStart();
        ToggleState(true);
        cacheBodySprite.Color = spasticityColor;
        if (startup == StartupMethod.Automatic)
            ZombieStartup();
        else if (startup == StartupMethod.Dealy)
            WakeAfter(MathF.Max(delaySceond, 0));
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        if (wakeTime is not null)
            StartRoutine(IE_SpasticityMode());
        else if (isActiveState)
            cacheBodySprite.Color = activeStateColor;
    }

    protected override void OnHurt(float damage)
    {
        if (isActiveState && Health.ReachedMin)
        {
            Health.Set(Health.Max);
            ToggleState(true);
            ColorTransition(activeStateColor, spasticityColor);
            WakeAfter(spasticitySceond);
        }

        base.OnHurt(damage);
    }

    protected override void OnPause(bool pause)
    {
        if (pause || isActiveState)
            base.OnPause(pause);
        else
            cacheBodySprite.Color = spasticityColor;
    }

    private void WakeAfter(float seconds)
    {
        wakeTime = Stage.StageTime + seconds;
        StartRoutine(IE_SpasticityMode());
    }

    private Steps IE_SpasticityMode()
    {
        do
        {
            yield return null;
        }
        while (Stage.StageTime <= wakeTime || Stage.IsPaused);

        if (wakeTime is not null)
            ZombieStartup();
    }

    private Steps IE_ColorTransition(Color start, Color end)
    {
        var startTime = Stage.StageTime;
        for (var t = 0f; t <= transitionSceond;)
        {
            t = (Stage.StageTime - startTime) * transitionSceond;
            cacheBodySprite.Color = Color.Lerp(start, end, t);
            yield return null;
        }
    }
}

namespace Vyr;

public abstract partial class StageActor
{
    /// <summary>Seconds.</summary>
    public const float FADE_OUT_TIME = 0.5f;

    /// <summary>Light enough that a hurt hero keeps its own colours and shading, and never reads as one of the enemy's red machines.</summary>
    private const float HardLightStrength = 0.3f;
    private const float LightenStrength = 0.5f;

    /// <summary>Added to the red tint of a hit, which alone would only darken an actor that is red already.</summary>
    private static readonly Color HitGlow = new(1, 0.8f, 0.65f, 1);

    private const float HitFlashSeconds = 0.1f;

    protected static readonly Wait hitDamageGfxInterval = Wait.Seconds(HitFlashSeconds);
    protected static readonly Wait flashGfxInterval = Wait.Seconds(0.05f);

    public Color DefaultBodyColor = Color.White;

    /// <summary>The tint of a hit. A boss, which is hit all the time, takes a paler one.</summary>
    [Authored] private Color hurtColor = new(1, 0, 0, 1);

    /// <summary>What flashes and is tinted, for an actor that also has scenery or other actors below it.</summary>
    [Authored] private Transform? figure;

    /// <summary>Seconds after a hit's flash in which further hits do not flash, so that steady fire cannot keep a boss pale.</summary>
    [Authored] private float hitFlashGap;

    protected SpriteRenderer[] cachedSpriteRenderers = [];
    protected bool isFlashing;

    private ActorBlendMode blendMode;
    private Color blendColor = Color.Black;
    private bool isGlowing;
    private float nextHitFlash = float.MinValue;

    public void PlayHitDamageGfx()
    {
        if (Time.Now < nextHitFlash)
            return;
        nextHitFlash = Time.Now + HitFlashSeconds + hitFlashGap;
        StartTimedState(IE_PlayHitDamageGfx());
    }

    public void ToggleFlash(bool enabled)
    {
        foreach (var renderer in cachedSpriteRenderers)
            renderer.Enabled = enabled;
    }

    public void SetBlendMode(ActorBlendMode mode)
    {
        blendMode = mode;
        ShowBlend();
    }

    public void SetBlendColor(Color color)
    {
        blendColor = color;
        ShowBlend();
    }

    public void SetMainColor(Color color)
    {
        foreach (var renderer in cachedSpriteRenderers)
            renderer.Color = color;
    }

    public Routine FadeOut() => StartTimedState(Fade(1, 0));

    public Routine FadeIn() => StartTimedState(Fade(0, 1));

    public void ResetAlpha() => SetAlpha(1);

    public virtual void PlayFlashGfx()
    {
        isFlashing = true;
        StartRoutine(FlashAlpha());
    }

    public virtual void StopFlashGfx() => isFlashing = false;

    protected virtual Steps IE_PlayHitDamageGfx()
    {
        SetMainColor(hurtColor);
        SetGlow(true);
        try
        {
            yield return hitDamageGfxInterval;
        }
        finally
        {
            SetGlow(false);
        }

        while (paused)
            yield return null;
        SetMainColor(DefaultBodyColor);
    }

    protected void ClearBlend()
    {
        blendMode = ActorBlendMode.Lighten;
        SetBlendColor(Color.Black);
    }

    private void SetGlow(bool glows)
    {
        isGlowing = glows;
        ShowBlend();
    }

    private void ShowBlend()
    {
        var (color, lightens) = isGlowing ? (HitGlow, true) : (blendColor, blendMode == ActorBlendMode.Lighten);
        var strength = color is { R: 0, G: 0, B: 0 } ? 0 : color.A * (lightens ? LightenStrength : HardLightStrength);
        // Both are added as light: laid over the sprite, a tint would paint out its own colours and shading.
        foreach (var renderer in cachedSpriteRenderers)
        {
            renderer.Overlay = color with { A = strength };
            renderer.OverlayBlend = BlendMode.Additive;
        }
    }

    private void SetAlpha(float alpha)
    {
        foreach (var renderer in cachedSpriteRenderers)
            renderer.SetAlpha(alpha);
    }

    private Steps Fade(float from, float to)
    {
        for (var time = 0f; time < FADE_OUT_TIME;)
        {
            SetAlpha(Maths.Lerp(from, to, time / FADE_OUT_TIME));
            time += Time.Delta;
            yield return null;
        }
    }

    private Steps FlashAlpha()
    {
        for (var shown = false; isFlashing || shown; shown = !shown)
        {
            SetAlpha(shown ? 1 : 0);
            yield return flashGfxInterval;
            while (paused)
                yield return null;
        }
    }
}

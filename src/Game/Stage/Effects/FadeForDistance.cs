namespace Vyr;

/// <summary>Fades a sprite in, or out, as the hero comes near.</summary>
public sealed class FadeForDistance : Component
{
    [Authored] private SpriteRenderer catchSprite = null!;
    [Authored] private float minDistance = 1;
    [Authored] private float maxDistance = 2;
    [Authored] private bool isPlayerCloseToFadein = true;
    [Authored] private float maxAlpha = 0.5f;
    [Authored] private float minAlpha;

    /// <summary>Sets the sprite's alpha for the hero's distance; outside a fight it stays as it is.</summary>
    public void SetAlpha()
    {
        if (Battle.Hero is not { } hero)
        {
            return;
        }

        float farness = (Vector2.Distance(Transform.Position, hero.Location) - minDistance) / (maxDistance - minDistance);
        float strength = isPlayerCloseToFadein ? 1 - farness : farness;
        catchSprite.Color = new Color(1, 1, 1, strength < 0 ? minAlpha : MathF.Min(strength, 1) * maxAlpha);
    }

    protected override void AfterFrame() => SetAlpha();
}

namespace Vyr;

/// <summary>The portrait of the hero, or of its escape pod.</summary>
public sealed class UiPlayerIcon : Component
{
    [Authored] private Image image = null!;

    /// <summary>Shows the sprite at its own size, or hides the portrait without one.</summary>
    public void Init(Sprite? sprite)
    {
        image.Enabled = sprite is not null;
        if (sprite is null)
            return;
        image.OverrideSprite = sprite;
        image.SetNativeSize();
    }

    public void SetColor(Color color) => image.Color = color;
}

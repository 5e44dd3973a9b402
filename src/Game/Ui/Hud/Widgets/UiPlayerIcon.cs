namespace Vyr;

/// <summary>The portrait of the hero, or of its escape pod.</summary>
public sealed class UiPlayerIcon : Component
{
    [Authored] private Image image = null!;

    public void Init(Sprite? sprite) => image.ShowIcon(sprite);

    public void SetColor(Color color) => image.Color = color;
}

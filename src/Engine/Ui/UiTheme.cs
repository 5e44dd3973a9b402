namespace Vyr.Engine.Ui;

/// <summary>What the toolkit needs of the game's look. It is the asset <c>Ui/Theme</c>.</summary>
public sealed class UiTheme : Asset
{
    /// <summary>The font of labels that name none.</summary>
    public Font font = null!;

    /// <summary>Drawn around the focused control, <see cref="focusMargin"/> outside its rectangle.</summary>
    public Sprite? focusFrame;

    public float focusMargin;

    internal static UiTheme Current => Resources.Load<UiTheme>("Ui/Theme");
}

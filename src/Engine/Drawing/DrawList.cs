using Vyr.Engine.Ui;

namespace Vyr.Engine;

/// <summary>Everything that one frame shows. The engine fills it and a host draws it.</summary>
public sealed class DrawList
{
    public const int PixelsPerUnit = 40;

    /// <summary>Quads in world units, drawn first.</summary>
    public QuadList World { get; } = new();

    /// <summary>Quads in window pixels from the bottom left corner, drawn over the world.</summary>
    public QuadList Ui { get; } = new();

    /// <summary>The part of the world that fills the window.</summary>
    public Rect View { get; set; }

    public Pixel Background { get; set; }

    /// <summary>
    /// Whether the UI hides the whole window, as a loading screen does. The world's quads are still given, for a host to upload
    /// and prepare what the frame that shows the world again needs, but need not be drawn.
    /// </summary>
    public bool IsWorldHidden { get; private set; }

    /// <summary>Replaces its contents with what the main camera and the canvases show now.</summary>
    public void Fill()
    {
        var view = Camera.Main?.View ?? Rect.FromCenter(Vector2.Zero, Camera.HalfSizeFor(Camera.DefaultHalfHeight) * 2);
        Start(view);
        IsWorldHidden = UiSystem.Draw(Ui);
        WorldPass.Draw(World, view);
    }

    /// <summary>Replaces its contents with a part of the world, and no UI.</summary>
    public void FillWorld(Rect view)
    {
        Start(view);
        IsWorldHidden = false;
        WorldPass.Draw(World, view);
    }

    private void Start(Rect view)
    {
        World.Clear();
        Ui.Clear();
        View = view;
        Background = Camera.Main?.Background ?? Color.Black;
    }
}

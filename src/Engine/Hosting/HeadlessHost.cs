namespace Vyr.Engine;

/// <summary>Runs a started engine without a window, a frame at a time, with hands to work the controls.</summary>
public sealed class HeadlessHost : Host
{
    public float FrameSeconds { get; set; } = 1f / 60;

    public override void Run()
    {
        while (!Runtime.IsQuitRequested)
            Step();
        Runtime.Stop();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Step(FrameSeconds);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <summary>Steps until the condition holds, and returns false if it did not within the time.</summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds = 30)
    {
        for (var frames = (int)(maxSeconds / FrameSeconds); !condition(); frames--)
        {
            if (frames <= 0)
                return false;
            Step();
        }

        return true;
    }

    /// <summary>Holds a key for so many frames, then steps one more to let go of it.</summary>
    public void Press(Key key, int frames = 1) => Hold(down => Input.Set(key, down), frames);

    /// <inheritdoc cref="Press(Key, int)"/>
    public void Press(PadButton button, int frames = 1)
    {
        Input.IsPadConnected = true;
        Hold(down => Input.Set(button, down), frames);
    }

    /// <summary>Moves the mouse to a pixel of the window, counted from the bottom left, and clicks there.</summary>
    public void Click(Vector2 pixel, MouseButton button = MouseButton.Left)
    {
        Input.MoveMouse(pixel);
        Step();
        Hold(down => Input.Set(button, down), 1);
    }

    public void Tap(Vector2 pixel) => Hold(down => Input.SetTouch(0, pixel, down), 1);

    public void Type(string text)
    {
        Input.Type(text);
        Step();
    }

    /// <summary>The picture that the window would show, at <see cref="Screen"/>'s size.</summary>
    public Texture Capture() => SoftwareRenderer.Render(Draw(), Screen.Width, Screen.Height);

    public void SaveScreenshot(string file) => Capture().SavePng(file);

    private void Hold(Action<bool> set, int frames)
    {
        set(true);
        Step(frames);
        set(false);
        Step();
    }
}

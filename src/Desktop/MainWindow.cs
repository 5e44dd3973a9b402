/*
 * Opens the desktop window and drives the engine from the framework's callbacks. Initialize makes
 * the renderer, hooks up input and takes the first timestamp, so it must run before the others. In
 * a usual pass Update brings Screen in line with the back buffer and steps Runtime by the measured
 * time, Draw renders the host's list, and EndDraw presents the frame and logs its figures. Full
 * screen is asked for through Screen and carried out at the start of the next Update.
 */
using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Vyr.Desktop;

/// <summary>The window and its loop, which steps one frame of the engine for each one that the display shows.</summary>
internal sealed class MainWindow : Xna.Game
{
    private const string IconPath = "Art/Logos/AppIcon";
    private const int MinWidth = 640;
    private const int MinHeight = 360;

    /// <summary>Keeps the loop from spinning where the driver does not wait for the display, as in a hidden window.</summary>
    private static readonly TimeSpan ShortestFrame = TimeSpan.FromSeconds(1.0 / 360);

    private readonly Host host;
    private readonly Xna.GraphicsDeviceManager graphics;
    private readonly CursorPicture cursor = new();
    private readonly FrameLog? frameLog = FrameLog.Open();
    /// <summary>
    /// Null until Initialize, as the graphics device that it needs does not exist in the
    /// constructor.
    /// </summary>
    private FrameRenderer? renderer;
    private long lastFrame;
    /// <summary>
    /// Counted in Draw and kept for EndDraw, which writes them to the log once the frame is
    /// presented.
    /// </summary>
    private int worldQuads;
    private int uiQuads;
    /// <summary>
    /// The size to go back to when full screen ends. It is also offered among the resolutions.
    /// </summary>
    private (int Width, int Height) windowedSize;

    public MainWindow(Host host)
    {
        this.host = host;
        windowedSize = FirstSize(GraphicsAdapter.DefaultAdapter.CurrentDisplayMode);
        // With HardwareModeSwitch off, full screen is a borderless window at the desktop's own
        // mode, not a change of mode.
        graphics = new Xna.GraphicsDeviceManager(this)
        {
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredBackBufferWidth = windowedSize.Width,
            PreferredBackBufferHeight = windowedSize.Height,
            PreferredDepthStencilFormat = DepthFormat.None,
            SynchronizeWithVerticalRetrace = true,
            HardwareModeSwitch = false,
        };
        // One Update for each Draw, with no catching up; TakeElapsedSeconds supplies the step's
        // length instead.
        IsFixedTimeStep = false;
        Window.AllowUserResizing = true;
    }

    protected override void Initialize()
    {
        base.Initialize();
        renderer = new FrameRenderer(GraphicsDevice);
        Window.Title = "Qtx";
        Sdl.SetWindowMinimumSize(Window.Handle, MinWidth, MinHeight);
        if (Resources.Exists(IconPath))
            Sdl.SetWindowIcon(Window.Handle, Resources.Load<Sprite>(IconPath));

        DescribeDisplay();
        KeyboardDevice.Listen(Window);
        PointerDevice.Listen();
        Clipboard.System = (Sdl.ClipboardText, text => Sdl.SetClipboardText(text));
        Window.ClientSizeChanged += (_, _) =>
        {
            if (!graphics.IsFullScreen)
                Sdl.KeepOnDisplay(Window.Handle);
        };
        Activated += (_, _) => Runtime.SetFocus(true);
        Deactivated += (_, _) => Runtime.SetFocus(false);
        // Taken last, so that the first step does not count the time spent on setting up.
        lastFrame = Stopwatch.GetTimestamp();
    }

    protected override void Update(Xna.GameTime gameTime)
    {
        if (Runtime.IsQuitRequested)
        {
            Exit();
            return;
        }

        var switched = ApplyScreenRequests();
        Screen.Resize(
            GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
        // This path leaves lastFrame alone, so the next step's time includes the switch.
        if (switched)
        {
            // Drawn at the new size before anything more is stepped: the window holds the frame at the old size until the next
            // one is shown, and the next step may be as long as a level build.
            Runtime.Rearrange();
            return;
        }

        PadDevice.Poll();
        var seconds = TakeElapsedSeconds();
        frameLog?.Begin();
        Runtime.Step(seconds);
        frameLog?.EndStep();
        IsMouseVisible = Screen.CursorVisible && Input.LastDevice is (InputDevice.Mouse or InputDevice.Keyboard);
        cursor.Show(Screen.Cursor, GraphicsDevice);
    }

    protected override void Draw(Xna.GameTime gameTime)
    {
        frameLog?.Begin();
        var list = host.Draw();
        frameLog?.EndFill();
        renderer!.Draw(list);
        frameLog?.EndRender();
        (worldQuads, uiQuads) = (list.World.Quads.Length, list.Ui.Quads.Length);
    }

    protected override void EndDraw()
    {
        // Read before the base call, because presenting the frame starts the device's count anew.
        var drawCalls = GraphicsDevice.Metrics.DrawCount;
        frameLog?.Begin();
        base.EndDraw();
        frameLog?.EndPresent();
        frameLog?.EndFrame(worldQuads, uiQuads, drawCalls, (renderer!.TextureBytes, renderer.UploadedBytes), renderer.WorldPath);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            // Released ahead of the base call, which disposes the graphics device. It is still
            // null if the window never got to Initialize.
            renderer?.Dispose();
            frameLog?.Dispose();
        }

        base.Dispose(disposing);
    }

    /// <summary>The largest round 16:9 size that leaves some of the desktop free.</summary>
    private static (int Width, int Height) FirstSize(DisplayMode display)
    {
        // A 1920 x 1080 display gives room 1080. Seven eighths is 945, cut to 900 as a multiple of
        // 180, so the window is 1600 x 900 unless Screen.DefaultHeight is larger. Multiples of 180
        // keep the width whole.
        var room = Math.Min(display.Height, display.Width * 9 / 16);
        var height = Math.Min(room, Math.Max(Screen.DefaultHeight, room * 7 / 8 / 180 * 180));
        return (height * 16 / 9, height);
    }

    private float TakeElapsedSeconds()
    {
        if (Stopwatch.GetElapsedTime(lastFrame) < ShortestFrame)
            System.Threading.Thread.Sleep(1);

        // Read after the sleep, so the pause counts as elapsed time, and each frame starts where
        // the last one ended.
        var previous = lastFrame;
        lastFrame = Stopwatch.GetTimestamp();
        return (float)Stopwatch.GetElapsedTime(previous, lastFrame).TotalSeconds;
    }

    private void DescribeDisplay()
    {
        var adapter = GraphicsDevice.Adapter;
        Screen.RefreshRate = Sdl.RefreshRateOf(Window.Handle) ?? Screen.RefreshRate;
        // The current mode and the window's size are added in case the adapter does not list them.
        // Pairs sort by width, then height.
        Screen.Resolutions =
        [
            .. adapter.SupportedDisplayModes.Append(adapter.CurrentDisplayMode)
                .Select(mode => (mode.Width, mode.Height)).Append(windowedSize)
                .Where(size => size.Width >= MinWidth && size.Height >= MinHeight).Distinct().Order(),
        ];
    }

    /// <summary>True when the window has just switched to or from the full screen.</summary>
    private bool ApplyScreenRequests()
    {
        if (Screen.FullScreen == graphics.IsFullScreen)
            return false;

        var display = GraphicsDevice.Adapter.CurrentDisplayMode;
        // Saved before the change, while Screen still holds the window's size.
        if (!graphics.IsFullScreen)
            windowedSize = (Screen.Width, Screen.Height);
        if (Screen.FullScreen && OperatingSystem.IsLinux())
            Sdl.CoverDisplay(Window.Handle);
        graphics.IsFullScreen = Screen.FullScreen;
        // Capped, as the remembered window may be larger than the display it returns to.
        graphics.PreferredBackBufferWidth = Screen.FullScreen ? display.Width : Math.Min(windowedSize.Width, display.Width);
        graphics.PreferredBackBufferHeight = Screen.FullScreen ? display.Height : Math.Min(windowedSize.Height, display.Height);
        graphics.ApplyChanges();
        return true;
    }
}

using System.Reflection;
using System.Runtime.InteropServices;

namespace Vyr.Desktop;

/// <summary>The few calls into MonoGame's own copy of SDL for which it has no wrapper.</summary>
internal static unsafe partial class Sdl
{
    public const uint Audio = 0x10;
    public const uint Video = 0x20;
    public const uint ErrorBox = 0x10;
    public const ushort Signed16 = 0x8010;

    /// <summary>The mouse that SDL makes up from a finger.</summary>
    public const uint TouchMouse = uint.MaxValue;

    private const string Library = "SDL2";

    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, Resolve);

    public enum EventType : uint
    {
        MouseMotion = 0x400,
        MouseDown = 0x401,
        MouseUp = 0x402,
        MouseWheel = 0x403,
        FingerDown = 0x700,
        FingerUp = 0x701,
        FingerMotion = 0x702,
    }

    public static string LastError => Marshal.PtrToStringUTF8(GetError()) ?? "";

    public static string? VideoDriver => Marshal.PtrToStringUTF8(GetCurrentVideoDriver());

    [LibraryImport(Library, EntryPoint = "SDL_InitSubSystem")]
    public static partial int InitSubSystem(uint flags);

    [LibraryImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static partial void AddEventWatch(delegate* unmanaged<void*, Event*, int> watch, void* state);

    [LibraryImport(Library, EntryPoint = "SDL_OpenAudioDevice")]
    public static partial uint OpenAudioDevice(byte* name, int isCapture, AudioSpec* wanted, AudioSpec* obtained, int changes);

    [LibraryImport(Library, EntryPoint = "SDL_PauseAudioDevice")]
    public static partial void PauseAudioDevice(uint device, int pause);

    [LibraryImport(Library, EntryPoint = "SDL_CloseAudioDevice")]
    public static partial void CloseAudioDevice(uint device);

    /// <summary>A message box of the system's own, which shows whatever state the game is in.</summary>
    [LibraryImport(Library, EntryPoint = "SDL_ShowSimpleMessageBox", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int ShowSimpleMessageBox(uint flags, string title, string message, nint window);

    /// <summary>The text on the system's clipboard, or none.</summary>
    public static string? ClipboardText()
    {
        nint text = GetClipboardText();
        if (text == 0)
            return null;
        string? read = Marshal.PtrToStringUTF8(text);
        Free(text);
        return read;
    }

    [LibraryImport(Library, EntryPoint = "SDL_SetClipboardText", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetClipboardText(string text);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static partial void SetWindowMinimumSize(nint window, int width, int height);

    /// <summary>Null when the display does not tell.</summary>
    public static int? RefreshRateOf(nint window) =>
        GetCurrentDisplayMode(GetWindowDisplayIndex(window), out var mode) == 0 && mode.RefreshRate > 0 ? mode.RefreshRate : null;

    public static void SetWindowIcon(nint window, Sprite icon)
    {
        var (texture, region) = (icon.Texture, icon.Region);
        fixed (Pixel* first = &texture.Pixels[(int)region.Y * texture.Width + (int)region.X])
        {
            var pitch = texture.Width * sizeof(Pixel);
            var surface = CreateRgbSurfaceFrom(
                first, (int)region.Width, (int)region.Height, 32, pitch, 0xff, 0xff00, 0xff0000, 0xff000000);
            SetWindowIcon(window, surface);
            FreeSurface(surface);
        }
    }

    /// <summary>
    /// Moves and sizes a window over the whole of its display. Where nothing carries out a request for full screen, as without a
    /// window manager, the window would keep its size while the game drew for the display's.
    /// </summary>
    public static void CoverDisplay(nint window)
    {
        if (GetDisplayBounds(GetWindowDisplayIndex(window), out var bounds) != 0)
            return;

        SetWindowPosition(window, bounds.X, bounds.Y);
        SetWindowSize(window, bounds.Width, bounds.Height);
    }

    /// <summary>
    /// Moves a window that has grown past an edge of its display back onto it, where it fits. Without a window manager nothing
    /// else would, and the player could not move it.
    /// </summary>
    public static void KeepOnDisplay(nint window)
    {
        if (GetDisplayBounds(GetWindowDisplayIndex(window), out var display) != 0)
            return;

        GetWindowPosition(window, out var x, out var y);
        GetWindowSize(window, out var width, out var height);
        var (fitX, fitY) = (Fit(x, width, display.X, display.Width), Fit(y, height, display.Y, display.Height));
        if ((fitX, fitY) != (x, y))
            SetWindowPosition(window, fitX, fitY);
    }

    /// <summary>The nearest start at which a span of the given length lies within the display's, if it can.</summary>
    private static int Fit(int start, int length, int displayStart, int displayLength) =>
        length > displayLength ? start : Math.Clamp(start, displayStart, displayStart + displayLength - length);

    [LibraryImport(Library, EntryPoint = "SDL_GetDisplayBounds")]
    private static partial int GetDisplayBounds(int display, out Area area);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowPosition")]
    private static partial void SetWindowPosition(nint window, int x, int y);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowPosition")]
    private static partial void GetWindowPosition(nint window, out int x, out int y);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowSize")]
    private static partial void GetWindowSize(nint window, out int width, out int height);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowSize")]
    private static partial void SetWindowSize(nint window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowDisplayIndex")]
    private static partial int GetWindowDisplayIndex(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentDisplayMode")]
    private static partial int GetCurrentDisplayMode(int display, out DisplayMode mode);

    [LibraryImport(Library, EntryPoint = "SDL_GetClipboardText")]
    private static partial nint GetClipboardText();

    [LibraryImport(Library, EntryPoint = "SDL_free")]
    private static partial void Free(nint memory);

    /// <summary>The address of a function of the window's graphics library, or zero where it has none.</summary>
    [LibraryImport(Library, EntryPoint = "SDL_GL_GetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint GlFunction(string name);

    [LibraryImport(Library, EntryPoint = "SDL_GetError")]
    private static partial nint GetError();

    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static partial nint GetCurrentVideoDriver();

    [LibraryImport(Library, EntryPoint = "SDL_CreateRGBSurfaceFrom")]
    private static partial nint CreateRgbSurfaceFrom(
        void* pixels, int width, int height, int depth, int pitch, uint red, uint green, uint blue, uint alpha);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    private static partial void SetWindowIcon(nint window, nint surface);

    [LibraryImport(Library, EntryPoint = "SDL_FreeSurface")]
    private static partial void FreeSurface(nint surface);

    private static nint Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        var file = OperatingSystem.IsWindows()
            ? "SDL2.dll"
            : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";
        return name == Library ? NativeLibrary.Load(file, assembly, path) : 0;
    }

    /// <summary>The fields of SDL's event union that mouse and finger events use.</summary>
    [StructLayout(LayoutKind.Explicit)]
    public struct Event
    {
        [FieldOffset(0)] public EventType Type;
        [FieldOffset(12)] public uint Mouse;
        [FieldOffset(16)] public byte Button;
        [FieldOffset(20)] public int MouseX;
        [FieldOffset(24)] public int MouseY;
        [FieldOffset(20)] public int WheelY;
        [FieldOffset(16)] public long Finger;

        /// <summary>From 0 to 1 across the window, from its top left corner.</summary>
        [FieldOffset(24)] public Vector2 FingerPosition;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct AudioSpec
    {
        public int Frequency;
        public ushort Format;
        public byte Channels;
        public byte Silence;
        public ushort Samples;
        public ushort Padding;
        public uint Size;
        public delegate* unmanaged<void*, byte*, int, void> Callback;
        public void* State;
    }

    private readonly record struct Area(int X, int Y, int Width, int Height);

    private readonly record struct DisplayMode(uint Format, int Width, int Height, int RefreshRate, nint DriverData);
}

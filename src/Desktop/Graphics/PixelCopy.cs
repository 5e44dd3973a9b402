namespace Vyr.Desktop;

/// <summary>
/// Copies a rectangle of a render target onto the window, pixel for pixel, with the graphics library's own copy rather than a
/// textured quad. A driver that draws on the processor runs its texture sampling for every pixel of such a quad, which for the
/// ground that fills the window cost more than its copy does.
/// </summary>
internal static unsafe class PixelCopy
{
    private const uint Framebuffer = 0x8D40;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint FramebufferBinding = 0x8CA6;
    private const uint MajorVersion = 0x821B;
    private const uint SampleBuffers = 0x80A8;
    private const uint ColorBufferBit = 0x4000;
    private const uint Nearest = 0x2600;
    private const uint ScissorTest = 0x0C11;

    private static delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> blit;
    private static delegate* unmanaged<uint, uint, void> bind;
    private static delegate* unmanaged<uint, int*, void> getInteger;
    private static delegate* unmanaged<uint, byte> isEnabled;
    private static delegate* unmanaged<uint, void> enable;
    private static delegate* unmanaged<uint, void> disable;
    private static bool? isAvailable;
    private static bool? suitsWindow;

    /// <summary>Whether the library has the copy, which came with version 3.</summary>
    public static bool IsAvailable => isAvailable ??= Load();

    /// <summary>The framebuffer that the library draws into now, which just after a target is set is that target's.</summary>
    public static uint CurrentFramebuffer() => (uint)Integer(FramebufferBinding);

    /// <summary>
    /// Copies from a framebuffer to the window, turned upside down, as render targets hold their rows the other way round. The
    /// rectangle is in the source's pixels from its bottom left, the corner in the window's. False, and nothing copied, where the
    /// window keeps several samples a pixel, which the copy cannot fill.
    /// </summary>
    public static bool TryToWindow(uint source, (int X, int Y, int Width, int Height) from, (int X, int Y) to)
    {
        // Asked while the window is the target, which it is whenever a copy to it is wanted.
        if (!IsAvailable || !(suitsWindow ??= Integer(SampleBuffers) == 0))
            return false;

        Copy(source, 0, from, (to.X, to.Y + from.Height, to.X + from.Width, to.Y));
        return true;
    }

    private static void Copy(uint source, uint target, (int X, int Y, int Width, int Height) from, (int X0, int Y0, int X1, int Y1) to)
    {
        var wasScissored = isEnabled(ScissorTest) != 0;
        if (wasScissored)
            disable(ScissorTest);
        bind(ReadFramebuffer, source);
        bind(DrawFramebuffer, target);
        blit(from.X, from.Y, from.X + from.Width, from.Y + from.Height, to.X0, to.Y0, to.X1, to.Y1, ColorBufferBit, Nearest);
        bind(Framebuffer, target);
        if (wasScissored)
            enable(ScissorTest);
    }

    private static int Integer(uint name)
    {
        var value = 0;
        getInteger(name, &value);
        return value;
    }

    private static bool Load()
    {
        getInteger = (delegate* unmanaged<uint, int*, void>)Sdl.GlFunction("glGetIntegerv");
        if (getInteger is null || Integer(MajorVersion) < 3)
            return false;

        blit = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Sdl.GlFunction("glBlitFramebuffer");
        bind = (delegate* unmanaged<uint, uint, void>)Sdl.GlFunction("glBindFramebuffer");
        isEnabled = (delegate* unmanaged<uint, byte>)Sdl.GlFunction("glIsEnabled");
        enable = (delegate* unmanaged<uint, void>)Sdl.GlFunction("glEnable");
        disable = (delegate* unmanaged<uint, void>)Sdl.GlFunction("glDisable");
        return blit is not null && bind is not null && isEnabled is not null && enable is not null && disable is not null;
    }
}

using System.IO;
using System.Runtime.InteropServices;
using System.Threading;
using StbImageSharp;
using StbImageWriteSharp;

namespace Vyr.Engine;

public enum TextureFilter
{
    Point,
    Smooth,
}

/// <summary>A picture in main memory. Whoever writes to it calls <see cref="Apply"/> so that the host uploads it again.</summary>
[Shared]
public sealed class Texture
{
    private const int ReadBackIdle = 0;
    private const int ReadBackQueued = 1;
    private const int ReadBackFailed = 2;

    private readonly string? file;
    private readonly Lock reading = new();
    private volatile Pixel[]? pixels;
    private (int First, int End) changedRows;
    private int readingBack;

    // How often the pixels were given up, so that a reading asked for before the last time does not bring them back.
    private int timesLetGo;

    // A file's bytes that a worker thread is to decode, unless the pixels are asked for first.
    private byte[]? undecoded;

    public Texture(int width, int height, TextureFilter filter = TextureFilter.Point)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Filter = filter;
        pixels = new Pixel[width * height];
    }

    private Texture(int width, int height, Pixel[]? pixels, TextureFilter filter, string file)
    {
        (Width, Height, Filter) = (width, height, filter);
        (this.pixels, this.file) = (pixels, file);
    }

    /// <summary>One white pixel, for plain shapes.</summary>
    public static Texture White { get; } = new(1, 1) { [0, 0] = Pixel.White };

    public int Width { get; }
    public int Height { get; }
    public TextureFilter Filter { get; }

    /// <summary>Row after row from the top, as in a file. A texture that gave up its pixels reads its file again.</summary>
    public Pixel[] Pixels => pixels ?? Reload();

    /// <summary>False while a texture read from a file has given up its pixels.</summary>
    public bool HasPixels => pixels is not null;

    /// <summary>How often the texture was applied. One that never was is taken to be constant.</summary>
    public int Version { get; private set; }

    /// <summary>The host's own record of where it keeps this texture.</summary>
    public object? HostData { get; set; }

    /// <summary>The pixel in a row counted from the top.</summary>
    public Pixel this[int x, int row]
    {
        get => Pixels[row * Width + x];
        set => Pixels[row * Width + x] = value;
    }

    /// <summary>Reads a pixel with y counted from the bottom, as in the world. Outside the texture it is clear.</summary>
    public Color GetPixel(int x, int y) => Contains(x, y) ? this[x, Height - 1 - y].ToColor() : default;

    /// <summary>Writes a pixel with y counted from the bottom, as in the world. Outside the texture nothing happens.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if (Contains(x, y))
            this[x, Height - 1 - y] = color;
    }

    public bool Contains(int x, int y) => (uint)x < Width && (uint)y < Height;

    public void Fill(Pixel pixel) => Array.Fill(Pixels, pixel);

    public void Apply() => Apply(0, Height);

    /// <summary>Tells the host that only these rows, counted from the top, were written, so that it uploads no more of them.</summary>
    public void Apply(int firstRow, int rows)
    {
        Version++;
        var (first, end) = (Math.Clamp(firstRow, 0, Height), Math.Clamp(firstRow + rows, 0, Height));
        changedRows = changedRows.End == 0 ? (first, end) : (Math.Min(first, changedRows.First), Math.Max(end, changedRows.End));
    }

    /// <summary>The rows, counted from the top, that were written since the host last asked; none the next time.</summary>
    public (int First, int Count) TakeChangedRows()
    {
        var (first, end) = changedRows;
        changedRows = default;
        return (first, end - first);
    }

    /// <summary>
    /// A texture that may give up its pixels while nothing needs them, and read them again when asked. Its size is read at once
    /// and its pixels on a worker thread, so that loading content need not wait for them.
    /// </summary>
    public static Texture LoadPng(string file, TextureFilter filter = TextureFilter.Point)
    {
        var bytes = File.ReadAllBytes(file);
        if (!PngReader.TryMeasure(bytes, out var width, out var height))
        {
            var other = DecodeOther(bytes, out width, out height);
            return new Texture(width, height, other, filter, file);
        }

        var texture = new Texture(width, height, null, filter, file) { undecoded = bytes };
        ThreadPool.UnsafeQueueUserWorkItem(static texture => texture.DecodeAhead(), texture, preferLocal: false);
        return texture;
    }

    /// <summary>Frees the pixels of a texture read from a file and never written. Nothing happens to any other.</summary>
    public void Unload()
    {
        if (file is null || Version != 0)
            return;
        lock (reading)
        {
            (pixels, undecoded) = (null, null);
            timesLetGo++;
        }
    }

    /// <summary>Reads the pixels back now, from any thread, so that the first frame that draws them need not.</summary>
    public void Preload() => _ = Pixels;

    /// <summary>
    /// Reads pixels that were given up back on a worker thread, so that the frame that wants them need not wait. False once such
    /// a reading has failed, so that the caller reads them itself and meets the fault rather than wait for them for ever.
    /// </summary>
    public bool PreloadAhead()
    {
        if (pixels is not null)
            return true;

        var state = Interlocked.CompareExchange(ref readingBack, ReadBackQueued, ReadBackIdle);
        if (state == ReadBackIdle)
        {
            var job = (Texture: this, TimesLetGo: timesLetGo);
            ThreadPool.UnsafeQueueUserWorkItem(static job => job.Texture.ReadBack(job.TimesLetGo), job, preferLocal: false);
        }
        return state != ReadBackFailed;
    }

    /// <summary>True from a read-back's being asked for until its worker is done with it.</summary>
    internal bool IsReadingBack => Volatile.Read(ref readingBack) == ReadBackQueued;

    public void SavePng(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var stream = File.Create(file);
        var bytes = MemoryMarshal.AsBytes(Pixels.AsSpan()).ToArray();
        new ImageWriter().WritePng(bytes, Width, Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
    }

    private static Pixel[] Decode(byte[] bytes, out int width, out int height) =>
        PngReader.TryRead(bytes, out width, out height) ?? DecodeOther(bytes, out width, out height);

    private static Pixel[] DecodeOther(byte[] bytes, out int width, out int height)
    {
        var image = ImageResult.FromMemory(bytes, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        (width, height) = (image.Width, image.Height);
        return MemoryMarshal.Cast<byte, Pixel>(image.Data).ToArray();
    }

    /// <summary>Any fault is left for the thread that asks for the pixels, which reads the file again and meets it there.</summary>
    private void DecodeAhead()
    {
        lock (reading)
        {
            try
            {
                if (undecoded is { } bytes)
                    pixels = Decode(bytes, out _, out _);
            }
            catch (Exception)
            {
                // A worker thread's exception would end the program.
            }
            finally
            {
                undecoded = null;
            }
        }
    }

    /// <summary>Pixels given up again since the reading was asked for, as when their scene unloaded, stay given up.</summary>
    private void ReadBack(int timesLetGoWhenAsked)
    {
        var outcome = ReadBackIdle;
        lock (reading)
        {
            try
            {
                if (timesLetGo == timesLetGoWhenAsked)
                    _ = Pixels;
            }
            catch (Exception)
            {
                // A worker thread's exception would end the program; the caller is told to read them itself and meets it there.
                outcome = ReadBackFailed;
            }
        }
        Volatile.Write(ref readingBack, outcome);
    }

    private Pixel[] Reload()
    {
        lock (reading)
        {
            if (pixels is null)
            {
                var bytes = undecoded ?? File.ReadAllBytes(file!);
                undecoded = null;
                var read = Decode(bytes, out var width, out var height);
                if (width != Width || height != Height)
                    throw new InvalidDataException($"{file} is no longer the picture of {Width} x {Height} that was first read.");

                pixels = read;
                Interlocked.CompareExchange(ref readingBack, ReadBackIdle, ReadBackFailed);
            }

            return pixels;
        }
    }
}

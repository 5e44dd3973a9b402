using System.IO;
using System.Runtime.InteropServices;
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
    private readonly string? file;
    private readonly System.Threading.Lock reading = new();
    private Pixel[]? pixels;

    public Texture(int width, int height, TextureFilter filter = TextureFilter.Point)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Filter = filter;
        pixels = new Pixel[width * height];
    }

    private Texture(int width, int height, Pixel[] pixels, TextureFilter filter, string file)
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

    public void Apply()
    {
        Version++;
    }

    /// <summary>A texture that may give up its pixels while nothing needs them, and read them again when asked.</summary>
    public static Texture LoadPng(string file, TextureFilter filter = TextureFilter.Point)
    {
        var pixels = Decode(file, out var width, out var height);
        return new Texture(width, height, pixels, filter, file);
    }

    /// <summary>Frees the pixels of a texture read from a file and never written. Nothing happens to any other.</summary>
    public void Unload()
    {
        if (file is not null && Version == 0)
            pixels = null;
    }

    /// <summary>Reads the pixels back now, from any thread, so that the first frame that draws them need not.</summary>
    public void Preload() => _ = Pixels;

    public void SavePng(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var stream = File.Create(file);
        var bytes = MemoryMarshal.AsBytes(Pixels.AsSpan()).ToArray();
        new ImageWriter().WritePng(bytes, Width, Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
    }

    private static Pixel[] Decode(string file, out int width, out int height)
    {
        var bytes = File.ReadAllBytes(file);
        if (PngReader.TryRead(bytes, out width, out height) is { } pixels)
            return pixels;

        var image = ImageResult.FromMemory(bytes, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        (width, height) = (image.Width, image.Height);
        return MemoryMarshal.Cast<byte, Pixel>(image.Data).ToArray();
    }

    private Pixel[] Reload()
    {
        lock (reading)
        {
            if (pixels is null)
            {
                var read = Decode(file!, out var width, out var height);
                if (width != Width || height != Height)
                    throw new InvalidDataException($"{file} is no longer the picture of {Width} x {Height} that was first read.");

                pixels = read;
            }

            return pixels;
        }
    }
}

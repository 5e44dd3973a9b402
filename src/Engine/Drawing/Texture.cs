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
    private Texture? silhouette;

    public Texture(int width, int height, TextureFilter filter = TextureFilter.Point)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Filter = filter;
        Pixels = new Pixel[width * height];
    }

    /// <summary>One white pixel, for plain shapes.</summary>
    public static Texture White { get; } = new(1, 1) { [0, 0] = Pixel.White };

    public int Width { get; }
    public int Height { get; }
    public TextureFilter Filter { get; }

    /// <summary>Row after row from the top, as in a file.</summary>
    public Pixel[] Pixels { get; }

    /// <summary>How often the texture was applied. One that never was is taken to be constant.</summary>
    public int Version { get; private set; }

    /// <summary>The host's own record of where it keeps this texture.</summary>
    public object? HostData { get; set; }

    /// <summary>The same shapes in plain white, for flashes and tints.</summary>
    public Texture Silhouette => silhouette ??= CreateSilhouette();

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
        silhouette = null;
    }

    public static Texture LoadPng(string file, TextureFilter filter = TextureFilter.Point)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(file), StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        var texture = new Texture(image.Width, image.Height, filter);
        MemoryMarshal.Cast<byte, Pixel>(image.Data).CopyTo(texture.Pixels);
        return texture;
    }

    public void SavePng(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var stream = File.Create(file);
        var bytes = MemoryMarshal.AsBytes(Pixels.AsSpan()).ToArray();
        new ImageWriter().WritePng(bytes, Width, Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
    }

    private Texture CreateSilhouette()
    {
        var white = new Texture(Width, Height, Filter);
        for (var i = 0; i < Pixels.Length; i++)
            white.Pixels[i] = Pixel.White with { A = Pixels[i].A };
        return white;
    }
}

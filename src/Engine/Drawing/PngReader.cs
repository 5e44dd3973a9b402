using System.Buffers.Binary;
using System.IO;
using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Vyr.Engine;

/// <summary>
/// Reads the PNG files that the sheet baker writes, eight bits a sample and not interlaced, straight into pixels and managed memory
/// only: a large sheet read often must not leave native heaps behind.
/// </summary>
internal static class PngReader
{
    private const byte Grey = 0, Rgb = 2, Indexed = 3, GreyAlpha = 4, Rgba = 6;

    // The header is always the first chunk, right after the signature and the chunk's length and type.
    private const int HeaderStart = 16;

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0d, 0x0a, 0x1a, 0x0a];

    /// <summary>Null for a kind of PNG that this reader does not know; a damaged file throws.</summary>
    public static Pixel[]? TryRead(byte[] file, out int width, out int height)
    {
        if (!TryMeasure(file, out width, out height))
            return null;

        var (palette, data) = ReadChunks(file);
        using var inflated = new ZLibStream(data, CompressionMode.Decompress);
        return Unpack(inflated, file[HeaderStart + 9], width, height, palette);
    }

    /// <summary>The size from the header alone; false for a kind of PNG that this reader does not know.</summary>
    public static bool TryMeasure(ReadOnlySpan<byte> file, out int width, out int height)
    {
        (width, height) = (0, 0);
        if (!file.StartsWith(Signature))
            throw new InvalidDataException("It is not a PNG file.");

        if (file.Length < HeaderStart + 13 || !file[(HeaderStart - 4)..HeaderStart].SequenceEqual("IHDR"u8))
            throw new InvalidDataException("It has no header.");

        var header = file.Slice(HeaderStart, 13);
        if (header[8] != 8 || header[12] != 0 || SamplesOf(header[9]) == 0)
            return false;

        (width, height) = (BinaryPrimitives.ReadInt32BigEndian(header), BinaryPrimitives.ReadInt32BigEndian(header[4..]));
        if (width <= 0 || height <= 0 || (long)width * height > int.MaxValue / 4)
            throw new InvalidDataException($"It claims a size of {width} x {height}.");
        return true;
    }

    private static int SamplesOf(byte colourType) => colourType switch
    {
        Grey or Indexed => 1,
        GreyAlpha => 2,
        Rgb => 3,
        Rgba => 4,
        _ => 0,
    };

    private static (Pixel[] Palette, MemoryStream Data) ReadChunks(byte[] file)
    {
        var (palette, data) = (new Pixel[256], new MemoryStream());
        for (var at = Signature.Length; at + 12 <= file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            if (length < 0 || at + 12L + length > file.Length)
                throw new InvalidDataException("A chunk runs past the end of the file.");

            var type = file.AsSpan(at + 4, 4);
            var body = file.AsSpan(at + 8, length);
            if (type.SequenceEqual("PLTE"u8))
                ReadPalette(body, palette);
            else if (type.SequenceEqual("tRNS"u8))
                ReadOpacity(body, palette);
            else if (type.SequenceEqual("IDAT"u8))
                data.Write(body);
            else if (type.SequenceEqual("IEND"u8))
                break;
            at += 12 + length;
        }

        data.Position = 0;
        return (palette, data);
    }

    private static void ReadPalette(ReadOnlySpan<byte> body, Pixel[] palette)
    {
        for (var i = 0; i < Math.Min(256, body.Length / 3); i++)
            palette[i] = new Pixel(body[3 * i], body[3 * i + 1], body[3 * i + 2]);
    }

    private static void ReadOpacity(ReadOnlySpan<byte> body, Pixel[] palette)
    {
        for (var i = 0; i < Math.Min(256, body.Length); i++)
            palette[i] = palette[i] with { A = body[i] };
    }

    /// <summary>
    /// Inflates the whole picture at once and works a row at a time in loops of one kind each: the big sheets read at start-up.
    /// </summary>
    private static Pixel[] Unpack(Stream inflated, byte colourType, int width, int height, Pixel[] palette)
    {
        var step = SamplesOf(colourType);
        var stride = width * step + 1;
        var rows = GC.AllocateUninitializedArray<byte>(checked(stride * height));
        inflated.ReadExactly(rows);
        var pixels = GC.AllocateUninitializedArray<Pixel>(width * height);
        var above = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var row = rows.AsSpan(y * stride, stride);
            Unfilter(row, y == 0 ? above : rows.AsSpan((y - 1) * stride, stride), step);
            ToPixels(row[1..], colourType, palette, pixels.AsSpan(y * width, width));
        }

        return pixels;
    }

    private static void ToPixels(ReadOnlySpan<byte> samples, byte colourType, Pixel[] palette, Span<Pixel> target)
    {
        switch (colourType)
        {
            case Rgba:
                MemoryMarshal.Cast<byte, Pixel>(samples).CopyTo(target);
                break;
            case Indexed:
                for (var x = 0; x < target.Length; x++)
                    target[x] = palette[samples[x]];
                break;
            case Rgb:
                for (var x = 0; x < target.Length; x++)
                    target[x] = new Pixel(samples[3 * x], samples[3 * x + 1], samples[3 * x + 2]);
                break;
            case GreyAlpha:
                for (var x = 0; x < target.Length; x++)
                    target[x] = new Pixel(samples[2 * x], samples[2 * x], samples[2 * x], samples[2 * x + 1]);
                break;
            default:
                for (var x = 0; x < target.Length; x++)
                    target[x] = new Pixel(samples[x], samples[x], samples[x]);
                break;
        }
    }

    /// <summary>Undoes a row's filter in place. Both rows begin with their filter byte; the row above is already plain.</summary>
    private static void Unfilter(Span<byte> row, ReadOnlySpan<byte> above, int step)
    {
        var line = row[1..];
        var up = above[1..];
        switch (row[0])
        {
            case 0:
                break;
            case 1:
                for (var i = step; i < line.Length; i++)
                    line[i] += line[i - step];
                break;
            case 2:
                for (var i = 0; i < line.Length; i++)
                    line[i] += up[i];
                break;
            case 3:
                for (var i = 0; i < line.Length; i++)
                    line[i] += (byte)(((i >= step ? line[i - step] : 0) + up[i]) / 2);
                break;
            case 4:
                for (var i = 0; i < line.Length; i++)
                    line[i] += i >= step ? Paeth(line[i - step], up[i], up[i - step]) : up[i];
                break;
            default:
                throw new InvalidDataException($"A row has the unknown filter {row[0]}.");
        }
    }

    private static byte Paeth(int left, int up, int upLeft)
    {
        var (toLeft, toUp, toUpLeft) = (Math.Abs(up - upLeft), Math.Abs(left - upLeft), Math.Abs(left + up - 2 * upLeft));
        return (byte)(toLeft <= toUp && toLeft <= toUpLeft ? left : toUp <= toUpLeft ? up : upLeft);
    }
}

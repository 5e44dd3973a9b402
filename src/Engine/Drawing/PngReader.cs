using System.Buffers.Binary;
using System.IO;
using System.IO.Compression;

namespace Vyr.Engine;

/// <summary>
/// Reads the PNG files that the sheet baker writes, eight bits a sample and not interlaced, straight into pixels and managed memory
/// only: a large sheet read often must not leave native heaps behind.
/// </summary>
internal static class PngReader
{
    private const byte Grey = 0, Rgb = 2, Indexed = 3, GreyAlpha = 4, Rgba = 6;

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0d, 0x0a, 0x1a, 0x0a];

    /// <summary>Null for a kind of PNG that this reader does not know; a damaged file throws.</summary>
    public static Pixel[]? TryRead(byte[] file, out int width, out int height)
    {
        (width, height) = (0, 0);
        if (!file.AsSpan().StartsWith(Signature))
            throw new InvalidDataException("It is not a PNG file.");

        var (header, palette, data) = ReadChunks(file);
        if (header.Length < 13 || header[8] != 8 || header[12] != 0 || SamplesOf(header[9]) == 0)
            return null;

        (width, height) = (BinaryPrimitives.ReadInt32BigEndian(header), BinaryPrimitives.ReadInt32BigEndian(header[4..]));
        if (width <= 0 || height <= 0 || (long)width * height > int.MaxValue / 4)
            throw new InvalidDataException($"It claims a size of {width} x {height}.");

        using var inflated = new ZLibStream(data, CompressionMode.Decompress);
        return Unpack(inflated, header[9], width, height, palette);
    }

    private static int SamplesOf(byte colourType) => colourType switch
    {
        Grey or Indexed => 1,
        GreyAlpha => 2,
        Rgb => 3,
        Rgba => 4,
        _ => 0,
    };

    private static (byte[] Header, Pixel[] Palette, MemoryStream Data) ReadChunks(byte[] file)
    {
        var (header, palette, data) = (Array.Empty<byte>(), new Pixel[256], new MemoryStream());
        for (var at = Signature.Length; at + 12 <= file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            if (length < 0 || at + 12L + length > file.Length)
                throw new InvalidDataException("A chunk runs past the end of the file.");

            var type = file.AsSpan(at + 4, 4);
            var body = file.AsSpan(at + 8, length);
            if (type.SequenceEqual("IHDR"u8))
                header = body.ToArray();
            else if (type.SequenceEqual("PLTE"u8))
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
        return (header, palette, data);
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

    private static Pixel[] Unpack(Stream inflated, byte colourType, int width, int height, Pixel[] palette)
    {
        var step = SamplesOf(colourType);
        var (pixels, row, above) = (new Pixel[width * height], new byte[width * step + 1], new byte[width * step + 1]);
        for (var y = 0; y < height; y++)
        {
            inflated.ReadExactly(row);
            Unfilter(row, above, step);
            var target = pixels.AsSpan(y * width, width);
            for (var (x, at) = (0, 1); x < width; x++, at += step)
                target[x] = ToPixel(row.AsSpan(at, step), colourType, palette);
            (row, above) = (above, row);
        }

        return pixels;
    }

    private static Pixel ToPixel(ReadOnlySpan<byte> sample, byte colourType, Pixel[] palette) => colourType switch
    {
        Rgba => new Pixel(sample[0], sample[1], sample[2], sample[3]),
        Indexed => palette[sample[0]],
        Rgb => new Pixel(sample[0], sample[1], sample[2]),
        GreyAlpha => new Pixel(sample[0], sample[0], sample[0], sample[1]),
        _ => new Pixel(sample[0], sample[0], sample[0]),
    };

    /// <summary>Undoes a row's filter in place. Both rows begin with their filter byte; the row above is already plain.</summary>
    private static void Unfilter(byte[] row, byte[] above, int step)
    {
        var filter = row[0];
        for (var i = 1; i < row.Length; i++)
        {
            int left = i > step ? row[i - step] : 0, up = above[i], upLeft = i > step ? above[i - step] : 0;
            row[i] += filter switch
            {
                0 => 0,
                1 => (byte)left,
                2 => (byte)up,
                3 => (byte)((left + up) / 2),
                4 => Paeth(left, up, upLeft),
                _ => throw new InvalidDataException($"A row has the unknown filter {filter}."),
            };
        }
    }

    private static byte Paeth(int left, int up, int upLeft)
    {
        var (toLeft, toUp, toUpLeft) = (Math.Abs(up - upLeft), Math.Abs(left - upLeft), Math.Abs(left + up - 2 * upLeft));
        return (byte)(toLeft <= toUp && toLeft <= toUpLeft ? left : toUp <= toUpLeft ? up : upLeft);
    }
}

/*
 * Checks PngReader against StbImageSharp, and checks how Texture.LoadPng and damaged headers
 * behave. The files are made in memory: Png fills rows with seeded noise, Compress filters and
 * packs them, and Chunk wraps each part with its length and checksum. The same colour type and
 * filter give the same bytes each time, which lets a test build its expected picture by a second
 * call.
 */
using System.Buffers.Binary;
using System.IO;
using System.IO.Compression;
using System.Runtime.InteropServices;
using StbImageSharp;

namespace Vyr.Engine.Tests;

public sealed class PngReaderTests
{
    private const int Width = 7, Height = 5;

    /// <summary>
    /// Pairs the five PNG colour types with the five row filters, which makes 25 cases.
    /// </summary>
    public static TheoryData<byte, byte> KindsAndFilters()
    {
        var data = new TheoryData<byte, byte>();
        foreach (byte colourType in (byte[])[0, 2, 3, 4, 6])
        {
            for (byte filter = 0; filter <= 4; filter++)
                data.Add(colourType, filter);
        }

        return data;
    }

    /// <summary>Rows of noise, so that a wrong neighbour, channel or palette entry shows, read as the general decoder reads them.</summary>
    [Theory]
    [MemberData(nameof(KindsAndFilters))]
    public void EveryKindOfPictureAndRowFilterReadsAsTheGeneralDecoderReadsIt(byte colourType, byte filter)
    {
        var file = Png(colourType, filter);

        var pixels = PngReader.TryRead(file, out var width, out var height);

        var expected = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((expected.Width, expected.Height), (width, height));
        Assert.Equal(MemoryMarshal.Cast<byte, Pixel>(expected.Data).ToArray(), pixels);
    }

    [Fact]
    public void APictureIsMeasuredAtOnceAndItsPixelsAreTheBytesFirstReadEvenWithTheFileGone()
    {
        var file = Path.Combine(Path.GetTempPath(), $"png-reader-{Guid.NewGuid():N}.png");
        File.WriteAllBytes(file, Png(colourType: 3, filter: 4));
        try
        {
            var texture = Texture.LoadPng(file);
            // The file goes before the pixels are asked for, so they can only come from bytes that
            // LoadPng has already read. The second delete, in the finally block, does nothing if
            // the file is gone.
            File.Delete(file);

            Assert.Equal((Width, Height), (texture.Width, texture.Height));
            Assert.Equal(PngReader.TryRead(Png(colourType: 3, filter: 4), out _, out _), texture.Pixels);
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// Byte 0 belongs to the signature. Byte 12 is the first letter of the IHDR type, after 8 bytes
    /// of signature and 4 of length.
    /// </summary>
    [Theory]
    [InlineData(0, "It is not a PNG file.")]
    [InlineData(12, "It has no header.")]
    public void ADamagedHeaderIsToldAtOnce(int corruptedByte, string problem)
    {
        var file = Png(colourType: 6, filter: 1);
        file[corruptedByte] ^= 0xff;

        Assert.Equal(problem, Assert.Throws<InvalidDataException>(() => PngReader.TryMeasure(file, out _, out _)).Message);
    }

    private static byte[] Png(byte colourType, byte filter)
    {
        // Bytes per pixel at 8 bits a channel: one for grey or a palette index, two for grey with
        // alpha, three for RGB and four for RGBA.
        var samples = colourType switch { 0 or 3 => 1, 4 => 2, 2 => 3, _ => 4 };
        var random = new Random(colourType * 10 + filter);
        var rows = new byte[Height][];
        for (var y = 0; y < Height; y++)
        {
            rows[y] = new byte[Width * samples];
            random.NextBytes(rows[y]);
            // The palette below has 16 entries, so an index must stay under 16 to be valid.
            if (colourType == 3)
                rows[y] = [.. rows[y].Select(index => (byte)(index % 16))];
        }

        using var png = new MemoryStream();
        png.Write([0x89, .. "PNG\r\n\x1a\n"u8]);
        Chunk(png, "IHDR", [.. Big(Width), .. Big(Height), 8, colourType, 0, 0, 0]);
        if (colourType == 3)
        {
            Chunk(png, "PLTE", [.. Enumerable.Range(0, 16 * 3).Select(i => (byte)(i * 5 + 1))]);
            Chunk(png, "tRNS", [.. Enumerable.Range(0, 16).Select(i => (byte)(255 - i * 9))]);
        }

        Chunk(png, "IDAT", Compress(rows, filter, samples));
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>Filters every row with the same filter, as an encoder is free to.</summary>
    private static byte[] Compress(byte[][] rows, byte filter, int step)
    {
        using var packed = new MemoryStream();
        // The inner block closes the zlib stream before the bytes are taken, as the last of them
        // are only written on closing.
        using (var zip = new ZLibStream(packed, CompressionLevel.Fastest))
        {
            for (var y = 0; y < rows.Length; y++)
            {
                // PNG treats the row above the first one as zeros, and likewise whatever lies left
                // of the first pixel.
                var above = y == 0 ? new byte[rows[y].Length] : rows[y - 1];
                zip.WriteByte(filter);
                for (var i = 0; i < rows[y].Length; i++)
                {
                    int left = i >= step ? rows[y][i - step] : 0, up = above[i], upLeft = i >= step ? above[i - step] : 0;
                    // The cast keeps the low byte, so 5 - 10 is stored as 251, and a reader adding
                    // 10 gets 261, which wraps back to 5.
                    zip.WriteByte((byte)(rows[y][i] - Predict(filter, left, up, upLeft)));
                }
            }
        }

        return packed.ToArray();
    }

    /// <summary>
    /// Filter 4 picks the neighbour closest to left + up - upLeft, with ties going to left, then
    /// up. For 10, 20 and 12 the guess is 18, the distances are 8, 2 and 6, and up wins.
    /// </summary>
    private static int Predict(byte filter, int left, int up, int upLeft)
    {
        var guess = left + up - upLeft;
        var (toLeft, toUp, toUpLeft) = (Math.Abs(guess - left), Math.Abs(guess - up), Math.Abs(guess - upLeft));
        return filter switch
        {
            0 => 0,
            1 => left,
            2 => up,
            3 => (left + up) / 2,
            _ => toLeft <= toUp && toLeft <= toUpLeft ? left : toUp <= toUpLeft ? up : upLeft,
        };
    }

    /// <summary>
    /// The length counts the data alone, while the checksum also covers the four letters of the
    /// type.
    /// </summary>
    private static void Chunk(Stream png, string type, byte[] data)
    {
        byte[] body = [.. type.Select(letter => (byte)letter), .. data];
        png.Write([.. Big(data.Length), .. body, .. Big((int)Crc(body))]);
    }

    private static uint Crc(byte[] bytes)
    {
        var crc = uint.MaxValue;
        foreach (var value in bytes)
        {
            crc ^= value;
            // Handles one bit at a time, lowest first; the product is either zero or the whole
            // polynomial, which replaces a branch.
            for (var bit = 0; bit < 8; bit++)
                crc = (crc >> 1) ^ ((crc & 1) * 0xEDB88320);
        }

        return ~crc;
    }

    private static byte[] Big(int number)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(bytes, number);
        return bytes;
    }
}

/*
 * Encodes a texture as a PNG file, with one palette index per pixel if it has at most 256 distinct
 * colours and with four bytes per pixel otherwise. `Save` picks the form, then writes the
 * signature and the chunks in the order that PNG demands: header, palette, its alphas, pixels,
 * end. `WriteChunk` frames each one with its length and checksum.
 */
using System.Buffers.Binary;
using System.IO;
using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Text;

namespace Vyr.Tools.Baking;

/// <summary>Writes PNG files with a palette where the colours allow it, a fraction of the size of a plain one.</summary>
internal static class CompactPng
{
    private const byte Indexed = 3, TrueColour = 6;

    private static readonly uint[] CrcTable = [.. Enumerable.Range(0, 256).Select(CrcOfByte)];

    public static void Save(Texture texture, string file)
    {
        // Alpha counts as part of a colour. Stopping at 257 is enough to tell that a palette,
        // which holds 256, is too small.
        var colours = texture.Pixels.Distinct().Take(257).ToList();
        var indexed = colours.Count <= 256;
        using var stream = File.Create(file);
        stream.Write([0x89, .. "PNG\r\n\x1a\n"u8]);
        WriteChunk(stream, "IHDR", [.. Big(texture.Width), .. Big(texture.Height), 8, indexed ? Indexed : TrueColour, 0, 0, 0]);
        if (indexed)
        {
            WriteChunk(stream, "PLTE", [.. colours.SelectMany(colour => new[] { colour.R, colour.G, colour.B })]);
            // One alpha per palette entry, in the same order as the colours above.
            WriteChunk(stream, "tRNS", [.. colours.Select(colour => colour.A)]);
        }

        // True colour copies the pixels' memory as it is, so `Pixel` must be laid out as R, G, B,
        // A bytes.
        var samples = indexed ? Indices(texture, colours) : MemoryMarshal.AsBytes(texture.Pixels.AsSpan()).ToArray();
        WriteChunk(stream, "IDAT", Compress(samples, samples.Length / texture.Height));
        WriteChunk(stream, "IEND", []);
    }

    private static byte[] Indices(Texture texture, List<Pixel> colours)
    {
        var indexOf = colours.Index().ToDictionary(entry => entry.Item, entry => (byte)entry.Index);
        return Array.ConvertAll(texture.Pixels, pixel => indexOf[pixel]);
    }

    private static byte[] Compress(byte[] samples, int rowLength)
    {
        const byte Unfiltered = 0;
        using var packed = new MemoryStream();
        // The stream must be closed before `ToArray`, or the end of the compressed data would be
        // missing.
        using (var zip = new ZLibStream(packed, CompressionLevel.SmallestSize))
        {
            // PNG wants a filter byte ahead of each row.
            for (var start = 0; start < samples.Length; start += rowLength)
                zip.Write([Unfiltered, .. samples.AsSpan(start, rowLength)]);
        }

        return packed.ToArray();
    }

    private static void WriteChunk(Stream stream, string type, byte[] data)
    {
        // The checksum covers the type and the data, but not the length.
        byte[] body = [.. Encoding.ASCII.GetBytes(type), .. data];
        var crc = ~body.Aggregate(uint.MaxValue, (sum, next) => CrcTable[(byte)(sum ^ next)] ^ (sum >> 8));
        stream.Write([.. Big(data.Length), .. body, .. Big((int)crc)]);
    }

    private static uint CrcOfByte(int value) =>
        Enumerable.Range(0, 8).Aggregate((uint)value, (crc, _) => (crc >> 1) ^ ((crc & 1) * 0xEDB88320));

    private static byte[] Big(int number)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(bytes, number);
        return bytes;
    }
}

using System.Buffers.Binary;
using System.IO;
using System.Security.Cryptography;

namespace Vyr.Engine;

/// <summary>What surrounds a record on disk: a mark, the payload's length, the payload, and a SHA-256 of all three.</summary>
internal static class RecordFrame
{
    private const int HeaderSize = 8;

    private static ReadOnlySpan<byte> Mark => "QTX1"u8;

    public static byte[] Wrap(ReadOnlySpan<byte> payload)
    {
        var frame = new byte[HeaderSize + payload.Length + SHA256.HashSizeInBytes];
        Mark.CopyTo(frame);
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(Mark.Length), payload.Length);
        payload.CopyTo(frame.AsSpan(HeaderSize));
        SHA256.HashData(frame.AsSpan(..^SHA256.HashSizeInBytes), frame.AsSpan(^SHA256.HashSizeInBytes..));
        return frame;
    }

    /// <exception cref="InvalidDataException">The frame is not whole.</exception>
    public static byte[] Unwrap(ReadOnlySpan<byte> frame)
    {
        int length = frame.Length - HeaderSize - SHA256.HashSizeInBytes;
        if (length < 0 || !frame.StartsWith(Mark))
            throw new InvalidDataException("It is not a record.");
        if (BinaryPrimitives.ReadInt32LittleEndian(frame[Mark.Length..]) != length)
            throw new InvalidDataException("Its length is wrong.");
        if (!frame.EndsWith(SHA256.HashData(frame[..^SHA256.HashSizeInBytes])))
            throw new InvalidDataException("Its checksum is wrong.");
        return frame.Slice(HeaderSize, length).ToArray();
    }
}

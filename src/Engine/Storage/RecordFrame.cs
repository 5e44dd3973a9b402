using System.Buffers.Binary;
using System.IO;
using System.Security.Cryptography;

namespace Vyr.Engine;

/// <summary>
/// What surrounds a record on disk: a mark, the payload's length, the payload, and a SHA-256 of all three. The mark tells a
/// plain payload from an encrypted one.
/// </summary>
internal static class RecordFrame
{
    private const int HeaderSize = 8;

    private static ReadOnlySpan<byte> PlainMark => "QTX1"u8;

    private static ReadOnlySpan<byte> EncryptedMark => "QTXE"u8;

    public static byte[] Wrap(ReadOnlySpan<byte> payload, RecordSettings settings) =>
        settings.Encrypt ? Wrap(EncryptedMark, RecordCipher.Encrypt(payload, settings.Password)) : Wrap(PlainMark, payload);

    /// <exception cref="InvalidDataException">The frame is not whole, or cannot be decrypted.</exception>
    public static byte[] Unwrap(ReadOnlySpan<byte> frame, RecordSettings settings)
    {
        int length = frame.Length - HeaderSize - SHA256.HashSizeInBytes;
        bool isEncrypted = frame.StartsWith(EncryptedMark);
        if (length < 0 || !(isEncrypted || frame.StartsWith(PlainMark)))
            throw new InvalidDataException("It is not a record.");
        if (BinaryPrimitives.ReadInt32LittleEndian(frame[PlainMark.Length..]) != length)
            throw new InvalidDataException("Its length is wrong.");
        if (!frame.EndsWith(SHA256.HashData(frame[..^SHA256.HashSizeInBytes])))
            throw new InvalidDataException("Its checksum is wrong.");
        var payload = frame.Slice(HeaderSize, length);
        return isEncrypted ? RecordCipher.Decrypt(payload, settings.Password) : payload.ToArray();
    }

    private static byte[] Wrap(ReadOnlySpan<byte> mark, ReadOnlySpan<byte> payload)
    {
        var frame = new byte[HeaderSize + payload.Length + SHA256.HashSizeInBytes];
        mark.CopyTo(frame);
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(mark.Length), payload.Length);
        payload.CopyTo(frame.AsSpan(HeaderSize));
        SHA256.HashData(frame.AsSpan(..^SHA256.HashSizeInBytes), frame.AsSpan(^SHA256.HashSizeInBytes..));
        return frame;
    }
}

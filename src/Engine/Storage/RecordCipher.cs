using System.IO;
using System.Security.Cryptography;

namespace Vyr.Engine;

/// <summary>AES-128 for records. The frame around the result checks it for damage.</summary>
internal static class RecordCipher
{
    private const int KeySize = 16;
    private const int SaltSize = 16;
    private const int BlockSize = 16;
    private const int Iterations = 100_000;

    /// <summary>A fresh salt and starting block for every record, in front of the encrypted payload.</summary>
    public static byte[] Encrypt(ReadOnlySpan<byte> payload, string password)
    {
        byte[] salt = RandomNumberGenerator.GetBytes(SaltSize);
        byte[] start = RandomNumberGenerator.GetBytes(BlockSize);
        using var aes = Aes.Create();
        aes.Key = KeyOf(password, salt);
        return [.. salt, .. start, .. aes.EncryptCbc(payload, start)];
    }

    /// <exception cref="InvalidDataException">The password is wrong or missing, or the data is not whole.</exception>
    public static byte[] Decrypt(ReadOnlySpan<byte> encrypted, string password)
    {
        if (password.Length == 0)
            throw new InvalidDataException("It is encrypted, and there is no password.");
        if (encrypted.Length < SaltSize + BlockSize)
            throw new InvalidDataException("It is too short to be encrypted.");
        using var aes = Aes.Create();
        aes.Key = KeyOf(password, encrypted[..SaltSize]);
        try
        {
            return aes.DecryptCbc(encrypted[(SaltSize + BlockSize)..], encrypted.Slice(SaltSize, BlockSize));
        }
        catch (CryptographicException)
        {
            throw new InvalidDataException("It cannot be decrypted with this password.");
        }
    }

    private static byte[] KeyOf(string password, ReadOnlySpan<byte> salt) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA256, KeySize);
}

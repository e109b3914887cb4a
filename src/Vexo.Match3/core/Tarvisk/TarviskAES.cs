/*
 * Builds an Aes object and uses it to encipher or decipher byte arrays and strings, and to
 * decipher streams. The caller gets the object from Create, passes it to the other methods and
 * disposes it. Each call makes its own transform and so starts again from the object's IV. Strings
 * are turned into bytes and share the byte-array path through Transform; DecryptStream works chunk
 * by chunk instead.
 */
using System.Security.Cryptography;

namespace Tarvisk.Core;

/// <summary>AES (128-bit block) operations over a cipher object the caller keeps.</summary>
public static class TarviskAES
{
    private const int StreamChunk = 1024;

    public static Aes Create(byte[] key, byte[] iv, CipherMode mode, PaddingMode padding)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(iv);
        var aes = Aes.Create();
        aes.Mode = mode;
        aes.Padding = padding;
        aes.Key = key;
        aes.IV = iv;
        return aes;
    }

    public static byte[] EncryptBytes(Aes aes, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(aes);
        RequireData(data);
        using var encryptor = aes.CreateEncryptor();
        return Transform(encryptor, data);
    }

    public static byte[] DecryptBytes(Aes aes, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(aes);
        RequireData(data);
        using var decryptor = aes.CreateDecryptor();
        return Transform(decryptor, data);
    }

    /// <summary>
    /// The cipher bytes are paired into characters: "abc" is 6 bytes, which PKCS #7 pads to 16,
    /// giving 8 characters. They need not form valid Unicode, so passing them through a text
    /// encoding could damage them.
    /// </summary>
    public static string EncryptString(Aes aes, string text) => EncryptBytes(aes, text.GetBytes()).GetString();

    public static string DecryptString(Aes aes, string text) => DecryptBytes(aes, text.GetBytes()).GetString();

    /// <summary>Deciphers the whole source into the destination and closes the destination.</summary>
    public static void DecryptStream(Aes aes, Stream sourceStream, Stream destinationStream)
    {
        ArgumentNullException.ThrowIfNull(aes);
        if (sourceStream == null)
        {
            throw new ArgumentNullException(nameof(sourceStream));
        }

        ArgumentNullException.ThrowIfNull(destinationStream);
        using var decryptor = aes.CreateDecryptor();
        using var crypto = new CryptoStream(destinationStream, decryptor, CryptoStreamMode.Write);
        var chunk = new byte[StreamChunk];
        int read;
        while ((read = sourceStream.Read(chunk, 0, chunk.Length)) > 0)
        {
            crypto.Write(chunk, 0, read);
        }

        // With PKCS #7 padding the last block is held back until this call, which strips the
        // padding and throws if it is malformed.
        crypto.FlushFinalBlock();
    }

    internal static void RequireData(byte[]? data)
    {
        // Empty data is refused with the same exception as null, so an empty string cannot be
        // enciphered.
        if (data == null || data.Length == 0)
        {
            throw new ArgumentNullException(nameof(data), "There is nothing to encipher or decipher.");
        }
    }

    private static byte[] Transform(ICryptoTransform transform, byte[] data)
    {
        using var buffer = new MemoryStream();
        using (var crypto = new CryptoStream(buffer, transform, CryptoStreamMode.Write, leaveOpen: true))
        {
            crypto.Write(data, 0, data.Length);
            crypto.FlushFinalBlock();
        }

        return buffer.ToArray();
    }
}

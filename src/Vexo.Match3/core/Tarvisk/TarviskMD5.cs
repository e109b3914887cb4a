using System.Security.Cryptography;
using System.Text;

namespace Tarvisk.Core;

/// <summary>
/// MD5 digests, plain and salted. Each call hashes on its own, so the game and statistics threads may call at once.
/// </summary>
public class TarviskMD5
{
    private const int SaltWindow = 256;

    public static byte[] ComputeHash(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return MD5.HashData(data);
    }

    public static byte[] ComputeHash(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return MD5.HashData(Encoding.UTF8.GetBytes(text));
    }

    public static string ComputeHashString(byte[] data) => ByteArrayToString(ComputeHash(data));

    /// <summary>
    /// A copy of the data in which every byte that occurs in the salt is replaced by the data's byte at the next
    /// salt byte (mod the data length, at most 256); the salt itself is never appended.
    /// </summary>
    public static byte[] AddSalt(byte[] data, byte[] salt)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(salt);
        var result = new byte[data.Length];
        if (data.Length == 0)
        {
            return result;
        }

        Span<bool> inSalt = stackalloc bool[256];
        foreach (var b in salt)
        {
            inSalt[b] = true;
        }

        var window = Math.Min(data.Length, SaltWindow);
        var cursor = 0;
        for (var i = 0; i < data.Length; i++)
        {
            if (inSalt[data[i]])
            {
                result[i] = data[salt[cursor] % window];
                cursor = (cursor + 1) % salt.Length;
            }
            else
            {
                result[i] = data[i];
            }
        }

        return result;
    }

    public static byte[] ComputeHashWithSalt(byte[] data, byte[] salt) => ComputeHash(AddSalt(data, salt));

    public static string ComputeHashStringWithSalt(byte[] data, byte[] salt) => ByteArrayToString(ComputeHashWithSalt(data, salt));

    /// <summary>Upper-case hexadecimal, two digits per byte, no separators.</summary>
    public static string ByteArrayToString(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return Convert.ToHexString(bytes);
    }

    public static bool Verify(byte[] data, byte[] expected)
    {
        ArgumentNullException.ThrowIfNull(expected);
        return ComputeHash(data).AsSpan().SequenceEqual(expected);
    }

    public static bool ValidateSalt(string salt)
    {
        ArgumentNullException.ThrowIfNull(salt);
        Span<bool> seen = stackalloc bool[256];
        foreach (var b in Encoding.UTF8.GetBytes(salt))
        {
            if (seen[b])
            {
                throw new ArgumentException("Invalid salt exception. Symbols must be unique.");
            }

            seen[b] = true;
        }

        return true;
    }
}

using System.Security.Cryptography;

namespace Tarvisk.Core;

public static class KeyGenerator
{
    public static readonly char[] Chars = "ABCDEFGHIJKLMNOPQRSTUVWXYZ1234567890".ToCharArray();

    /// <summary>A random identifier of upper-case letters and digits, drawn from a strong random source.</summary>
    public static string GetUniqueKey(int size)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(size);
        var bytes = new byte[size];
        using (var random = RandomNumberGenerator.Create())
        {
            random.GetNonZeroBytes(bytes);
        }

        var chars = new char[size];
        for (var k = 0; k < size; k++)
        {
            chars[k] = Chars[bytes[k] % Chars.Length];
        }

        return new string(chars);
    }
}

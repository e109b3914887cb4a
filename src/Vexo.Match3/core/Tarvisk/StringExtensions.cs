using System.Globalization;
using System.Text;

namespace Tarvisk.Core;

/// <summary>String and byte conversions of the core library.</summary>
public static class StringExtensions
{
    /// <summary>
    /// The text's UTF-16 code units, low byte first, no byte-order mark. Taken unit by unit rather than through an
    /// encoder, because cipher texts carry lone surrogates that an encoder would replace.
    /// </summary>
    public static byte[] GetBytes(this string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var bytes = new byte[text.Length * 2];
        for (var i = 0; i < text.Length; i++)
        {
            bytes[2 * i] = (byte)text[i];
            bytes[2 * i + 1] = (byte)(text[i] >> 8);
        }

        return bytes;
    }

    /// <summary>The bytes paired into UTF-16 code units, low byte first; the count must be even.</summary>
    public static string GetString(this byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (bytes.Length % 2 != 0)
        {
            throw new ArgumentException("The byte count must be even to pair bytes into UTF-16 code units.", nameof(bytes));
        }

        var chars = new char[bytes.Length / 2];
        for (var i = 0; i < chars.Length; i++)
        {
            chars[i] = (char)(bytes[2 * i] | (bytes[2 * i + 1] << 8));
        }

        return new string(chars);
    }

    public static string ByteArrayToHex(this byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return Convert.ToHexStringLower(bytes);
    }

    public static byte[] HexStringToByteArray(this string hex)
    {
        ArgumentNullException.ThrowIfNull(hex);
        if (hex.Length % 2 != 0)
        {
            throw new ArgumentOutOfRangeException(nameof(hex), hex.Length, "A hexadecimal text must have an even length.");
        }

        var result = new byte[hex.Length / 2];
        for (var k = 0; k < result.Length; k++)
        {
            if (!byte.TryParse(hex.AsSpan(2 * k, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out result[k]))
            {
                throw new FormatException($"'{hex.Substring(2 * k, 2)}' at {2 * k} is not a hexadecimal byte.");
            }
        }

        return result;
    }

    public static bool DoesNotNullOrEmpty(this string? text) => !string.IsNullOrEmpty(text);

    public static string ToBase64(this string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Convert.ToBase64String(Encoding.UTF8.GetBytes(text));
    }

    public static string FromBase64(this string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Encoding.UTF8.GetString(Convert.FromBase64String(text));
    }

    /// <summary>The decimal values of each character's low 8 bits, concatenated and read as one number.</summary>
    public static long ToBytesLong(this string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var digits = new StringBuilder(text.Length * 3);
        foreach (var c in text)
        {
            digits.Append((c & 0xFF).ToString(CultureInfo.InvariantCulture));
        }

        return long.Parse(digits.ToString(), NumberStyles.None, CultureInfo.InvariantCulture);
    }
}

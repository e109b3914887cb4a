using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Tarvisk.Core;

/// <summary>
/// The cipher key, initialisation vector and tag salt that the client shares with the game server. They are
/// settings, never built into the code: the packed settings text supplies them and the environment can override
/// each one. None of them is ever logged or shown; <see cref="ToString"/> is redacted on purpose.
/// </summary>
public sealed class ProtocolSecrets
{
    public const string KeyVariable = "VEXO_CIPHER_KEY";
    public const string IvVariable = "VEXO_CIPHER_IV";
    public const string SaltVariable = "VEXO_TAG_SALT";

    public const int KeyLength = 32;
    public const int IvLength = 16;
    public const int SaltLength = 12;

    private readonly byte[] _key;
    private readonly byte[] _iv;
    private readonly byte[] _salt;

    private ProtocolSecrets(byte[] key, byte[] iv, byte[] salt)
    {
        _key = key;
        _iv = iv;
        _salt = salt;
    }

    /// <summary>The salt's bytes, as the integrity tag uses them.</summary>
    public byte[] SaltBytes => (byte[])_salt.Clone();

    /// <summary>Builds from three texts, checking the forms the server expects.</summary>
    public static ProtocolSecrets Create(string key, string iv, string salt)
    {
        var keyBytes = Ascii(key, KeyLength, "cipher key");
        var ivBytes = Ascii(iv, IvLength, "cipher initialisation vector");
        var saltBytes = Ascii(salt, SaltLength, "tag salt");
        TarviskMD5.ValidateSalt(salt);
        return new ProtocolSecrets(keyBytes, ivBytes, saltBytes);
    }

    /// <summary>
    /// Reads the packed settings text (a JSON object with "key", "iv" and "salt"), with each environment variable
    /// taking precedence over its entry. Returns none when no complete set is configured: the client then plays
    /// offline. A malformed set is refused with an error that names the entry, never its value.
    /// </summary>
    public static ProtocolSecrets? Load(string? packedJson, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        string? key = null, iv = null, salt = null;
        if (!string.IsNullOrWhiteSpace(packedJson))
        {
            using var document = Parse(packedJson);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException("The protocol settings must be a JSON object.");
            }

            key = Read(root, "key");
            iv = Read(root, "iv");
            salt = Read(root, "salt");
        }

        key = Override(environment, KeyVariable) ?? key;
        iv = Override(environment, IvVariable) ?? iv;
        salt = Override(environment, SaltVariable) ?? salt;
        if (key == null && iv == null && salt == null)
        {
            return null;
        }

        if (key == null || iv == null || salt == null)
        {
            throw new FormatException("The protocol settings need all of key, iv and salt.");
        }

        return Create(key, iv, salt);
    }

    /// <summary>The AES-256-CBC cipher with PKCS #7 padding of the authentication and session bodies.</summary>
    public TarviskRijndael CreateCipher() => new(_key, _iv, CipherMode.CBC, PaddingMode.PKCS7);

    public override string ToString() => "ProtocolSecrets(redacted)";

    // The parser's message quotes the text around the fault, which may be part of a secret: say only where it is.
    private static JsonDocument Parse(string packedJson)
    {
        try
        {
            return JsonDocument.Parse(packedJson);
        }
        catch (JsonException e)
        {
            throw new FormatException($"The protocol settings are not valid JSON (line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1}).");
        }
    }

    // A variable that is set but empty (a blank line in a service file) leaves the packed value in force.
    private static string? Override(Func<string, string?> environment, string name)
    {
        var value = environment(name);
        return string.IsNullOrEmpty(value) ? null : value;
    }

    private static string? Read(JsonElement root, string name)
        => root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    private static byte[] Ascii(string text, int length, string what)
    {
        ArgumentNullException.ThrowIfNull(text, what);
        if (text.Length != length || !Ascii7(text))
        {
            throw new FormatException($"The {what} must be {length} ASCII characters.");
        }

        return Encoding.ASCII.GetBytes(text);
    }

    private static bool Ascii7(string text)
    {
        foreach (var c in text)
        {
            if (c > 0x7F)
            {
                return false;
            }
        }

        return true;
    }
}

/*
 * Checks how ProtocolSecrets gathers a cipher key, an initialisation vector and a salt from a
 * packed JSON string and from environment variables. Load takes the variable lookup as a delegate,
 * so each test supplies its own environment and the process environment stays untouched. The tests
 * cover the order of precedence, the null result when nothing is set, the refusal of malformed
 * input, and the absence of the values from messages and ToString.
 */
using Tarvisk.Core;

namespace Vexo.Match3.Tests.Core.Tarvisk;

public class ProtocolSecretsTests
{
    /// <summary>
    /// The lengths matter: 32 ASCII characters give a 256-bit AES key, 16 give one block for the
    /// vector, and the 12 salt characters are all different.
    /// </summary>
    private const string Key = "0123456789abcdef0123456789ABCDEF";
    private const string Iv = "fedcba9876543210";
    private const string Salt = "qwertyuiop[]";
    private const string Packed = "{\"key\":\"" + Key + "\",\"iv\":\"" + Iv + "\",\"salt\":\"" + Salt + "\"}";

    private static readonly Func<string, string?> NoEnvironment = _ => null;

    [Fact]
    public void Load_WithNothingConfigured_GivesNone()
    {
        Assert.Null(ProtocolSecrets.Load(null, NoEnvironment));
        Assert.Null(ProtocolSecrets.Load("{}", NoEnvironment));
    }

    [Fact]
    public void Load_FromPackedSettings_BuildsTheCipherAndSalt()
    {
        var secrets = ProtocolSecrets.Load(Packed, NoEnvironment)!;

        using var cipher = secrets.CreateCipher();
        using var reference = System.Security.Cryptography.Aes.Create();
        reference.Key = System.Text.Encoding.ASCII.GetBytes(Key);
        var data = "login"u8.ToArray();
        // The platform's own AES in CBC mode with its default PKCS7 padding serves as the
        // yardstick, so mode, padding and ASCII decoding must all agree.
        Assert.Equal(reference.EncryptCbc(data, System.Text.Encoding.ASCII.GetBytes(Iv)), cipher.EncryptBytes(data));
        Assert.Equal(System.Text.Encoding.ASCII.GetBytes(Salt), secrets.SaltBytes);
    }

    [Fact]
    public void Load_EnvironmentOverridesEachEntry()
    {
        var otherSalt = "ASDFGHJKL;'\\";
        // Only the salt is overridden; key and vector still come from the packed string, so
        // sources are merged entry by entry.
        var environment = new Dictionary<string, string> { [ProtocolSecrets.SaltVariable] = otherSalt };

        var secrets = ProtocolSecrets.Load(Packed, name => environment.GetValueOrDefault(name))!;

        Assert.Equal(System.Text.Encoding.ASCII.GetBytes(otherSalt), secrets.SaltBytes);
    }

    [Fact]
    public void Load_EmptyEnvironmentVariable_LeavesThePackedValue()
    {
        // An empty variable counts as unset. Were it taken as the key, Load would fail the length
        // check instead of returning secrets.
        var secrets = ProtocolSecrets.Load(Packed, name => name == ProtocolSecrets.KeyVariable ? "" : null)!;

        Assert.Equal(System.Text.Encoding.ASCII.GetBytes(Salt), secrets.SaltBytes);
        Assert.Null(ProtocolSecrets.Load(null, _ => ""));
    }

    /// <summary>
    /// The rows break one rule each: an unquoted vector, a short key, a 17-character vector, a salt
    /// with q twice, and a missing salt.
    /// </summary>
    [Theory]
    [InlineData("{\"key\":\"" + Key + "\",\"iv\":" + Iv + "}", "not valid JSON")]
    [InlineData("{\"key\":\"short\",\"iv\":\"" + Iv + "\",\"salt\":\"" + Salt + "\"}", "cipher key")]
    [InlineData("{\"key\":\"" + Key + "\",\"iv\":\"" + Iv + "x\",\"salt\":\"" + Salt + "\"}", "initialisation vector")]
    [InlineData("{\"key\":\"" + Key + "\",\"iv\":\"" + Iv + "\",\"salt\":\"qwertyuiop[q\"}", "unique")]
    [InlineData("{\"key\":\"" + Key + "\",\"iv\":\"" + Iv + "\"}", "all of")]
    public void Load_RefusesMalformedSettingsWithoutEchoingThem(string packed, string named)
    {
        var error = Assert.ThrowsAny<Exception>(() => ProtocolSecrets.Load(packed, NoEnvironment));

        Assert.Contains(named, error.Message);
        // A parser's exception can quote its input, so it must not travel along as the inner
        // exception.
        Assert.Null(error.InnerException);
        Assert.DoesNotContain(Key, error.Message);
        Assert.DoesNotContain(Iv, error.Message);
    }

    [Fact]
    public void ToString_NeverShowsTheValues()
    {
        var text = ProtocolSecrets.Create(Key, Iv, Salt).ToString();

        Assert.DoesNotContain(Key, text);
        Assert.DoesNotContain(Salt, text);
    }
}

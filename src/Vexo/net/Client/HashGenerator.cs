using Tarvisk.Core;

namespace Tarvisk.NetworkClient;

/// <summary>The integrity tag of a body: 32 upper-case hex digits of the salted MD5.</summary>
public sealed class HashGenerator
{
    private readonly byte[] _salt;

    public HashGenerator(byte[] salt)
    {
        ArgumentNullException.ThrowIfNull(salt);
        _salt = (byte[])salt.Clone();
    }

    /// <summary>The message id takes no part in the tag.</summary>
    public string GenerateHash(string? messageId, byte[] payload) => TarviskMD5.ComputeHashStringWithSalt(payload, _salt);
}

using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;

namespace Vexo.Engine.Bundles;

/// <summary>The version of a bundle: the first 128 bits of the SHA-256 of its file, written as 32 lower-case
/// hexadecimal digits. All zeros (<see cref="None"/>) means "no version": no cache and no check.</summary>
public readonly record struct BundleHash
{
    private readonly string? _hex;

    private BundleHash(string hex)
    {
        _hex = hex;
    }

    public static BundleHash None { get; } = new(new string('0', 32));

    /// <summary>Whether this is a real version (not all zeros).</summary>
    public bool IsValid => _hex is not null && _hex != None._hex;

    /// <summary>The hash of a bundle file's bytes.</summary>
    public static BundleHash Compute(ReadOnlySpan<byte> bytes)
    {
        Span<byte> digest = stackalloc byte[32];
        SHA256.HashData(bytes, digest);
        return new BundleHash(Convert.ToHexStringLower(digest[..16]));
    }

    public static bool TryParse(string? text, [NotNullWhen(true)] out BundleHash? hash)
    {
        hash = null;
        if (text is not { Length: 32 } || !text.All(Uri.IsHexDigit))
        {
            return false;
        }

        hash = new BundleHash(text.ToLowerInvariant());
        return true;
    }

    public static BundleHash Parse(string text) =>
        TryParse(text, out var hash) ? hash.Value : throw new FormatException($"'{text}' is not a bundle hash of 32 hexadecimal digits.");

    public override string ToString() => _hex ?? None._hex!;
}

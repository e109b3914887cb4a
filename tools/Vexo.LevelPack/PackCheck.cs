/*
 * Splits the check in two, because a wrong signature would otherwise go unseen: Compare rebuilds
 * the pack with a lookup in place of a signer, so a packed signature is copied into the rebuilt
 * file and proves nothing there. The byte comparison therefore tests the contents, and
 * VerifySignatures then tests the signatures against the certificate. Both take their pairs from
 * SignedTexts, the first through the dictionary that Signatures makes.
 */
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Tarvisk.Core;
using Tarvisk.Core.Json;
using Vexo.Net.Messages;

namespace Vexo.LevelPack;

/// <summary>
/// Checks a packed resources folder against its sources without the signing key: the pack rebuilt from the sources
/// with the packed signatures must equal the packed files, and every packed signature must verify against the packed
/// certificate.
/// </summary>
public static class PackCheck
{
    /// <summary>What differs; empty when the pack matches its sources and every signature holds.</summary>
    public static List<string> Compare(PackFiles packed, Func<Func<string, byte[]>, byte[], PackFiles> rebuild)
    {
        var problems = new List<string>();
        var certificate = packed.Get(PackPaths.PublicKey);
        if (certificate is null)
        {
            problems.Add($"{PackPaths.PublicKey} is missing");
            return problems;
        }

        var signatures = Signatures(packed);
        // A text the pack does not hold gets an empty signature, so a changed level shows up as a
        // file that differs and the rebuild runs on.
        var rebuilt = rebuild(data => signatures.GetValueOrDefault(data, []), certificate);
        foreach (var (path, bytes) in rebuilt.Files)
        {
            var old = packed.Get(path);
            if (old is null)
            {
                problems.Add($"{path} is missing");
            }
            else if (!old.AsSpan().SequenceEqual(bytes))
            {
                problems.Add($"{path} differs from what its sources give");
            }
        }

        // The loop above walks the rebuilt files, so a packed level_9.json whose level left the
        // sources is found only here.
        problems.AddRange(packed.Files.Where(f => rebuilt.Get(f.Key) is null).Select(f => $"{f.Key} belongs to no source"));
        problems.AddRange(VerifySignatures(packed, certificate));
        return problems;
    }

    /// <summary>The signed texts of a pack with their signatures: every level record and the episode section.</summary>
    public static List<KeyValuePair<string, byte[]>> SignedTexts(PackFiles packed)
    {
        var signed = new List<KeyValuePair<string, byte[]>>();
        foreach (var (path, bytes) in packed.Files)
        {
            // The prefix leaves out version.txt and the targets files, which carry no signatures.
            if (path.StartsWith("Levels/level_", StringComparison.Ordinal))
            {
                foreach (var group in JsonMain.FromJsonStr<LevelGroupDto[]>(Encoding.UTF8.GetString(bytes)) ?? [])
                {
                    signed.AddRange((group.Configs ?? []).Select(static c => new KeyValuePair<string, byte[]>(c.Data ?? string.Empty, c.Signature ?? [])));
                }
            }
            else if (path == PackPaths.EpisodeSettings
                && JsonMain.FromJsonStr<SettingsElementDto>(Encoding.UTF8.GetString(bytes)) is { Value: { } value } section)
            {
                signed.Add(new(value, section.Signature ?? []));
            }
        }

        return signed;
    }

    private static Dictionary<string, byte[]> Signatures(PackFiles packed)
    {
        var signatures = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var (text, signature) in SignedTexts(packed))
        {
            // Versions with equal texts keep the first signature; under one key RSA PKCS #1 v1.5
            // gives equal texts equal signatures, so nothing is lost.
            signatures.TryAdd(text, signature);
        }

        return signatures;
    }

    private static IEnumerable<string> VerifySignatures(PackFiles packed, byte[] certificate)
    {
        RSA? key;
        try
        {
            using var parsed = X509CertificateLoader.LoadCertificate(certificate);
            // The RSA object is separate from the certificate and stays usable after parsed is
            // disposed; the using below releases it.
            key = parsed.GetRSAPublicKey();
        }
        catch (CryptographicException e)
        {
            return [$"{PackPaths.PublicKey} is no certificate: {e.Message}"];
        }

        if (key is null)
        {
            return [$"{PackPaths.PublicKey} carries no RSA key"];
        }

        using (key)
        {
            // ToList runs the checks now; a lazy query would be read after the key is disposed.
            return SignedTexts(packed)
                .Where(s => !SecurityProvider.Verify(s.Key, s.Value, key))
                .Select(static s => $"the signature of \"{Shorten(s.Key)}\" does not verify against {PackPaths.PublicKey}")
                .ToList();
        }
    }

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "...";
}

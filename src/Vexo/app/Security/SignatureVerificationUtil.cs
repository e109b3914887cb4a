using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Tarvisk.Core;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Resources;
using Vexo.Net.Messages;

namespace Vexo.App.Security;

/// <summary>
/// Checks that data from the server (or cached from it) was signed by the game's operator: RSA with SHA-1 in the
/// PKCS #1 v1.5 form over the value's UTF-8 bytes, verified with the public key of the packed certificate
/// "publickey". The certificate is read once per process, on the main thread. Without a readable certificate holding an
/// RSA key no value is valid. Checks run on the main thread, or on a worker once <see cref="ReadCertificate"/> has run.
/// </summary>
public static class SignatureVerificationUtil
{
    /// <summary>The packed certificate's path among the resources.</summary>
    public const string CertificatePath = "publickey";

    private static readonly object Gate = new();
    private static bool s_isLoaded;
    private static RSA? s_verifier;

    /// <summary>How many times the certificate was read; tests check it is read once.</summary>
    internal static int CertificateReads { get; private set; }

    /// <summary>Whether <paramref name="signature"/> is the operator's signature of <paramref name="value"/>.</summary>
    public static bool IsValid(string? value, byte[]? signature)
    {
        if (value is null || signature is null || signature.Length == 0)
        {
            return false;
        }

        var verifier = Verifier();
        if (verifier is null)
        {
            return false;
        }

        // One key serves the main thread and a worker reading a level.
        lock (Gate)
        {
            return SecurityProvider.Verify(value, signature, verifier);
        }
    }

    /// <summary>Reads the certificate now, if it was not yet, so that a worker's checks need no resource.</summary>
    public static void ReadCertificate() => _ = Verifier();

    /// <summary>
    /// The remote section when it is present and validly signed (then <paramref name="isChanged"/> is set), else the
    /// local one with the flag left as it was, so one flag can collect the changes of many sections.
    /// </summary>
    public static SettingsElementDto? UpdatePropertyIfValid(SettingsElementDto? local, SettingsElementDto? remote, ref bool isChanged)
    {
        if (remote is null || !IsValid(remote.Value, remote.Signature))
        {
            return local;
        }

        isChanged = true;
        return remote;
    }

    /// <summary>Forgets the verifier, so the next check reads the certificate again; for tests and a fresh start.</summary>
    internal static void Reset()
    {
        s_verifier?.Dispose();
        s_verifier = null;
        s_isLoaded = false;
        CertificateReads = 0;
    }

    private static RSA? Verifier()
    {
        if (s_isLoaded)
        {
            return s_verifier;
        }

        s_isLoaded = true;
        CertificateReads++;
        s_verifier = ReadVerifier();
        return s_verifier;
    }

    // A missing or unusable certificate is a broken deployment: said once, and every value is then refused.
    private static RSA? ReadVerifier()
    {
        var store = World.Require().Resources;
        if (!store.TryLoad<TextAsset>(CertificatePath, out var asset, out var error))
        {
            Log.Error($"Signature check: the certificate \"{CertificatePath}\" cannot be read ({error}); no signed data is accepted.");
            return null;
        }

        var bytes = asset.ToArray();
        store.Unload(asset);
        try
        {
            using var certificate = X509CertificateLoader.LoadCertificate(bytes);
            var key = certificate.GetRSAPublicKey();
            if (key is null)
            {
                Log.Error($"Signature check: the certificate \"{CertificatePath}\" holds no RSA key; no signed data is accepted.");
            }

            return key;
        }
        catch (CryptographicException e)
        {
            Log.Error($"Signature check: the certificate \"{CertificatePath}\" is not readable ({e.Message}); no signed data is accepted.");
            return null;
        }
    }
}

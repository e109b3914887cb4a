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
    private static bool s_isRead;
    private static bool s_isLoaded;
    private static byte[]? s_certificate;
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

        // One key serves the main thread and a worker reading a level.
        lock (Gate)
        {
            var verifier = Verifier();
            return verifier is not null && SecurityProvider.Verify(value, signature, verifier);
        }
    }

    /// <summary>Reads the certificate's bytes now, if they were not yet, so that a worker's checks need no
    /// resource; the key is made from them by the first check.</summary>
    public static void ReadCertificate()
    {
        lock (Gate)
        {
            Read();
        }
    }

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
        lock (Gate)
        {
            s_verifier?.Dispose();
            s_verifier = null;
            s_certificate = null;
            s_isRead = false;
            s_isLoaded = false;
            CertificateReads = 0;
        }
    }

    // Called under the gate.
    private static RSA? Verifier()
    {
        if (s_isLoaded)
        {
            return s_verifier;
        }

        Read();
        s_isLoaded = true;
        s_verifier = s_certificate is { } bytes ? KeyOf(bytes) : null;
        s_certificate = null;
        return s_verifier;
    }

    // Called under the gate. A missing certificate is a broken deployment: said once, and every value is then refused.
    private static void Read()
    {
        if (s_isRead || s_isLoaded)
        {
            return;
        }

        s_isRead = true;
        CertificateReads++;
        var store = World.Require().Resources;
        if (!store.TryLoad<TextAsset>(CertificatePath, out var asset, out var error))
        {
            Log.Error($"Signature check: the certificate \"{CertificatePath}\" cannot be read ({error}); no signed data is accepted.");
            return;
        }

        s_certificate = asset.ToArray();
        store.Unload(asset);
    }

    // An unusable certificate, too, is said once.
    private static RSA? KeyOf(byte[] bytes)
    {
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

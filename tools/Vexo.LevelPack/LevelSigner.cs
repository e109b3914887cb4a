using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Vexo.LevelPack;

/// <summary>
/// Signs level texts (RSA, SHA-1, PKCS #1 v1.5 over the UTF-8 text, as the game verifies them) and gives the X.509
/// certificate of the key, which the game packs as "publickey". The private key lives only in memory and in the file
/// the signing-key setting names; it is never written anywhere else nor shown.
/// </summary>
public sealed class LevelSigner : IDisposable
{
    private readonly RSA _key;

    private LevelSigner(RSA key, byte[] certificate, bool isFresh)
    {
        _key = key;
        Certificate = certificate;
        IsFresh = isFresh;
    }

    /// <summary>The DER bytes of the certificate that carries the public key.</summary>
    public byte[] Certificate { get; }

    /// <summary>Whether the key was made by this run and not read from a file.</summary>
    public bool IsFresh { get; }

    /// <summary>
    /// The signer of a key file (PEM, PKCS #8 or PKCS #1). A missing file is made with a fresh key; with no file at
    /// all the key is fresh and is lost when the run ends. The certificate already packed is kept when it carries the
    /// same public key, so re-signing with one key gives the same pack.
    /// </summary>
    /// <exception cref="CryptographicException">The file holds no RSA private key.</exception>
    public static LevelSigner Open(string? keyFile, byte[]? packedCertificate)
    {
        if (keyFile is not null && File.Exists(keyFile))
        {
            var key = RSA.Create();
            key.ImportFromPem(File.ReadAllText(keyFile));
            return new LevelSigner(key, CertificateFor(key, packedCertificate), false);
        }

        var fresh = RSA.Create(2048);
        if (keyFile is not null)
        {
            WritePrivateKey(keyFile, fresh);
        }

        return new LevelSigner(fresh, CertificateFor(fresh, null), true);
    }

    public byte[] Sign(string data) => _key.SignData(Encoding.UTF8.GetBytes(data), HashAlgorithmName.SHA1, RSASignaturePadding.Pkcs1);

    public void Dispose() => _key.Dispose();

    private static byte[] CertificateFor(RSA key, byte[]? packed)
    {
        if (packed is not null && HasKey(packed, key))
        {
            return packed;
        }

        var request = new CertificateRequest("CN=Vexo level signing", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var now = DateTimeOffset.UtcNow;
        using var certificate = request.CreateSelfSigned(now.AddDays(-1), now.AddYears(30));
        return certificate.Export(X509ContentType.Cert);
    }

    private static bool HasKey(byte[] certificate, RSA key)
    {
        try
        {
            using var parsed = X509CertificateLoader.LoadCertificate(certificate);
            using var packedKey = parsed.GetRSAPublicKey();
            return packedKey is not null && packedKey.ExportSubjectPublicKeyInfo().AsSpan().SequenceEqual(key.ExportSubjectPublicKeyInfo());
        }
        catch (CryptographicException)
        {
            return false;
        }
    }

    private static void WritePrivateKey(string keyFile, RSA key)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(keyFile));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        using var stream = new FileStream(keyFile, options);
        using var writer = new StreamWriter(stream);
        writer.Write(key.ExportPkcs8PrivateKeyPem());
    }
}

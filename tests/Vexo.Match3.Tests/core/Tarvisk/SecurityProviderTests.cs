/*
 * Checks that SecurityProvider.Verify accepts only an RSA signature made with SHA-1 and PKCS#1
 * padding over the UTF-8 bytes of the message. Each test creates a fresh key pair, signs with the
 * private half and lets Verify judge the result.
 */
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Tarvisk.Core;

namespace Vexo.Match3.Tests.Core.Tarvisk;

public class SecurityProviderTests
{
    private const string Signed = "{\"levels\":[1,2,3],\"hash\":\"abc\"}";

    [Fact]
    public void Verify_AcceptsASha1Pkcs1Signature_AndRefusesAChangedMessage()
    {
        using var keys = RSA.Create(2048);
        var signature = keys.SignData(Encoding.UTF8.GetBytes(Signed), HashAlgorithmName.SHA1, RSASignaturePadding.Pkcs1);
        using var publicKey = PublicKeyFromCertificate(keys);

        Assert.True(SecurityProvider.Verify(Signed, signature, publicKey));
        // Replacing 1 with 4 keeps the length and the JSON valid, so only the digest can tell the
        // messages apart.
        Assert.False(SecurityProvider.Verify(Signed.Replace('1', '4'), signature, publicKey));
    }

    [Fact]
    public void Verify_RefusesOtherDigestsAndBrokenSignatures()
    {
        using var keys = RSA.Create(2048);
        var sha256 = keys.SignData(Encoding.UTF8.GetBytes(Signed), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);

        Assert.False(SecurityProvider.Verify(Signed, sha256, keys));
        // Three bytes cannot be a signature for a 2048-bit key; the answer is false and not an
        // exception.
        Assert.False(SecurityProvider.Verify(Signed, [1, 2, 3], keys));
    }

    /// <summary>The game reads the public key out of a packed certificate; do the same round trip here.</summary>
    private static RSA PublicKeyFromCertificate(RSA keys)
    {
        // SHA-256 here signs the certificate itself and has no bearing on the digest Verify uses.
        var request = new CertificateRequest("CN=signer", keys, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        using var certificate = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        using var packed = X509CertificateLoader.LoadCertificate(certificate.Export(X509ContentType.Cert));
        // GetRSAPublicKey returns a separate object that outlives the disposed certificate, and
        // the caller must dispose it.
        return packed.GetRSAPublicKey()!;
    }
}

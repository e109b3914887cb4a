/*
 * Checks a text's UTF-8 bytes against a signature with a key that the caller supplies and still
 * owns afterwards.
 */
using System.Security.Cryptography;
using System.Text;

namespace Tarvisk.Core;

/// <summary>Checks RSA signatures (PKCS #1 v1.5 with SHA-1) over signed data texts.</summary>
public static class SecurityProvider
{
    public static bool Verify(string message, byte[] signature, RSA publicKey)
    {
        ArgumentNullException.ThrowIfNull(message);
        ArgumentNullException.ThrowIfNull(signature);
        ArgumentNullException.ThrowIfNull(publicKey);
        try
        {
            return publicKey.VerifyData(Encoding.UTF8.GetBytes(message), signature, HashAlgorithmName.SHA1, RSASignaturePadding.Pkcs1);
        }
        catch (CryptographicException)
        {
            // A cryptographic error counts as a failed check, while null arguments still throw.
            return false;
        }
    }
}

using System.Security.Cryptography;

namespace Tarvisk.Core;

/// <summary>
/// One configured AES cipher. Every call makes its own encryptor or decryptor and the cipher object never changes
/// after construction, so one instance can be shared by threads.
/// </summary>
public sealed class TarviskRijndael : ITarviskRijndael, IDisposable
{
    private readonly Aes aes;

    public TarviskRijndael(byte[] key, byte[] iv, CipherMode mode, PaddingMode padding)
    {
        aes = TarviskAES.Create(key, iv, mode, padding);
    }

    public byte[] EncryptBytes(byte[] data) => TarviskAES.EncryptBytes(aes, data);

    public byte[] DecryptBytes(byte[] data) => TarviskAES.DecryptBytes(aes, data);

    public string EncryptString(string text) => TarviskAES.EncryptString(aes, text);

    public string DecryptString(string text) => TarviskAES.DecryptString(aes, text);

    public void Dispose() => aes.Dispose();
}

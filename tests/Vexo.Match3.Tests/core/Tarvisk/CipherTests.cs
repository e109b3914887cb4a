using System.Security.Cryptography;
using Tarvisk.Core;

namespace Vexo.Match3.Tests.Core.Tarvisk;

public class CipherTests
{
    private static readonly byte[] Key = "0123456789abcdef0123456789ABCDEF"u8.ToArray();
    private static readonly byte[] Iv = "fedcba9876543210"u8.ToArray();

    private static TarviskRijndael NewCipher() => new(Key, Iv, CipherMode.CBC, PaddingMode.PKCS7);

    [Theory]
    [InlineData(1, 16)]
    [InlineData(15, 16)]
    [InlineData(16, 32)]
    [InlineData(33, 48)]
    public void EncryptBytes_PadsToTheNextWholeBlock_AndDecryptsBack(int length, int cipherLength)
    {
        using var cipher = NewCipher();
        var data = new byte[length];
        for (var i = 0; i < length; i++)
        {
            data[i] = (byte)(i * 7);
        }

        var enciphered = cipher.EncryptBytes(data);

        Assert.Equal(cipherLength, enciphered.Length);
        Assert.Equal(data, cipher.DecryptBytes(enciphered));
    }

    [Fact]
    public void EncryptBytes_MatchesTheBaseLibraryCbcCipher()
    {
        using var cipher = NewCipher();
        using var reference = Aes.Create();
        reference.Key = Key;
        var data = "sixteen bytes!!!"u8.ToArray();

        Assert.Equal(reference.EncryptCbc(data, Iv, PaddingMode.PKCS7), cipher.EncryptBytes(data));
    }

    [Fact]
    public void StringForms_UseUtf16CodeUnits()
    {
        using var cipher = NewCipher();

        var enciphered = cipher.EncryptString("Ab\u00e9\u4e2d1234");

        // 8 characters are 16 bytes, which pad to 32 bytes, read back as 16 code units.
        Assert.Equal(16, enciphered.Length);
        Assert.Equal(cipher.EncryptBytes("Ab\u00e9\u4e2d1234".GetBytes()), enciphered.GetBytes());
        Assert.Equal("Ab\u00e9\u4e2d1234", cipher.DecryptString(enciphered));
    }

    [Fact]
    public void EmptyOrMissingData_IsRefusedNamingData()
    {
        using var cipher = NewCipher();

        Assert.Equal("data", Assert.Throws<ArgumentNullException>(() => cipher.EncryptBytes([])).ParamName);
        Assert.Equal("data", Assert.Throws<ArgumentNullException>(() => cipher.DecryptBytes(null!)).ParamName);
        Assert.Equal("data", Assert.Throws<ArgumentNullException>(() => cipher.EncryptString("")).ParamName);
    }

    [Fact]
    public void DecryptBytes_OfBrokenCipherText_FailsWithACryptographicError()
    {
        using var cipher = NewCipher();
        var enciphered = cipher.EncryptBytes("payload"u8.ToArray());

        Assert.ThrowsAny<CryptographicException>(() => cipher.DecryptBytes(enciphered[..15]));
        enciphered[^1] ^= 0x5A;
        Assert.ThrowsAny<CryptographicException>(() => cipher.DecryptBytes(enciphered));
    }

    [Theory]
    [InlineData(31, 16)]
    [InlineData(32, 15)]
    public void BadKeyOrVectorLengths_AreRefused(int keyLength, int ivLength)
    {
        Assert.ThrowsAny<CryptographicException>(
            () => new TarviskRijndael(new byte[keyLength], new byte[ivLength], CipherMode.CBC, PaddingMode.PKCS7));
    }

    [Fact]
    public void DecryptStream_DeciphersInChunksAndClosesTheDestination()
    {
        using var aes = TarviskAES.Create(Key, Iv, CipherMode.CBC, PaddingMode.PKCS7);
        var data = new byte[5000];
        Random.Shared.NextBytes(data);
        var source = new MemoryStream(TarviskAES.EncryptBytes(aes, data));
        var destination = new MemoryStream();

        TarviskAES.DecryptStream(aes, source, destination);

        Assert.Equal(data, destination.ToArray());
        Assert.False(destination.CanWrite);
        Assert.Equal("sourceStream", Assert.Throws<ArgumentNullException>(() => TarviskAES.DecryptStream(aes, null!, new MemoryStream())).ParamName);
    }
}

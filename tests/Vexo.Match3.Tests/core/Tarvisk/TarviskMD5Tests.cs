/*
 * Checks the MD5 helpers: plain digests against known values, the salting step that rewrites data
 * before hashing, salt validation and digest comparison. AddSalt is tested on small arrays first,
 * and the salted digest is then compared with the plain one.
 */
using System.Text;
using Tarvisk.Core;

namespace Vexo.Match3.Tests.Core.Tarvisk;

public class TarviskMD5Tests
{
    [Theory]
    [InlineData("", "D41D8CD98F00B204E9800998ECF8427E")]
    [InlineData("abc", "900150983CD24FB0D6963F7D28E17F72")]
    [InlineData("message digest", "F96B697D7CB7938D525A2F31AAF161D0")]
    public void ComputeHashString_GivesTheRfc1321DigestInUpperCase(string text, string expected)
    {
        Assert.Equal(expected, TarviskMD5.ComputeHashString(Encoding.UTF8.GetBytes(text)));
        Assert.Equal(expected, TarviskMD5.ByteArrayToString(TarviskMD5.ComputeHash(text)));
    }

    /// <summary>
    /// In the second row, 1 is not in the salt and stays, without moving the cursor. For 2, salt[0]
    /// is 2 and 2 % 3 = 2, so data[2] = 3 takes its place. For 3, salt[1] is 3 and 3 % 3 = 0,
    /// giving data[0] = 1. The result is 1, 3, 1.
    /// </summary>
    [Theory]
    // No data byte occurs in the salt: unchanged.
    [InlineData(new byte[] { 1, 2, 3 }, new byte[] { 9, 8 }, new byte[] { 1, 2, 3 })]
    // Bytes 2 and 3 occur in the salt; replacements come from data[salt[p] % 3] with p moving on and wrapping.
    [InlineData(new byte[] { 1, 2, 3 }, new byte[] { 2, 3 }, new byte[] { 1, 3, 1 })]
    // A one-byte salt: the cursor wraps onto the same byte every time.
    [InlineData(new byte[] { 5, 7, 5, 9 }, new byte[] { 5 }, new byte[] { 7, 7, 7, 9 })]
    [InlineData(new byte[] { 7, 1, 7, 1 }, new byte[] { 7 }, new byte[] { 1, 1, 1, 1 })]
    // The salt reads its bytes as unsigned: 200 % 4 = 0.
    [InlineData(new byte[] { 10, 200, 30, 40 }, new byte[] { 200 }, new byte[] { 10, 10, 30, 40 })]
    // An empty salt changes nothing.
    [InlineData(new byte[] { 1, 2 }, new byte[0], new byte[] { 1, 2 })]
    public void AddSalt_ReplacesBytesThatOccurInTheSalt(byte[] data, byte[] salt, byte[] expected)
    {
        // The copy shows that AddSalt returns a new result and leaves the caller's array alone.
        var copy = (byte[])data.Clone();

        Assert.Equal(expected, TarviskMD5.AddSalt(data, salt));
        Assert.Equal(copy, data);
    }

    [Fact]
    public void SaltedDigest_WithEmptySaltOrDisjointSalt_EqualsThePlainDigest()
    {
        var data = Encoding.UTF8.GetBytes("{\"a\":1}");

        Assert.Equal(TarviskMD5.ComputeHashString(data), TarviskMD5.ComputeHashStringWithSalt(data, []));
        // X, Y and Z do not occur in the data, so nothing is replaced; the next salt, "a1", has
        // both its characters in it.
        Assert.Equal(TarviskMD5.ComputeHashString(data), TarviskMD5.ComputeHashStringWithSalt(data, "XYZ"u8.ToArray()));
        Assert.NotEqual(TarviskMD5.ComputeHashString(data), TarviskMD5.ComputeHashStringWithSalt(data, "a1"u8.ToArray()));
    }

    [Fact]
    public void ValidateSalt_RefusesARepeatedCharacter()
    {
        Assert.True(TarviskMD5.ValidateSalt("abcdefghijkl"));

        // The last character repeats the first. A bad salt is reported by throwing, so callers
        // cannot rely on a false result.
        var error = Assert.Throws<ArgumentException>(() => TarviskMD5.ValidateSalt("abcdefghijka"));
        Assert.Equal("Invalid salt exception. Symbols must be unique.", error.Message);
    }

    [Theory]
    [InlineData(16, true)]
    [InlineData(15, false)]
    [InlineData(17, false)]
    public void Verify_ComparesTheWholeDigest(int expectedLength, bool result)
    {
        var data = "abc"u8.ToArray();
        var digest = TarviskMD5.ComputeHash(data);
        // With 15 bytes the expected value is a prefix of the digest, and with 17 it is the digest
        // plus a zero byte. Both must fail, which rules out comparing only the common length.
        var expected = new byte[expectedLength];
        Array.Copy(digest, expected, Math.Min(16, expectedLength));

        Assert.Equal(result, TarviskMD5.Verify(data, expected));
    }
}

using Vexo.Core;

namespace Vexo.Match3.Tests.Core;

public class SecureIntTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void RoundTrip_KeepsValue_AndSplitsIntoOffsetRange(int value)
    {
        SecureInt secure = value;
        int back = secure;
        Assert.Equal(value, back);
        AssertSplit(secure, value);
    }

    [Fact]
    public void Arithmetic_WrapsLikeInt_AndSplitsAnew()
    {
        SecureInt max = int.MaxValue;
        var wrapped = max + 1;
        Assert.Equal(int.MinValue, (int)wrapped);
        AssertSplit(wrapped, int.MinValue);
        Assert.Equal(int.MaxValue, (int)(wrapped - 1));

        SecureInt counter = 7;
        counter++;
        Assert.Equal(8, (int)counter);
        AssertSplit(counter, 8);
        counter--;
        counter--;
        Assert.True(counter == 6);
    }

    [Fact]
    public void Equality_ByValueWhateverTheSplit()
    {
        var a = new SecureInt(5);
        var b = new SecureInt(5);
        for (var i = 0; i < 500 && b.Parts.Offset == a.Parts.Offset; i++)
        {
            b = new SecureInt(5);
        }

        Assert.NotEqual(a.Parts, b.Parts);
        Assert.True(a.Equals(b));
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.False(a.Equals((object)5));
        Assert.True(a == 5);
        Assert.True(a.Equals((object)b));
    }

    [Fact]
    public void Comparisons_AndText_AsPlainInt()
    {
        SecureInt s = -42;
        Assert.Equal((-42).ToString(), s.ToString());
        Assert.True(s < 0 && s <= -42 && s >= -42 && s > -43 && s != 0);
        Assert.Equal(0, (int)default(SecureInt));
    }

    private static void AssertSplit(SecureInt secure, int value)
    {
        var (offset, secureValue) = secure.Parts;
        Assert.InRange(offset, 100, 199);
        Assert.Equal(value, unchecked(offset + secureValue));
    }
}

using Vexo.Player.Services;

namespace Vexo.Tests.Player.Services;

public sealed class LifeUtilsTests
{
    private const long Now = 1_700_000_000;

    [Theory]
    [InlineData(-4000, 2, 5, 1800, 4)] // two whole periods run
    [InlineData(-10000, 2, 5, 1800, 5)] // capped at the maximum
    [InlineData(10800, 2, 5, 1800, 2)] // start date in the future: clock set back, nothing gained
    [InlineData(-4000, 0, 5, 0, 0)] // broken recharge setting: nothing regenerates, nothing divides by zero
    [InlineData(-100, 0, 5, 1800, 0)] // no life gained yet and none held
    public void GetLives(long addedOffset, int count, int max, int recharge, int expected) =>
        Assert.Equal(expected, LifeUtils.GetLives(Now + addedOffset, count, max, recharge, Now));

    [Theory]
    [InlineData(-100, 4, 5, 1800, 1700)]
    [InlineData(-1900, 3, 5, 1800, 1700)] // second missing life
    [InlineData(-100, 5, 5, 1800, 0)] // full
    [InlineData(10800, 3, 5, 1800, 1800)] // future start counts as just begun
    [InlineData(-100, 3, 5, 0, 0)]
    public void GetLifeSeconds(long addedOffset, int count, int max, int recharge, int expected) =>
        Assert.Equal(expected, LifeUtils.GetLifeSeconds(Now + addedOffset, count, max, recharge, Now));

    [Theory]
    [InlineData(-100, 3, 5, 1800, 3500)]
    [InlineData(-4000, 3, 5, 1800, -400)] // due but not yet counted
    [InlineData(10800, 3, 5, 1800, 3600)] // nothing subtracted for a future start
    [InlineData(-100, 5, 5, 1800, 0)]
    public void GetTotalLifeSeconds(long addedOffset, int count, int max, int recharge, int expected) =>
        Assert.Equal(expected, LifeUtils.GetTotalLifeSeconds(Now + addedOffset, count, max, recharge, Now));
}

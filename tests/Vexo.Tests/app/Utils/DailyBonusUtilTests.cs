using Vexo.App.Utils;

namespace Vexo.Tests.App.Utils;

public sealed class DailyBonusUtilTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(9, 9)]
    [InlineData(10, 5)]
    [InlineData(14, 9)]
    [InlineData(15, 5)]
    [InlineData(19, 9)]
    [InlineData(20, 5)]
    [InlineData(27, 7)]
    public void Normalize_KeepsTheFirstNineDays_ThenCyclesThroughTheCardsFiveToNine(int day, int card) =>
        Assert.Equal(card, DailyBonusUtil.Normalize(day));
}

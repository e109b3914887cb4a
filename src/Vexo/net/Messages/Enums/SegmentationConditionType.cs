/*
 * Numbers the player facts a segmentation condition can test, from level to deposit history.
 */
namespace Vexo.Net.Messages;

public enum SegmentationConditionType
{
    Level = 1,
    IsPayer = 2,
    DiamondsAmount = 3,
    DepositsCount = 4,
    DepositsAmountSum = 5,
    DepositsAmountAvg = 6,
    DaysSinceLastDeposit = 7,
    HighestPurchase = 8,
}

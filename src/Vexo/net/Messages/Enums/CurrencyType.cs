/*
 * Numbers the currencies from 1; RewardType gives both the same numbers.
 */
namespace Vexo.Net.Messages;

public enum CurrencyType
{
    Diamonds = 1,
    Gold = 2,
}

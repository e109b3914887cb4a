/*
 * Numbers reward kinds; 1 and 2 match the currencies in CurrencyType.
 */
namespace Vexo.Net.Messages;

public enum RewardType
{
    Diamonds = 1,
    Gold = 2,
    EndlessLifeTime = 3,
    Booster = 4,
}

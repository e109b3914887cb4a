/*
 * Numbers the tags of a bank entry; an unset value is None.
 */
namespace Vexo.Net.Messages;

public enum BankTagType
{
    None = 0,
    Popular = 1,
    BestValue = 2,
    BestBuy = 3,
}

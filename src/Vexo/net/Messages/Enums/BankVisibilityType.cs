/*
 * Numbers where a bank entry shows; an unset value is None.
 */
namespace Vexo.Net.Messages;

public enum BankVisibilityType
{
    None = 0,
    Bank = 1,
    SpecialOffer = 2,
    ExtendedLives = 3,
    EndlessLife = 4,
}

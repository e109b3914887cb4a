namespace Vexo.App.StandIns;

/// <summary>A store purchase's outcome on the bank service's dispatcher.</summary>
public enum BankServiceEvent
{
    BuySuccess = 0,
    BuyCanceled = 1,
}

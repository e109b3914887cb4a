namespace Vexo.App.StandIns;

// Stands in for the bank service until its own code exists; its owner replaces this file.
public interface IBankService
{
    /// <summary>Starts the store.</summary>
    void Init();
}

public sealed class BankService : IBankService
{
    public void Init()
    {
    }
}

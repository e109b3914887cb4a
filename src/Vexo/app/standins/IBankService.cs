using Vexo.Engine.Ioc;

namespace Vexo.App.StandIns;

// Stands in for the bank service until its own code exists; its owner replaces this file. Without a store every
// purchase is cancelled.
public interface IBankService
{
    /// <summary>The service's own dispatcher, on which purchases end in <see cref="BankServiceEvent"/>.</summary>
    IEventDispatcher Dispatcher { get; }

    /// <summary>Starts the store.</summary>
    void Init();

    /// <summary>Buys a gem offer; the parent view names the window it was bought from.</summary>
    void BuyDiamonds(BankData offer, string parentView);

    /// <summary>Buys the current offer package.</summary>
    void BuyPackage(BankPackageData package, string parentView);

    /// <summary>Buys thirty days of unlimited lives.</summary>
    void BuyUnlimitedLives();
}

public sealed class BankService : IBankService
{
    public IEventDispatcher Dispatcher { get; } = new EventDispatcher();

    public void Init()
    {
    }

    public void BuyDiamonds(BankData offer, string parentView) => Dispatcher.Dispatch(BankServiceEvent.BuyCanceled);

    public void BuyPackage(BankPackageData package, string parentView) => Dispatcher.Dispatch(BankServiceEvent.BuyCanceled);

    public void BuyUnlimitedLives() => Dispatcher.Dispatch(BankServiceEvent.BuyCanceled);
}

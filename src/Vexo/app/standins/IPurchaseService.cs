namespace Vexo.App.StandIns;

// Stands in for the purchase service until its own code exists; its owner replaces this file.
public interface IPurchaseService;

public sealed class PurchaseService : IPurchaseService;

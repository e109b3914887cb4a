namespace Vexo.App.StandIns;

// Stands in for the bank packages service until its own code exists; its owner replaces this file.
public interface IBankPackagesService;

public sealed class BankPackagesService : IBankPackagesService;

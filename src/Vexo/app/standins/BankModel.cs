namespace Vexo.App.StandIns;

// Stands in for the bank's model until its own code exists; its owner replaces this file.
public sealed class BankModel;

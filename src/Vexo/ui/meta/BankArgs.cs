namespace Vexo.Ui.Meta;

/// <summary>The options that open the bank window.</summary>
public class BankArgs
{
    /// <summary>The bank's tabs; a value outside them selects none.</summary>
    public enum OpenTab
    {
        Packages = 0,
        Diamonds = 1,
        Gold = 2,
    }

    /// <summary>The tab shown first.</summary>
    public OpenTab OpenedTab { get; set; }

    /// <summary>Whether the bank closes itself, rather than going back to the previous view, once a purchase there has
    /// run the pending gems or gold purchase.</summary>
    public bool HasAutoPayment { get; set; }
}

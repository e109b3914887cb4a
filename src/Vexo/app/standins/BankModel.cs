namespace Vexo.App.StandIns;

// Stands in for the bank's model until its own code exists; its owner replaces this file. The analytic service
// reads the offer segment and the current offer package; the windows read the gem offers.
public sealed class BankModel
{
    /// <summary>The player's offer segment id, or null.</summary>
    public string? SegmentId { get; set; }

    /// <summary>The current offer package, or null.</summary>
    public BankPackageData? Package { get; set; }

    /// <summary>The gem offers of the bank, cheapest first; empty until the bank's settings are read.</summary>
    public List<BankData> Diamonds { get; set; } = new();
}

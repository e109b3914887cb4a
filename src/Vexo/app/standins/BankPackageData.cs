namespace Vexo.App.StandIns;

// Stands in for an offer package of the bank until its own code exists; its owner replaces this file.
public sealed class BankPackageData
{
    public string? PackageId { get; set; }

    /// <summary>The share of the package's promotion time left, in percent; 100 without a promotion.</summary>
    public int OfferTimePercent { get; set; } = 100;
}

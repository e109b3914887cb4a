namespace Vexo.App.StandIns;

// Stands in for one bank offer until the bank's own code exists; its owner replaces this file.
public sealed class BankData
{
    public int Id { get; set; }

    /// <summary>In hundredths; analytics report it divided by 100.</summary>
    public int Price { get; set; }

    public int Amount { get; set; }

    /// <summary>The store's product id.</summary>
    public string? ProductId { get; set; }

    public string? Currency { get; set; }

    /// <summary>The store's local price in hundredths; <see cref="Price"/> while the store has given none.</summary>
    public int LocalizedPrice { get; set; }

    /// <summary>Where the offer is shown.</summary>
    public Vexo.Net.Messages.BankVisibilityType Visibility { get; set; }
}

namespace Vexo.App.StandIns;

// Stands in for the store package's purchased product until the bank's own code exists; its owner replaces this
// file. The analytic service reads these three values of a purchase or a restore.
public sealed class StoreProduct
{
    public string? TransactionId { get; set; }

    public decimal LocalizedPrice { get; set; }

    public string? IsoCurrencyCode { get; set; }
}

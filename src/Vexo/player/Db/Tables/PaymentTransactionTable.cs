using SQLite;

namespace Vexo.Net.Database;

/// <summary>A store purchase started and not yet closed.</summary>
public sealed class PaymentTransactionTable
{
    [PrimaryKey, AutoIncrement]
    public int? Id { get; set; }

    public int UserId { get; set; }

    public string? ProductId { get; set; }

    public string? TransactionId { get; set; }

    public string? PackageId { get; set; }
}

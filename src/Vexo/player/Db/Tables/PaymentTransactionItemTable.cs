using SQLite;

namespace Vexo.Net.Database;

/// <summary>The goods of an open purchase; <see cref="PaymentId"/> is its purchase row's key.</summary>
public sealed class PaymentTransactionItemTable
{
    [PrimaryKey, AutoIncrement]
    public int? Id { get; set; }

    public int PaymentId { get; set; }

    public int Type { get; set; }

    public int Amount { get; set; }

    public int ItemType { get; set; }
}

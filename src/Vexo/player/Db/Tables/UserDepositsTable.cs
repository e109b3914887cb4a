/*
 * Maps a player's deposit count, sums and first and last deposit dates to a SQLite row, and can
 * print itself as text.
 */
using SQLite;

namespace Vexo.Net.Database;

/// <summary>A player's payment statistics.</summary>
public sealed class UserDepositsTable
{
    [PrimaryKey, AutoIncrement]
    public int? Id { get; set; }

    public int UserId { get; set; }

    public int DepositsCount { get; set; }

    public int DepositsSum { get; set; }

    public int MaxPackageSum { get; set; }

    public int FirstDepositDate { get; set; }

    public int LastDepositDate { get; set; }

    /// <summary>
    /// Names come from nameof, so renaming a property changes this text as well as the column name
    /// SQLite derives from it.
    /// </summary>
    public override string ToString() =>
        RowText.Describe(
            nameof(UserDepositsTable),
            (nameof(Id), Id),
            (nameof(UserId), UserId),
            (nameof(DepositsCount), DepositsCount),
            (nameof(DepositsSum), DepositsSum),
            (nameof(MaxPackageSum), MaxPackageSum),
            (nameof(FirstDepositDate), FirstDepositDate),
            (nameof(LastDepositDate), LastDepositDate));
}

using SQLite;

namespace Vexo.Net.Database;

/// <summary>A gift waiting to be collected; rewards and extras are JSON.</summary>
public sealed class UserGiftTable
{
    [PrimaryKey, AutoIncrement]
    public int? Id { get; set; }

    public int UserId { get; set; }

    public int GiftType { get; set; }

    public string? Rewards { get; set; }

    public string? Additional { get; set; }

    public string? DatabaseIds { get; set; }

    // The merged server ids stay out of the log text.
    public override string ToString() =>
        RowText.Describe(
            nameof(UserGiftTable),
            (nameof(Id), Id),
            (nameof(UserId), UserId),
            (nameof(GiftType), GiftType),
            (nameof(Rewards), Rewards),
            (nameof(Additional), Additional));
}

using SQLite;

namespace Vexo.Net.Database;

/// <summary>A promotion the player has seen; <see cref="EndTime"/> in Unix seconds.</summary>
public sealed class UserPromoTable
{
    [PrimaryKey, AutoIncrement]
    public int? Id { get; set; }

    public int UserId { get; set; }

    public string? PromoId { get; set; }

    public int PromoType { get; set; }

    public int EndTime { get; set; }

    public bool Completed { get; set; }
}

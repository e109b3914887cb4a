/*
 * Maps one player's attempts, level and reset flag for one promotion to a SQLite row whose key the
 * database assigns.
 */
using SQLite;

namespace Vexo.Net.Database.Promos;

/// <summary>Progress on the timed event map.</summary>
public sealed class ExtraLocationProgressTable
{
    [PrimaryKey, AutoIncrement]
    public int? Id { get; set; }

    public int UserId { get; set; }

    public string? PromoId { get; set; }

    public int Attempts { get; set; }

    public int Level { get; set; }

    public bool ResetProgress { get; set; }
}

using SQLite;

namespace Vexo.Net.Database;

/// <summary>A stock of unlimited-lives items of one duration.</summary>
public sealed class UserUnlimitedLivesTable
{
    [PrimaryKey, AutoIncrement]
    public int? Id { get; set; }

    public int UserId { get; set; }

    public int EndlessLifeType { get; set; }

    public int Amount { get; set; }
}

using SQLite;

namespace Vexo.Commands.Migrations;

/// <summary>One applied migration, by its class name.</summary>
public sealed class MigrationsTable
{
    [PrimaryKey, AutoIncrement]
    public int? Id { get; set; }

    public string? Hash { get; set; }
}

/*
 * Maps a level, the version completed and its score to a player's SQLite row, and can print itself
 * as text.
 */
using SQLite;

namespace Vexo.Net.Database;

/// <summary>One completed level of a player.</summary>
public sealed class UserProgressTable
{
    [PrimaryKey, AutoIncrement]
    public int? Id { get; set; }

    public int LevelId { get; set; }

    public int UserId { get; set; }

    public int LevelVersionId { get; set; }

    public int ScoresCount { get; set; }

    public bool IsChanged { get; set; }

    /// <summary>
    /// Prints the current property values on each call, so a row not yet inserted shows a null Id
    /// and later edits show up at once.
    /// </summary>
    public override string ToString() =>
        RowText.Describe(
            nameof(UserProgressTable),
            (nameof(Id), Id),
            (nameof(LevelId), LevelId),
            (nameof(UserId), UserId),
            (nameof(LevelVersionId), LevelVersionId),
            (nameof(ScoresCount), ScoresCount),
            (nameof(IsChanged), IsChanged));
}

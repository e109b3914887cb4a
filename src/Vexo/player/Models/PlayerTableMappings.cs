using Vexo.Net.Database;
using Vexo.Net.Mapping;

namespace Vexo.Player.Models;

/// <summary>
/// The two members whose names differ between a stored row and its record, joined both ways. Everything else maps
/// by name through <see cref="ObjectMapper"/>. Register once at start-up, before the first row is read.
/// </summary>
public static class PlayerTableMappings
{
    public static void Register()
    {
        // The record's list member of the same name maps to the column too; TutorialsData is declared after it, so
        // its text is the value the column keeps.
        ObjectMapper.Bind<UsersTable, PlayerData>(c => c.Bind(s => s.Tutorials, t => t.TutorialsData));
        ObjectMapper.Bind<PlayerData, UsersTable>(c => c.Bind(s => s.TutorialsData, t => t.Tutorials));
        ObjectMapper.Bind<UserCharacterPuzzleTable, UserCharacterPuzzleData>(c => c.Bind(s => s.PuzzleId, t => t.PuzzlesData));
        ObjectMapper.Bind<UserCharacterPuzzleData, UserCharacterPuzzleTable>(c => c.Bind(s => s.PuzzlesData, t => t.PuzzleId));
    }
}

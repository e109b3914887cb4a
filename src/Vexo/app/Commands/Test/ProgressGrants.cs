using TarviskCore.Net.DataBase;
using Vexo.Net.Database;
using Vexo.Net.Mapping;
using Vexo.Player.Models;

namespace Vexo.Commands.Test;

/// <summary>The steps the test commands share: completing a level, granting what it earns, storing the changes.</summary>
internal static class ProgressGrants
{
    /// <summary>A score good enough to look played, without being a real one.</summary>
    public static int FakeScore() => Random.Shared.Next(1000, 10000);

    /// <summary>Completes the level at version 1 and marks it for storing, whatever the record held before.</summary>
    public static void CompleteLevel(PlayerModel player, int levelId, Action<int, int> checkForPuzzle)
    {
        var progress = player.AddLevelProgress(levelId, FakeScore(), 1);
        progress.IsChanged = true;
        checkForPuzzle(levelId, 1);
    }

    public static void CheckForPuzzle(PlayerModel player, GoodsModel goods, int level, int levelVersion,
        List<UserCharacterPuzzleData> puzzles, Action<UserCharacterPuzzleData> checkForNewCharacter)
    {
        var piece = new CharacterPuzzle(goods.GetCharacterPuzzleByLevel(level, levelVersion));
        if (piece.CharacterId == 0 || player.IsHavePuzzle(piece))
        {
            return;
        }

        var record = player.AddPuzzle(piece);
        puzzles.Add(record);
        checkForNewCharacter(record);
    }

    public static void CheckForNewCharacter(PlayerModel player, GoodsModel goods, UserCharacterPuzzleData record,
        List<CharacterData> characters)
    {
        var characterId = record.Puzzle.CharacterId;
        if (goods.GetCharacterById(characterId) is not { } settings
            || !player.CheckForNewCharacter(characterId, settings.Goals?.Length ?? 0))
        {
            return;
        }

        characters.Add(player.AddCharacter(characterId));
    }

    /// <summary>
    /// Stores every progress record still marked changed, and the pieces and characters found, in one transaction.
    /// A failure rolls it back and the completion never runs; the model keeps its changes.
    /// </summary>
    public static void Store(SQLRunner runner, PlayerModel player, List<UserCharacterPuzzleData> puzzles,
        List<CharacterData> characters, Action onStored)
    {
        var progress = (player.GameProgress ?? []).Where(p => p.IsChanged).ToList();
        runner.AsyncCallWithTransaction(connection =>
        {
            foreach (var record in progress)
            {
                var row = ObjectMapper.Map<UserProgressTable>(record);
                connection.InsertOrReplace(row);
                record.Id = row.Id;
            }

            foreach (var record in puzzles)
            {
                var row = ObjectMapper.Map<UserCharacterPuzzleTable>(record);
                connection.InsertOrReplace(row);
                record.Id = row.Id;
            }

            foreach (var record in characters)
            {
                var row = ObjectMapper.Map<UserCharactersTable>(record);
                connection.InsertOrReplace(row);
                record.Id = row.Id;
            }
        }, onStored);
    }
}

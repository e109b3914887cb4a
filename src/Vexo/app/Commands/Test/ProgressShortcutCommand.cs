using TarviskCore.Net.DataBase;
using Vexo.App.Names;
using Vexo.Engine.Ioc;
using Vexo.Map;
using Vexo.Net.Database;
using Vexo.Net.Mapping;
using Vexo.Player.Models;
using Vexo.Player.Services;

namespace Vexo.Commands.Test;

/// <summary>
/// What the tester's progress shortcuts share: completing levels, granting the puzzle pieces and characters they
/// earn, and storing the changes of one run.
/// </summary>
public abstract class ProgressShortcutCommand : Command
{
    [Inject(ContextKeys.ContextDispatcher)]
    public IEventDispatcher Dispatcher { get; set; } = null!;

    [Inject]
    public IPlayerService PlayerSerive { get; set; } = null!;

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public GoodsModel GoodsModel { get; set; } = null!;

    [Inject]
    public MapModel MapModel { get; set; } = null!;

    internal SQLRunner Runner { get; set; } = SQLRunner.GetInstance();

    /// <summary>The pieces the run found, to store.</summary>
    protected List<UserCharacterPuzzleData> Puzzles { get; private set; } = new();

    /// <summary>The characters the run completed, to store.</summary>
    protected List<CharacterData> Characters { get; private set; } = new();

    /// <summary>A score good enough to look played, without being a real one.</summary>
    private static int FakeScore() => Random.Shared.Next(1000, 10000);

    /// <summary>Every run collects its own pieces and characters.</summary>
    protected void StartRun()
    {
        Puzzles = new List<UserCharacterPuzzleData>();
        Characters = new List<CharacterData>();
    }

    /// <summary>Completes the level at version 1 and marks it for storing, whatever the record held before.</summary>
    protected void CompleteLevel(int levelId)
    {
        var progress = PlayerModel.AddLevelProgress(levelId, FakeScore(), 1);
        progress.IsChanged = true;
        CheckForPuzzle(levelId, 1);
    }

    protected void RefreshMedals() => PlayerModel.RefreshMedalsAmount(MapModel.GetCountLevelsPerMap(), MapModel.CurrentMapId);

    protected void CheckForPuzzle(int level, int levelVersion)
    {
        var piece = new CharacterPuzzle(GoodsModel.GetCharacterPuzzleByLevel(level, levelVersion));
        if (piece.CharacterId == 0 || PlayerModel.IsHavePuzzle(piece))
        {
            return;
        }

        var record = PlayerModel.AddPuzzle(piece);
        Puzzles.Add(record);
        CheckForNewCharacter(record);
    }

    protected void CheckForNewCharacter(UserCharacterPuzzleData record)
    {
        var characterId = record.Puzzle.CharacterId;
        if (GoodsModel.GetCharacterById(characterId) is not { } settings
            || !PlayerModel.CheckForNewCharacter(characterId, settings.Goals?.Length ?? 0))
        {
            return;
        }

        Characters.Add(PlayerModel.AddCharacter(characterId));
    }

    /// <summary>
    /// Stores every progress record still marked changed, and the pieces and characters found, in one transaction.
    /// A failure rolls it back and <paramref name="onStored"/> never runs; the model keeps its changes.
    /// </summary>
    protected void Store(Action onStored)
    {
        var progress = (PlayerModel.GameProgress ?? []).Where(p => p.IsChanged).ToList();
        var puzzles = Puzzles;
        var characters = Characters;
        Runner.AsyncCallWithTransaction(connection =>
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

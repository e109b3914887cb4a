using TarviskCore.Net.DataBase;
using Vexo.Analytics;
using Vexo.Analytics.Service;
using Vexo.Core;
using Vexo.Engine.Ioc;
using Vexo.Net.Database;
using Vexo.Net.Mapping;
using Vexo.Player.Models;

namespace Vexo.Commands;

/// <summary>
/// Start-up step 13: grants the character pieces the player has earned by progress but does not hold, completes the
/// characters whose pieces are now all held (paying each one's gold reward once), and stores all of it in one
/// transaction before the chain goes on; the rewards are reported to analytics once stored. When the store fails the grants are taken back out of the models (they come
/// again at the next start) and the chain goes on.
/// </summary>
public sealed class CharactersCheckCommand : Command
{
    private readonly List<UserCharacterPuzzleData> _pieces = new();
    private readonly List<CharacterData> _characters = new();
    private readonly List<(int Gold, string Name)> _rewards = new();
    private int _gold;

    [Inject]
    public GoodsModel GoodsModel { get; set; } = null!;

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public IAnalyticService AnalyticService { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        foreach (var character in GoodsModel.Characters ?? [])
        {
            if (!PlayerModel.IsHaveCharacter(character.Id))
            {
                Grant(character);
            }
        }

        if (_pieces.Count == 0 && _characters.Count == 0)
        {
            Release();
            return;
        }

        Store();
    }

    private void Grant(CharactersSettingsData character)
    {
        var goals = character.Goals ?? [];
        foreach (var goal in goals)
        {
            if (PlayerModel.IsHavePuzzle(goal.Puzzle) || PlayerModel.GetLevelProgress(goal.Level) is not { } progress
                || progress.LevelVersionId < goal.Config)
            {
                continue;
            }

            _pieces.Add(PlayerModel.AddPuzzle(goal.Puzzle));
            if (PlayerModel.CheckForNewCharacter(goal.Puzzle.CharacterId, goals.Length))
            {
                _characters.Add(PlayerModel.AddCharacter(goal.Puzzle.CharacterId));
                PlayerModel.Player.GoldAmount += character.GoldReward;
                _gold += character.GoldReward;
                _rewards.Add((character.GoldReward, character.Name ?? string.Empty));
                return;
            }
        }
    }

    // The rows are made here on the main thread; only the writing happens on the database worker.
    private void Store()
    {
        var pieceRows = _pieces.Select(ObjectMapper.Map<UserCharacterPuzzleTable>).ToList();
        var characterRows = _characters.Select(ObjectMapper.Map<UserCharactersTable>).ToList();
        var userRow = ObjectMapper.Map<UsersTable>(PlayerModel.Player);
        SQLRunner.GetInstance().AsyncCallWithTransaction(
            connection =>
            {
                foreach (var row in pieceRows)
                {
                    connection.InsertOrReplace(row);
                }

                foreach (var row in characterRows)
                {
                    connection.InsertOrReplace(row);
                }

                connection.InsertOrReplace(userRow);
            },
            () => Continue(() =>
            {
                for (var i = 0; i < _pieces.Count; i++)
                {
                    _pieces[i].Id = pieceRows[i].Id;
                }

                for (var i = 0; i < _characters.Count; i++)
                {
                    _characters[i].Id = characterRows[i].Id;
                }

                // Reported once stored, so a reward taken back is never counted.
                foreach (var (gold, name) in _rewards)
                {
                    AnalyticService.AddReward(gold, BiProductId.Gold, BiSourceTypeId.GetCharacterReward(name), null);
                }

                Release();
            }),
            () => Continue(TakeBack));
    }

    private void TakeBack()
    {
        foreach (var piece in _pieces)
        {
            PlayerModel.CharacterPuzzles?.Remove(piece);
        }

        foreach (var character in _characters)
        {
            PlayerModel.Characters?.Remove(character);
        }

        PlayerModel.Player.GoldAmount -= _gold;
        Log.Error($"Characters check: {_pieces.Count} pieces and {_characters.Count} characters could not be stored; they are taken back and granted again at the next start.");
        Release();
    }
}

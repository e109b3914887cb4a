/*
 * Applies a won level: progress and medal first, then the puzzle piece and character that may
 * follow from them, then gold. The model changes at once on the main thread, and rows mapped from
 * it are written in a single transaction. After the commit the ids go back into the records and
 * OnWinStored updates the map position, the leaderboard and the boosters, then raises the events.
 * The order matters, since the piece and the bonus both depend on the version reached.
 */
using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Net.Database;
using Vexo.Net.Mapping;
using Vexo.Player.Models;

namespace Vexo.Player.Services;

public sealed partial class LevelService
{
    private void FinishWon(int levelId, int scores, List<UserBoosterTable> boosterRows, PlayerLevelProgressAttemptsData attempt)
    {
        var session = LevelSessionModel;
        // This and isNewLevel capture the state before the win; AddLevelProgress below changes
        // what they are read from.
        var lastOpened = PlayerModel.LastOpenedLevelId;
        var isNewLevel = PlayerModel.GetLevelProgress(levelId) is null;
        var progress = PlayerModel.AddLevelProgress(levelId, scores, -1);
        var isVersionChanged = isNewLevel;
        if (isNewLevel)
        {
            // A level's first version is its first medal.
            session.IsWinTicket = true;
        }
        else if (progress.LevelVersionId < LevelsModel.GetCountVersionsOnLevel(levelId) && session.LevelVersion == progress.LevelVersionId + 1)
        {
            // Frozen for its subscribers until the map's HUD has played the medal.
            Player.MedalsAmount.Retain();
            Player.MedalsAmount.Value = Player.MedalsAmount.Value + 1;
            // Versions rise one at a time: holding 1 of 3, only a win on version 2 gets here,
            // while replaying 1 changes neither version nor medals.
            progress.LevelVersionId++;
            progress.IsChanged = true;
            session.IsWinTicket = true;
            isVersionChanged = true;
        }

        // Uses the version after any raise, so the piece belongs to the version just won.
        var piece = CheckForPuzzle(levelId, progress.LevelVersionId);
        // Only a newly added piece can complete a character, so without one the check is left out.
        var character = piece is null ? null : CheckForNewCharacter(piece);
        if (isVersionChanged)
        {
            var bonuses = GameSettingsModel.LevelBonus;
            // The list counts from 0 and versions from 1: version 2 reads entry 1. A version
            // beyond the list, or a missing list, gives 0 and no gold.
            var bonus = bonuses is not null && progress.LevelVersionId - 1 < bonuses.Count ? bonuses[progress.LevelVersionId - 1] : 0;
            if (bonus > 0)
            {
                session.GoldReward = bonus;
                // Frozen before the gold is added, so subscribers do not see the new amount yet;
                // Store releases it if the write is refused.
                Player.GoldAmountField.Retain();
                Player.GoldAmount += bonus;
            }

            session.PuzzleReward = piece;
        }

        // A win ends the run of attempts, and the reset comes before the mapping so that the
        // stored row holds 0.
        attempt.AttemptsCount = 0;

        var progressRow = ObjectMapper.Map<UserProgressTable>(progress);
        var pieceRow = piece is null ? null : ObjectMapper.Map<UserCharacterPuzzleTable>(piece);
        var characterRow = character is null ? null : ObjectMapper.Map<UserCharactersTable>(character);
        // Made after the medal and gold changes, so the player's row carries both.
        var userRow = PlayerRow();
        var attemptRow = ObjectMapper.Map<UserProgressAttemptsTable>(attempt);
        Store(c =>
        {
            c.InsertOrReplace(progressRow);
            foreach (var row in boosterRows)
            {
                c.InsertOrReplace(row);
            }

            if (pieceRow is not null)
            {
                c.InsertOrReplace(pieceRow);
            }

            if (characterRow is not null)
            {
                c.InsertOrReplace(characterRow);
            }

            c.InsertOrReplace(userRow);
            c.InsertOrReplace(attemptRow);
        }, () =>
        {
            // Each id the write left in a row returns to its record, so the next write replaces
            // that row.
            progress.Id = progressRow.Id;
            attempt.Id = attemptRow.Id;
            if (piece is not null)
            {
                piece.Id = pieceRow!.Id;
            }

            if (character is not null)
            {
                character.Id = characterRow!.Id;
            }

            OnWinStored(levelId, scores, lastOpened, isNewLevel, boosterRows);
        }, PlayerServiceEnum.FinishLevelFailed);
    }

    private void OnWinStored(int levelId, int scores, int lastOpened, bool isNewLevel, List<UserBoosterTable> boosterRows)
    {
        var session = LevelSessionModel;
        UpdateBoosters(boosterRows);

        // Without a server synchronisation only its first part runs here: the map position.
        PlayerService.UpdatePlayerEpisode();
        // Compared after the map position is worked out again: 7 before and 8 now means a level
        // was opened, while a replay that leaves it at 7 gives false.
        session.IsOpenNewLevel = lastOpened < PlayerModel.LastOpenedLevelId;
        session.IsOpenNewEpisode = PlayerModel.PrevEpisodeId < PlayerModel.CurrentEpisodeId;
        // Runs only after the commit, so a refused result does not reach the leaderboard.
        LeaderboardService.RecalcOwnScores(levelId, scores);
        RecalculateBoostersSignal.Dispatch();
        // Raised after the session flags are set, because listeners may read them at once.
        Dispatcher.Dispatch(PlayerServiceEnum.FinishLevelCompleted);
        if (isNewLevel)
        {
            GlobalDispatcher.Dispatch(AppEnum.ChangeLevel);
            GlobalDispatcher.Dispatch(PackagesServiceEvent.ChangeSegment);
        }
    }

    /// <summary>The piece this level version awards, added to the player's when he does not hold it yet.</summary>
    private UserCharacterPuzzleData? CheckForPuzzle(int levelId, int version)
    {
        var piece = new CharacterPuzzle(GoodsModel.GetCharacterPuzzleByLevel(levelId, version));
        // A character id of 0 means that this level version awards no piece.
        if (piece.CharacterId == 0 || PlayerModel.IsHavePuzzle(piece))
        {
            return null;
        }

        return PlayerModel.AddPuzzle(piece);
    }

    private CharacterData? CheckForNewCharacter(UserCharacterPuzzleData piece)
    {
        var id = piece.Puzzle.CharacterId;
        // Relies on the piece having been added to the player's already. An unknown character
        // gives null, and missing goals count as 0.
        if (GoodsModel.GetCharacterById(id) is not { } settings
            || !PlayerModel.CheckForNewCharacter(id, settings.Goals?.Length ?? 0))
        {
            return null;
        }

        // Leaves the unlocked character's id in the session, while the record returned is stored
        // with the win.
        LevelSessionModel.CharacterUnlockedId = id;
        return PlayerModel.AddCharacter(id);
    }
}

/*
 * Opens an attempt at a level: it notes the earlier version and any test group in the session,
 * marks the life at stake and counts the attempt. The player's row and the attempt's row are then
 * stored in one transaction. StartLevelCompleted follows only after the commit.
 */
using Tarvisk.Core.Types;
using Vexo.Net.Database;
using Vexo.Net.Mapping;

namespace Vexo.Player.Services;

public sealed partial class LevelService
{
    public void StartLevel(int level, int levelVersion)
    {
        var session = LevelSessionModel;
        // Kept in the session because a win may raise the level's version.
        session.PreviouseLevelVersion = PlayerModel.GetLevelVersionId(level);
        if (LevelsModel.SelectedGroup != AbTestGroupFlag.None && PlayerModel.AbTest?.TestId is { } testId)
        {
            session.SelectedGroup = LevelsModel.SelectedGroup;
            session.SelectedTestId = testId;
        }

        // No life is taken yet: the flag stands for the life owed should the game end before the result is stored.
        if (IsLifeAtStake)
        {
            Player.LostLife = true;
        }

        var attempt = PlayerModel.GetLevelAttempt(level, session.LevelConfigId);
        // Counted before the mapping below, so the stored row already includes this attempt.
        attempt.AttemptsCount++;
        session.Attempt = attempt.AttemptsCount;

        var userRow = PlayerRow();
        var attemptRow = ObjectMapper.Map<UserProgressAttemptsTable>(attempt);
        Store(c =>
        {
            c.InsertOrReplace(userRow);
            c.InsertOrReplace(attemptRow);
        }, () =>
        {
            attempt.Id = attemptRow.Id;
            // The clock starts once the write has committed, so time spent storing does not count
            // as play; FinishLevel measures from here.
            _startLevelTime = RealTime();
            Dispatcher.Dispatch(PlayerServiceEnum.StartLevelCompleted);
        }, PlayerServiceEnum.StartLevelFailed);
    }
}

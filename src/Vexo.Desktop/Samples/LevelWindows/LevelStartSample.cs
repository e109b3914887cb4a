using Vexo.App.Names;
using Vexo.Engine.Ioc;
using Vexo.Player.Models;

namespace Vexo.Desktop.Samples.LevelWindows;

/// <summary>The start window of a level of three versions with the first completed, for an adult: medals complete,
/// unlocked and locked, the unlocked one bringing 25 gold; offline, the leaderboard shows the player's best score.</summary>
public class LevelStartSample : LevelWindowSample
{
    public override string Name => "level-start";

    protected override string ViewId => ViewNames.LevelStartWindow;

    protected override object? Options => LevelId;

    protected override void Fill(IInjectionBinder binder)
    {
        var player = binder.GetInstance<PlayerModel>();
        player.Player.Age = 30;
        player.Player.Tutorials = [(int)TutorialEnum.LevelStage];
        player.GameProgress = Enumerable.Range(1, LevelId)
            .Select(l => new PlayerLevelProgressData { LevelId = l, LevelVersionId = l == LevelId ? 1 : 3, ScoresCount = l == LevelId ? 1234567 : 0 }).ToList();
        var levels = binder.GetInstance<LevelsModel>();
        levels.AddLevelTargets(LevelId, new LevelTarget { Targets = [[["0;0;16;30"], ["0;0;64;40"], ["0;0;2;50"]]] });
        binder.GetInstance<GameSettingsModel>().LevelBonus = [0, 25, 50];
    }
}

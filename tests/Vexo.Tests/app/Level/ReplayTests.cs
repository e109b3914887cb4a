using Rader3Iduriviru.GameEnum;
using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Net.Database;
using Vexo.Tests.App.Startup;

namespace Vexo.Tests.App.Level;

/// <summary>The lose window's replay: on the game screen again with a life, through the life purchase without.</summary>
public sealed class ReplayTests : StartupTest
{
    public static TheoryData<string, int, int, string[]> Replays => new()
    {
        // A restart on the game screen: no loading view, no goal reminder, nothing shown over the board.
        { "with lives", 5, 0, [] },
        { "with boosters given", 5, 2, [ViewNames.BoosterGiftWindow] },

        // The last life was lost: the purchase window, closed without buying, leads to the map.
        { "without lives", 1, 0, [ViewNames.LifePurchaseWindow, ViewNames.LevelLoadingView, ViewNames.MapHudView] },
    };

    [Theory]
    [MemberData(nameof(Replays))]
    public void ALostLevelReplayed_RestartsOnTheGameScreen_OrGoesBackToTheMap(string because, int lives, int freeBoosters, string[] shown)
    {
        LevelRoad.Prepare(Root, lives: lives);
        using var run = new StartupRun(Folder);
        run.PlayFromTheMap(2);
        run.StepUntilTheBoard();
        run.EndTheLevel(Rader3Iduriviru.GameEnum.FieldStepResult.Lose);
        run.StepUntilWindow(ViewNames.LevelLoseWindow);
        run.Session().FreeBoosterCount = freeBoosters;

        var seen = run.RecordViews();
        run.Press(ViewNames.LevelLoseWindow, "replay");
        var restarts = !shown.Contains(ViewNames.MapHudView);
        if (shown.Length > 0)
        {
            run.Press(shown[0], "close");
        }

        if (restarts)
        {
            run.StepUntilTheBoard();
        }
        else
        {
            run.StepUntilTheMap();
        }

        Assert.True(shown.SequenceEqual(seen), $"{because}: {string.Join(", ", seen)}");
        Assert.Equal(restarts ? 2 : 1, Assert.Single(run.Rows<UserProgressAttemptsTable>()).AttemptsCount);
        Assert.Equal(lives - 1, Assert.Single(run.Rows<UsersTable>()).Lives);
    }
}

using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Content.Art;
using Vexo.Core;
using Vexo.Engine.Ui;
using Vexo.Map;
using Vexo.Signals.Level;
using Vexo.Tests.App.Level;
using Vexo.Tests.App.Startup;
using Vexo.Ui.Toolkit;
using E = Vexo.Map.MapLocationEvents;

namespace Vexo.Tests.Map;

/// <summary>A level played from the map and won, as a player does it, and what the map plays on the way back.</summary>
public sealed class MapReturnTests : StartupTest
{
    public static TheoryData<int, E[]> Wins => new()
    {
        { 4, [E.UpdateMapProgress, E.Freeze, E.CompleteCurrentLevel, E.CurrentLevelCompleted, E.UnlockNextLevel, E.NextLevelUnlocked, E.UnFreeze, E.UpdateLevelProgress] },

        // The last level of the first stage opens the second: its ground converts before its first level opens.
        {
            10,
            [E.UpdateMapProgress, E.Freeze, E.CompleteCurrentLevel, E.CurrentLevelCompleted, E.UnlockNextEpisode, E.StartUnlockNextEpisode,
                E.NextEpisodeUnlocked, E.UnlockNextLevel, E.NextLevelUnlocked, E.UnFreeze, E.UpdateLevelProgress]
        },
    };

    [Theory]
    [MemberData(nameof(Wins))]
    public void ALevelWonFromTheMap_IsCompletedThere_AndTheNextOneOpens(int level, E[] played)
    {
        using var run = new StartupRun(LevelRoad.Prepare(Root, finished: level - 1));
        var events = new List<E>();
        var selected = new List<int>();
        foreach (var key in Enum.GetValues<E>())
        {
            run.Root.Context!.Dispatcher.AddListener(key, () => events.Add(key));
        }

        run.WinFromTheMap(level, 900);
        // The offers after a win come first, each taken or closed with its one button; then the map plays the win.
        while (true)
        {
            run.StepUntil(() => events.Contains(E.UpdateLevelProgress) || run.View<WindowBase>(ViewLayers.WindowLayer) is { IsEnabled: true },
                "the map's progress or an offer", 1500);
            if (run.View<WindowBase>(ViewLayers.WindowLayer) is not { } window)
            {
                break;
            }

            var id = run.Current(ViewLayers.WindowLayer)!;
            run.Press(id, id == ViewNames.LevelWinWindow ? "continue" : "close");
            run.Step(30);
        }

        var map = run.StepUntilTheMap();
        Assert.Equal(played, events);
        // One version won: gold for a level of one version, its first medal dot for one of several.
        Assert.Equal(1, map.GetButtonByLevelId(level)!.Data!.CompletedVersion);
        Assert.False(map.GetButtonByLevelId(level + 1)!.Data!.IsLocked);
        Assert.True(map.GetButtonByLevelId(level + 2)!.Data!.IsLocked);
        Assert.False(run.View<MapHudView>(ViewLayers.ScreenLayer)!.IsDeactivated);
        run.Binder.GetInstance<SelectLevelSignal>().AddListener(selected.Add);
        run.ClickLevel(level + 1);
        Assert.Equal([level + 1], selected);
    }

    [Fact]
    public void TheBoardsAtlas_GoesWhileTheMapShows_AndComesBackBeforeTheNextBoardDraws()
    {
        using var run = new StartupRun(LevelRoad.Prepare(Root, finished: 3));
        run.WinFromTheMap(4, 900);
        var board = ArtAtlas.Load(run.Host.World.Resources, ArtAtlas.BoardPath);
        Assert.True(board.Texture!.IsReleased);

        run.StepUntil(() => run.Current(ViewLayers.WindowLayer) is null || run.View<WindowBase>(ViewLayers.WindowLayer) is { IsEnabled: true }, "an offer or none", 1500);
        while (run.Current(ViewLayers.WindowLayer) is { } id)
        {
            run.Press(id, "close");
            run.Step(30);
        }

        run.PlayFromTheMap(5);
        run.StepUntilTheBoard();
        run.Step(30);

        Assert.False(board.Texture.IsReleased);
        Assert.DoesNotContain(run.Log.Messages(LogLevel.Warning), m => m.Contains("is used before its image came back", StringComparison.Ordinal));
    }
}

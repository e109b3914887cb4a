/*
 * Tests the window that offers a level before it starts: which version it picks, what its medals
 * show, and what Play and Close send. Open gives back the window together with its mediator, as
 * the chosen version is read from the mediator and the visuals from the window. Level targets,
 * progress and age are set before Open, while the current screen is faked after it, just before
 * Close is clicked. Signals reach listeners added by the tests, because the rig has unbound their
 * commands.
 */
using Vexo.App.Names;
using Vexo.Player.Models;
using Vexo.Signals.Level;
using Vexo.Ui.Level;

namespace Vexo.Tests.Ui.Level.Windows;

/// <summary>The level start window on the application's scene: the version to play, the medals and the two roads out.</summary>
public sealed class LevelStartWindowTests : IDisposable
{
    private readonly LevelWindowRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Passes the level id as the window's option, and asks for the mediator after opening, when
    /// the window it belongs to exists.
    /// </summary>
    private (LevelStartWindow Window, LevelStartMediator Mediator) Open()
    {
        var window = _rig.Open<LevelStartWindow>(ViewNames.LevelStartWindow, LevelWindowRig.LevelId);
        return (window, _rig.MediatorOf<LevelStartMediator>(window));
    }

    /// <summary>
    /// The version is the completed count plus one, capped at the number of versions: 1 of 3 gives
    /// 2, while 3 of 3 and even 5 of 3 give 3 with everything done.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 1, false)]
    [InlineData(3, 1, 2, false)]
    [InlineData(3, 3, 3, true)]
    [InlineData(3, 5, 3, true)]
    public void TheVersionToPlay_IsTheFirstNotCompleted_OrTheLast(int versions, int completed, int version, bool allDone)
    {
        _rig.Level(versions, completed);

        var (window, mediator) = Open();

        Assert.Equal("Level 7", window.TitleLabel!.Text);
        Assert.Equal(version, mediator.LevelVersion);
        Assert.Equal(allDone, mediator.IsAllConfigsDone);
        Assert.Equal($"LevelStart Window Open{{Level Number={LevelWindowRig.LevelId},Difficulty={version}}}", Assert.Single(_rig.Analytics.CustomEvents()));
    }

    [Fact]
    public void ALevelWithoutGoals_IsPlayedAtVersion1_WithAnEmptyGoalsPanel()
    {
        // Level is not called here, so the test adds no targets for level 7 and meets the
        // fallback: version 1, not all done.
        var (window, mediator) = Open();

        Assert.Equal(1, mediator.LevelVersion);
        Assert.True(mediator.IsAllConfigsDone == false);
        Assert.True(string.IsNullOrEmpty(window.GoalsPanel!.DescriptionGoals!.Text));
    }

    [Fact]
    public void Medals_ShowCompleteUnlockedLockedAndEmpty_WithTheBonusOfEach()
    {
        _rig.Level(3, 1);
        // Bonuses go by medal position. The second medal takes 25 and reads x25, and the third
        // takes 0, which hides its coin.
        _rig.Get<GameSettingsModel>().LevelBonus = [10, 25, 0];

        var medals = Open().Window.LevelMedals!.ActiveItems;

        // With 3 versions and 1 completed, the first medal is complete, the next is open and the
        // third locked. The panel has five places, so the last two stay empty.
        Assert.Equal([LevelVersionState.Complete, LevelVersionState.Unlocked, LevelVersionState.Locked, LevelVersionState.Empty, LevelVersionState.Empty],
            medals.Select(m => m.State));
        var coin = medals[1].UnlockedState.CoinReward!;
        Assert.True(coin.SceneObject.ActiveInHierarchy);
        Assert.Equal("x25", coin.Label!.Text);
        Assert.Same(coin.CoinTextures[1], coin.Icon!.Sprite);
        Assert.False(medals[2].LockedState.CoinReward!.SceneObject.ActiveSelf);
        Assert.Equal("2", medals[1].UnlockedState.CountText!.Text);
        Assert.False(medals[3].CompleteState.Content!.ActiveSelf);
    }

    [Theory]
    [InlineData(2, false, new[] { false, true, false })]
    [InlineData(3, false, new[] { false, false, true })]
    [InlineData(2, true, new[] { false, false, false })]
    [InlineData(1, false, new[] { false, false, false })] // the completed version's medal shows no reward
    public void ThePuzzle_ShowsOnlyOnTheMedalOfItsVersion_UntilThePlayerHasIt(int config, bool hasPuzzle, bool[] shown)
    {
        var panel = Open().Window.LevelMedals!;
        var goal = new CharacterPuzzleGoalData { Puzzle = new CharacterPuzzle(1, 0), Config = config };

        // Fills the panel a second time with chosen values instead of going through player data.
        // Config 2 belongs to the medal at index 1, and zero bonuses leave the puzzle as the
        // reward to look at.
        panel.Init(3, 1, goal, hasPuzzle, [0, 0, 0]);

        Assert.Equal(shown, panel.ActiveItems.Take(3).Select(m => m.Current.PuzzleIcon?.SceneObject.ActiveSelf == true));
    }

    [Fact]
    public void AChild_GetsNoLeaderboard_AndTheBodyIsCentred()
    {
        // Overrides the rig's default age of 30 before opening, so the window is built for a child
        // from the start.
        _rig.Player.Player.Age = 12;

        var window = Open().Window;

        Assert.Null(window.Leaderboard);
        Assert.Equal(0, window.Window!.LocalPosition.Y);
    }

    [Fact]
    public void Play_StartsTheVersionOnceTheWindowHasClosed()
    {
        _rig.Level(3, 1);
        var started = new List<SelectedLevelData>();
        _rig.Get<StartLevelSignal>().AddListener(started.Add);
        var window = Open().Window;

        window.PlayButton!.OnClick.Invoke();
        _rig.Host.Step(2);

        // One of three versions is completed, so level 7 has to start at version 2, and the list
        // must hold exactly one start.
        Assert.Equal([new SelectedLevelData(LevelWindowRig.LevelId, 2)], started);
        Assert.True(window.IsDestroyed);
    }

    [Theory]
    [InlineData(ViewNames.MapHudView, 0)]
    [InlineData(ViewNames.GameView, 1)]
    public void Close_ShowsTheLevelResultOnlyOverAnotherScreenThanTheMap(string screen, int results)
    {
        var count = 0;
        _rig.Get<ShowLevelResultSignal>().AddListener(() => count++);
        var window = Open().Window;
        // Replaced after opening, so the close has to look at the screen that is current when the
        // button is clicked.
        Fake(screen);

        window.CloseButton!.OnClick.Invoke();
        _rig.Host.Step(2);

        Assert.True(window.IsDestroyed);
        Assert.Equal(results, count);
    }

    // Puts a view of that id on the screen layer without building its screen.
    private void Fake(string screen)
    {
        var layer = _rig.Views.GetLayerById(ViewLayers.ScreenLayer);
        var view = new Vexo.Engine.Scene.SceneObject(screen, layer.Transform).AddComponent<Vexo.Ui.Toolkit.ViewBase>();
        // Makes the view current directly on the layer, without SetView, so no template for the
        // screen is needed.
        layer.SetCurrent(view);
    }
}

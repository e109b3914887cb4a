/*
 * Checks the windows shown when a level is won or lost by opening them on a headless scene and
 * reading back their labels, buttons and signals. xUnit creates a new class instance per test
 * case, so every case starts with its own rig and Dispose tears it down. A test first fills the
 * session and the player through the rig and then opens the window on that state. It then clicks
 * or steps the host, since closing and counting take effect over steps, and compares the outcome.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.App.Names;
using Vexo.Signals.Level;
using Vexo.Signals.Map;
using Vexo.Ui.Level;

namespace Vexo.Tests.Ui.Level.Windows;

/// <summary>The win and lose windows at the end of a level.</summary>
public sealed class LevelEndWindowTests : IDisposable
{
    private readonly LevelWindowRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void TheWinScore_CountsUpToTheSessions()
    {
        _rig.Goals().Score = 4321;

        var window = _rig.Open<LevelWinWindow>(ViewNames.LevelWinWindow);
        // The label is compared with the final value, so these steps have to outlast the count-up;
        // with too few it would still stand below 4321.
        _rig.Host.Step(120);

        Assert.Equal(4321, window.Score!.CurrentValue);
        Assert.Equal("4321", window.Score.Label!.Text);
    }

    [Theory]
    [InlineData(false, 1, 0)]
    [InlineData(true, 0, 1)]
    public void Continue_ShowsTheResult_OrChangesLocationWhenTheUserChanged(bool userChanged, int results, int locations)
    {
        _rig.Player.Player.Id = 5;
        _rig.Goals();
        var (shown, changed) = (0, new List<int>());
        _rig.Get<ShowLevelResultSignal>().AddListener(() => shown++);
        _rig.Get<ChangeLocationSignal>().AddListener(changed.Add);
        var window = _rig.Open<LevelWinWindow>(ViewNames.LevelWinWindow);
        if (userChanged)
        {
            // The id goes from 5 to 6 while the window is open, so Continue meets another user
            // than the one it was opened for. The result signal then gives way to a location
            // change, and the session's level id is expected to be 0 instead of 7.
            _rig.Player.Player.Id = 6;
        }

        window.ContinueButton!.OnClick.Invoke();
        _rig.Host.Step(2);

        Assert.Equal(results, shown);
        Assert.Equal(locations, changed.Count);
        Assert.Equal(userChanged ? 0 : LevelWindowRig.LevelId, _rig.Session.LevelId);
    }

    [Fact]
    public void TheLoseWindow_HasALinePerGoal_WithTheCollectedCountOrTheCheckMark()
    {
        // One goal is unfinished and one is finished: 3 of 7 keeps its text and hides the mark, 12
        // of 12 does the reverse.
        _rig.Goals((ObjectType.None, ObjectColor.Red, 3, 7), (ObjectType.None, ObjectColor.Blue, 12, 12));

        var lines = _rig.Open<LevelLoseWindow>(ViewNames.LevelLoseWindow).Quests;

        Assert.Equal(2, lines.Count);
        Assert.Equal("3/<color=#E89D51>7</color>", lines[0].ValueLabel!.Text);
        Assert.False(lines[0].CheckedImage!.SceneObject.ActiveSelf);
        Assert.False(lines[1].ValueLabel!.SceneObject.ActiveSelf);
        Assert.True(lines[1].CheckedImage!.SceneObject.ActiveSelf);
        Assert.NotNull(lines[0].Icon!.Sprite);
    }

    /// <summary>
    /// The share is cut, not rounded: 2 of 3 is 66.67 and reads 66%. 53 of 100 reads 52%, which
    /// matches single-precision arithmetic, where 0.53 times 100 lands just below 53 before the
    /// cut.
    /// </summary>
    [Theory]
    [InlineData(2, 3, "66%")]
    [InlineData(53, 100, "52%")]
    public void AManyColoursGoal_ShowsTheCollectedShare(int collected, int total, string expected)
    {
        _rig.Goals();
        var line = new Vexo.Engine.Scene.SceneObject("Line").AddComponent<QuestItemRenderer>();
        line.ValueLabel = new Vexo.Engine.Scene.SceneObject("Value", line.Transform).AddComponent<Vexo.Engine.Ui.Label>();
        var goal = new Vexo.Board.Logic.Quests.QuestItem { ItemType = QuestItemType.MultipleColors, CollectedCount = collected, TotalCount = total };

        line.SetData(goal, Vexo.Ui.Toolkit.GuiConfigFactory.GetGoalIconConfig(ObjectType.None, ObjectColor.Uncertain, QuestItemType.MultipleColors));

        Assert.Equal(expected, line.ValueLabel.Text);
    }

    [Theory]
    [InlineData(5, 0, false)]
    [InlineData(4, 0, false)] // no video can be shown offline
    [InlineData(4, 600, false)]
    public void TheFreeLife_IsHiddenWithFullOrUnlimitedLives_OrWithoutAVideo(int lives, int unlimitedSeconds, bool shown)
    {
        _rig.Player.Player.Lives = lives;
        _rig.Player.Player.UnlimitedSeconds.Value = unlimitedSeconds;
        _rig.Goals();

        var window = _rig.Open<LevelLoseWindow>(ViewNames.LevelLoseWindow);

        Assert.Equal(shown, window.FreeLifeButton!.SceneObject.ActiveSelf);
        Assert.Equal(shown, LevelLoseMediator.CanOfferFreeLife(_rig.Player, canShowVideo: false));
        // The rig sets the maximum to 5 lives. With a video available, 4 lives and 0 seconds give
        // true, while 5 lives or 600 seconds give false.
        Assert.Equal(lives < 5 && unlimitedSeconds == 0, LevelLoseMediator.CanOfferFreeLife(_rig.Player, canShowVideo: true));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Replay_DisablesTheWindowAndAsksForTheLastLevel_CloseReturnsToTheMap(bool replay)
    {
        // Goals also stores level 7 as the last played one, and that is the id the replay signal
        // has to carry.
        _rig.Goals();
        var (replays, results) = (new List<int>(), 0);
        _rig.Get<ReplayLevelSignal>().AddListener(replays.Add);
        _rig.Get<ShowLevelResultSignal>().AddListener(() => results++);
        var window = _rig.Open<LevelLoseWindow>(ViewNames.LevelLoseWindow);

        (replay ? window.ReplayButton! : window.CloseButton!).OnClick.Invoke();
        _rig.Host.Step(2);

        Assert.Equal(replay ? [LevelWindowRig.LevelId] : [], replays);
        Assert.Equal(replay ? 0 : 1, results);
        // Holds for a window that is already gone as well as for one that still exists but is
        // disabled.
        Assert.False(window.IsAlive && window.IsEnabled);
    }
}

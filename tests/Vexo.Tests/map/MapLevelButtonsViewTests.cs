/*
 * Drives MapLevelButtonsView with hand-made level data, without the data factory or the
 * application's context. The constructor creates the view on a map stage, sets its dependencies
 * and calls Init, which makes the buttons; ApplyData then fills them and places the player's and
 * friends' markers. Animation tests start an animation with a callback and step the host's frames
 * until it should have ended. The focus comes from the shared map model, so a test that changes
 * FocusedLevelId changes what the view treats as current.
 */
using System.Numerics;
using Vexo.Engine.Scene;
using Vexo.Map;
using Vexo.Map.Camera;
using Vexo.Map.Views;
using Vexo.Player.Models;
using Vexo.Signals.Level;

namespace Vexo.Tests.Map;

/// <summary>Map 1's "Levels" from the map content (levels 1-10), given data by hand, clicked through the camera.</summary>
public sealed class MapLevelButtonsViewTests : IDisposable
{
    private readonly MapStage _stage = new();
    private readonly MapModel _model = new() { FocusedLevelId = 3 };
    private readonly PlayerModel _player = new() { GameProgress = new(), MaxAvailibleLevels = 10 };
    private readonly MapLevelButtonsView _view;

    public MapLevelButtonsViewTests()
    {
        _view = _stage.Factory.CreateLevelsMenuVexo(new SceneObject("Screen").Transform)!;
        // The dependencies are set before Init because no injector runs here.
        _view.MapViewFactory = _stage.Factory;
        _view.MapModel = _model;
        _view.PlayerModel = _player;
        _view.Init();
    }

    public void Dispose() => _stage.Dispose();

    /// <summary>Levels 1-2 done, 3 current, the rest locked, 9-10 hidden; friends at the given levels.</summary>
    private static MapLevelsData Data(bool playerIcon = true, params int[] friendLevels) => new()
    {
        LevelItems = Enumerable.Range(1, 10).Select(static l => new ViewLevelButtonData
        {
            LevelId = l,
            VersionCount = 1,
            CompletedVersion = l < 3 ? 1 : 0,
            IsAllVersionsCompleted = l < 3,
            IsLocked = l > 3,
            IsLevelVisibleOnMap = l <= 8,
        }).ToList(),
        FriendProgresses = friendLevels.Select(static l => new FriendData { Level = l, User = new SocialFriend("f" + l) }).ToList(),
        LastOpenedLevelId = 3,
        ShowPlayerIcon = playerIcon,
    };

    [Fact]
    public void Init_CalledTwice_CreatesTheButtonsOnce_HiddenUnderTheirPlaceholders()
    {
        // The constructor has already called Init, so this is the second call.
        _view.Init();

        Assert.Equal(Enumerable.Range(1, 10), _view.Buttons.Keys.Order());
        // Inactive objects are included in the search because the buttons stay hidden until data
        // is applied; without that the count would be 0.
        Assert.Equal(10, _view.GetComponentsInChildren<LevelButtonView>(includeInactive: true).Count);
        Assert.All(_view.Buttons, b => Assert.False(b.Value.SceneObject.ActiveSelf));
        Assert.All(_view.Buttons, b => Assert.Equal(b.Key, b.Value.Transform.Parent!.GetComponent<ViewLevelButtonPlaceholder>()!.LevelId));
    }

    [Fact]
    public void ApplyData_ShowsTheRecords_AndTheIdleEffectOnTheFocusedOpenLevel()
    {
        _view.ApplyData(Data(), showCurrentLevel: true);

        // Levels 9 and 10 have buttons but are marked as not visible, which leaves 8 of 10 active.
        Assert.Equal(8, _view.Buttons.Values.Count(static b => b.SceneObject.ActiveSelf));
        Assert.Same(_view.Buttons[3], _view.IdleButton);
        Assert.NotNull(_view.Buttons[3].IdleEffect);
    }

    /// <summary>
    /// Level 1 is completed and level 5 is locked, the two states in which a focused level must not
    /// take over the idle effect from level 3.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void ShowCurrentLevel_OnACompletedOrLockedFocus_LeavesTheIdleEffectWhereItWas(int focus)
    {
        _view.ApplyData(Data(), showCurrentLevel: true);
        var effect = _view.Buttons[3].IdleEffect;
        _model.FocusedLevelId = focus;

        _view.ShowCurrentLevel();

        Assert.Same(_view.Buttons[3], _view.IdleButton);
        Assert.Same(effect, _view.Buttons[3].IdleEffect);
    }

    [Fact]
    public void Friends_AboveTheLastLevelStandAtIt_AndAtALevelWithoutAButtonStandNowhere()
    {
        // Levels 40 and 12 lie past the last button and are both moved to level 10, so two markers
        // hold two avatars each.
        _view.ApplyData(Data(true, 2, 40, 12, 2), showCurrentLevel: false);

        Assert.Equal([2, 10], _view.FriendsMarkers.Keys.Order());
        Assert.Equal(2, _view.FriendsMarkers[2].AvatarImages.Count);
        Assert.Equal(2, _view.FriendsMarkers[10].AvatarImages.Count);
        // The marker's offset depends on the button's state: InitialPosition over level 10, which
        // is locked and hidden, and OpenedPosition over level 2, which is done.
        Assert.Equal(_view.Buttons[10].Transform.Parent!.LocalPosition + _view.InitialPosition, _view.FriendsMarkers[10].Transform.LocalPosition);
        Assert.Equal(_view.Buttons[2].Transform.Parent!.LocalPosition + _view.OpenedPosition, _view.FriendsMarkers[2].Transform.LocalPosition);
    }

    [Fact]
    public void ApplyData_RebuildsTheMarkers()
    {
        _view.ApplyData(Data(true, 2), showCurrentLevel: false);
        // The old markers are kept here because the second ApplyData replaces them in the view.
        var old = (_view.FriendsMarkers[2], _view.PlayerMarker!);

        _view.ApplyData(Data(true, 4), showCurrentLevel: false);
        // One frame is run before IsDestroyed is checked on the old markers.
        _stage.Host.Step();

        Assert.True(old.Item1.IsDestroyed && old.Item2.IsDestroyed);
        Assert.Equal([4], _view.FriendsMarkers.Keys);
        Assert.Equal(_view.Buttons[3].Transform.Position, _view.PlayerMarker!.Transform.Position);
    }

    [Fact]
    public void WithoutThePlayerIcon_NoMarkerStands_AndAnUnlockMovesNothing()
    {
        _view.ApplyData(Data(playerIcon: false), showCurrentLevel: true);
        var done = 0;

        // A counter, not a flag, so that a callback fired twice would fail the test. The unlock
        // still has to open level 4 and move the idle effect there even with no marker to walk.
        _view.PlayUnlockLevelAnimation(4, () => done++);
        _stage.Wait(0.6f);

        Assert.Null(_view.PlayerMarker);
        Assert.Empty(_view.GetComponentsInChildren<PlayerOnMapView>(includeInactive: true));
        Assert.Equal(1, done);
        Assert.False(_view.Buttons[4].Data!.IsLocked);
        Assert.Same(_view.Buttons[4], _view.IdleButton);
        Assert.Null(_view.Buttons[3].IdleEffect);
    }

    [Fact]
    public void AnUnlock_WalksThePlayersMarkerToTheButtonInASecond()
    {
        _view.ApplyData(Data(), showCurrentLevel: true);
        var target = _view.Buttons[4].Transform.Position;

        _view.PlayUnlockLevelAnimation(4, null);
        // The walk lasts one second: at 0.5 s the marker must not have arrived, and at 1.05 s it
        // must stand on the button.
        _stage.Wait(0.5f);
        var halfway = _view.PlayerMarker!.Transform.Position;
        _stage.Wait(0.55f);

        Assert.NotEqual(target, halfway);
        Assert.True(Vector3.Distance(target, _view.PlayerMarker.Transform.Position) < 1e-4f);
    }

    /// <summary>
    /// Each button takes 0.2 s, which is 12 frames at 60 a second, so levels 6 to 8 take 36 frames.
    /// A range whose end lies before its start is empty and finishes inside the call, at frame 0.
    /// </summary>
    [Theory]
    [InlineData(6, 8, 36, 3)]
    [InlineData(6, 6, 12, 1)]
    [InlineData(6, 5, 0, 0)]
    public void AStageUnlock_ShowsItsButtonsOneAfterAnother_02SecondsEach(int start, int end, int frames, int shown)
    {
        var data = Data();
        // Levels from 6 up are hidden first, so that the unlock has buttons to reveal.
        data.LevelItems.ForEach(static i => i.IsLevelVisibleOnMap = i.LevelId < 6);
        _view.ApplyData(data, showCurrentLevel: false);
        var order = new List<int>();
        var doneAt = -1;
        var frame = 0;

        _view.PlayUnlockStageAnimation(start, end, b => order.Add(b.Data!.LevelId), () => doneAt = frame);
        // The callback stores the frame counter before the loop raises it for that step. The loop
        // gives up after 100 frames, so an animation that never ends fails on doneAt being -1 and
        // does not hang.
        while (doneAt < 0 && frame < 100)
        {
            _stage.Host.Step();
            frame++;
        }

        Assert.Equal(Enumerable.Range(start, shown), order);
        // One extra frame per button is allowed, since each wait can end a frame late.
        Assert.InRange(doneAt, frames, frames + shown);
        Assert.All(Enumerable.Range(start, shown), l => Assert.True(_view.Buttons[l].SceneObject.ActiveSelf));
    }

    [Fact]
    public void AHideStage_ReplaysTheRangeLastToFirst()
    {
        _view.ApplyData(Data(), showCurrentLevel: false);
        var order = new List<int>();
        var done = false;

        _view.PlayHideStageAnimation(1, 3, b => order.Add(b.Data!.LevelId), () => done = true);
        // Three buttons at 0.2 s each need 0.6 s; the rest is slack.
        _stage.Wait(0.7f);

        Assert.Equal([3, 2, 1], order);
        Assert.True(done);
    }

    [Fact]
    public void ChangeLevelStates_ConsumesTheQueueInTurn()
    {
        _view.ApplyData(Data(), showCurrentLevel: false);
        var queue = new Queue<int>([4, 5]);
        var done = false;

        _view.PlayChangeLevelStatesAnimation(queue, () => done = true);
        _stage.Wait(0.45f);

        // The view takes the levels out of the caller's own queue, so the queue must not be reused
        // afterwards as if it were still full.
        Assert.Empty(queue);
        Assert.True(done);
        // An empty queue calls back at once: no frame is stepped before the check.
        _view.PlayChangeLevelStatesAnimation(new Queue<int>(), () => done = false);
        Assert.False(done);
    }

    [Fact]
    public void ACompletionOfThePlayersNextLevel_KeepsItIdle_UntilItGoesGold()
    {
        _view.ApplyData(Data(), showCurrentLevel: true);
        // Wins on levels 1 and 2 make level 3 the player's next level. With two versions, the
        // first completion earns one medal of two and leaves it idle; the second turns it gold and
        // removes the effect.
        _player.AddLevelProgress(1, 10, 1);
        _player.AddLevelProgress(2, 10, 1);
        _view.Buttons[3].Data!.VersionCount = 2;

        _view.PlayCompleteLevelAnimation(3, null, null, null);
        _stage.Wait(0.6f);
        // The state is copied here because the second completion changes it.
        var afterMedal = (_view.IdleButton, _view.Buttons[3].IdleEffect);
        _view.PlayCompleteLevelAnimation(3, null, null, null);
        _stage.Wait(0.6f);

        Assert.Same(_view.Buttons[3], afterMedal.IdleButton);
        Assert.NotNull(afterMedal.IdleEffect);
        Assert.True(_view.Buttons[3].Data!.IsAllVersionsCompleted);
        Assert.Null(_view.Buttons[3].IdleEffect);
    }

    [Fact]
    public void TheMediator_DispatchesTheLevelOfAnOpenClick_AndNothingForALockedOne()
    {
        _view.ApplyData(Data(), showCurrentLevel: false);
        var signal = new SelectLevelSignal();
        var selected = new List<int>();
        signal.AddListener(selected.Add);
        var mediator = new MapLevelButtonsMediator { View = _view, SelectLevelSignal = signal };
        mediator.OnRegister();
        // The camera is aimed and a frame is run before each click, so that the click lands on the
        // button in its new screen position.
        _stage.LookAt(_view.Buttons[4].Transform.Position, 10f);
        _stage.Host.Step();

        _stage.Click(_view.Buttons[4]);
        _stage.LookAt(_view.Buttons[3].Transform.Position, 10f);
        _stage.Host.Step();
        _stage.Click(_view.Buttons[3]);
        mediator.OnRemove();
        // The mediator has been removed, so this click must not reach the signal; the list keeps
        // its single 3.
        _stage.Click(_view.Buttons[3]);

        Assert.Equal([3], selected);
    }
}

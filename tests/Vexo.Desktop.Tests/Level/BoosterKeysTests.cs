/*
 * Plays level scenes in a headless host, frame by frame, and checks what the board, its boosters
 * and its effects did. Open builds a scene and returns only once the board is at rest; Press and
 * Click then feed input for single frames, and StepUntil runs frames until a condition holds or
 * its limit is reached. The board's state is reached through static members (FieldViewComponents,
 * BindManager, Loom, FxBase.Started), so Dispose has to release it before another test builds its
 * own scene.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Fx;
using Vexo.Board.View;
using Vexo.Board.View.States;
using Vexo.Board.Model;
using Vexo.Core;
using Vexo.Core.Threading;
using Vexo.Desktop.Level;
using Vexo.Engine;
using Vexo.Engine.Hosting;
using Vexo.Engine.Inputs;

namespace Vexo.Desktop.Tests.Level;

/// <summary>
/// Boosters armed from the keyboard on the window's level scene, played headless by the scripted keyboard and
/// mouse: a number key arms, a click on a cell uses the armed booster, 0 disarms.
/// </summary>
public sealed class BoosterKeysTests : IDisposable
{
    private readonly List<string> _started = new();
    private readonly List<FxBase> _effects = new();
    /// <summary>
    /// Stays null until Open has run, and _screen until the scene's screen is found, so Dispose
    /// checks both although they are declared non-null.
    /// </summary>
    private HeadlessHost _host = null!;
    private LevelScreen _screen = null!;

    /// <summary>
    /// The event is static, so it reports effects from whatever scene is running. Subscribing here,
    /// before Open, means start-up effects are heard too; Open clears them.
    /// </summary>
    public BoosterKeysTests() => FxBase.Started += Heard;

    public void Dispose()
    {
        // Without this the static event would keep this instance alive and go on calling it during
        // later tests.
        FxBase.Started -= Heard;
        if (_screen is not null)
        {
            LevelScene.Close(_screen);
        }

        _host?.Dispose();
        Loom.Reset();
    }

    [Fact]
    public void Key2AndAClick_PlayThePlusScene_CountATurnAsTheBoosterSays_AndTheBoardDrains()
    {
        Open(LevelChoice.Pack(1));
        var moves = Environment.CurrentMoveCount;
        var turns = Board.CountUseBoosters;
        var cell = new Point(3, 3);

        Press(KeyCode.Alpha2);
        StepUntil(() => View.BoosterController.CurrentBoosterState is not null, "the plus booster armed");
        // Read while the booster is armed, because CurrentBoosterState is null again after use, as
        // the last assertion checks.
        var spends = View.BoosterController.CurrentBoosterState!.IsSpendMove;
        Click(cell);
        StepUntil(() => IsStill, "the board still after the booster");

        // Single fails on none as well as on two, so one click must start exactly one plus effect.
        var plus = Assert.Single(_effects.OfType<FxBoosterPlusRemove>());
        Assert.Contains(plus.ChangesList, change => change.Position == cell);
        // A booster that spends a move counts as a turn of the board, not as one of the moves left.
        Assert.Equal(turns + (spends ? 1 : 0), Board.CountUseBoosters);
        Assert.Equal(moves, Environment.CurrentMoveCount);
        Assert.Null(View.BoosterController.CurrentBoosterState);
    }

    [Fact]
    public void Key0WhileArmed_Disarms_AndTheNextClickSelectsAPiece()
    {
        Open(LevelChoice.Pack(1));
        Press(KeyCode.Alpha1);
        StepUntil(() => View.BoosterController.CurrentBoosterState is not null, "the single-remove booster armed");

        Press(KeyCode.Alpha0);
        StepUntil(() => View.BoosterController.CurrentBoosterState is null, "the booster disarmed");
        Click(new Point(3, 3));
        StepUntil(() => View.Selection!.IsPositionSelected, "a piece selected");

        Assert.Equal(LogicBoosterType.None, _screen.Boosters.Armed);
        Assert.Equal(new Point(3, 3), View.Selection!.Position);
        // Compares the start of the class name, so an effect of another booster would fail this as
        // well as the single-remove one.
        Assert.DoesNotContain(_started, name => name.StartsWith("FxBooster", StringComparison.Ordinal));
    }

    [Fact]
    public void SingleRemoveArmed_AClickOnAHole_FiresNothing_AndTheBoosterStaysArmed()
    {
        Assert.True(LevelChoice.TryFile(FixtureLevels.PathOf("holes"), out var level, out var error), error);
        Open(level);
        var moves = Environment.CurrentMoveCount;
        Press(KeyCode.Alpha1);
        StepUntil(() => View.BoosterController.CurrentBoosterState is not null, "the single-remove booster armed");
        var hole = new Point(0, 0);
        // Confirms the premise first: the armed booster does not offer this cell. A null list
        // counts as offering nothing.
        Assert.DoesNotContain(hole, View.BoosterController.CurrentBoosterState!.AvailablePositions ?? []);

        Click(hole);
        // Nothing is expected to happen, so there is no condition to wait for; a fixed 60 frames
        // gives a wrongly fired booster time to show.
        _host.Step(60);

        Assert.Empty(_started);
        Assert.False(View.BoosterController.IsBoosterInAction);
        Assert.NotNull(View.BoosterController.CurrentBoosterState);
        Assert.Equal(moves, Environment.CurrentMoveCount);
        Assert.Equal(MatchFieldState.Idle, View.StateController.CurrentFieldState);
    }

    private MatchFieldViewVexo View => _screen.View;

    private static IFieldEnvironment Environment => FieldViewComponents.Environment!;

    /// <summary>
    /// Looked up on each use, not stored, so it follows the scene that Open has just built.
    /// </summary>
    private static IFieldGrid Board => BindManager.GetInstance<IFieldGrid>()!;

    /// <summary>
    /// All four parts are needed: an Idle state may still have a successor queued, and effects or a
    /// control lock are tracked apart from the state.
    /// </summary>
    private bool IsStill =>
        View.StateController.CurrentFieldState == MatchFieldState.Idle && !View.StateController.HasQueuedState
        && View.FxController.CurrentFxCount == 0 && !View.IsFieldControlLock;

    private void Heard(FxBase fx)
    {
        _started.Add(fx.GetType().Name);
        _effects.Add(fx);
    }

    private void Open(LevelChoice level)
    {
        Loom.Reset();
        _host = SampleHost.Fresh();
        // Each result of the turn engine lands in the frame after its action, as on a quick machine.
        _host.World.AddFrameCallback(FrameStage.Input, () => Loom.WaitForIdle(1, TimeSpan.FromSeconds(10)));
        // The frame callback above is registered before the scene is built, so the turn engine's
        // results are waited for from the first stepped frame on.
        LevelScene.Build(_host.World, level, pointer: null, screenshot: null, stats: false);
        // The condition also stores the screen it finds. That must come before IsStill, which
        // reads the view through _screen. A successful hint is required too, and the limit is 900
        // frames instead of the usual 600.
        StepUntil(() => EngineObject.FindObjectOfType<LevelScreen>() is { } screen && (_screen = screen) is not null
            && FieldViewComponents.FieldData?.Hint is { IsHintSuccess: true } && IsStill, "the board still after its start", 900);
        // Drops what the level's start played, so the tests see only effects that followed their
        // own input.
        _started.Clear();
        _effects.Clear();
    }

    private void StepUntil(Func<bool> condition, string label, int frames = 600)
    {
        // On a timeout the message gains the state, queue, effect count, lock and hint, which
        // shows which part of the condition held things up. The screen is read with ?. because
        // Open can time out before there is one.
        try { _host.StepUntil(condition, frames, label); }
        catch (TimeoutException e) { throw new TimeoutException(e.Message + $" screen {_screen is not null} state {_screen?.View.StateController.CurrentFieldState} q {_screen?.View.StateController.HasQueuedState} fx {_screen?.View.FxController.CurrentFxCount} lock {_screen?.View.IsFieldControlLock} hint {FieldViewComponents.FieldData?.Hint.IsHintSuccess}"); }
    }

    /// <summary>
    /// Down and up each get a frame of their own, so the key is seen held and then released, and a
    /// later press counts as a new one.
    /// </summary>
    private void Press(KeyCode key)
    {
        _host.Input.SetKey(key, true);
        _host.Step();
        _host.Input.SetKey(key, false);
        _host.Step();
    }

    private void Click(Point cell)
    {
        var local = View.GridBuilder!.GetPhysicalCoordinates(cell, Direction.Center);
        // The cell's centre is local to the layer, so it goes through the layer's transform to the
        // world and then through the camera to the screen. The click therefore follows the board
        // wherever the scene places it.
        var screen = _screen.Camera.WorldToScreenPoint(View.LayerControl!.Transform.TransformPoint(new Vector3(local, 0f)));
        _host.Input.MousePosition = new Vector2(screen.X, screen.Y);
        _host.Input.SetButton(0, true);
        _host.Step();
        _host.Input.SetButton(0, false);
        _host.Step();
    }
}

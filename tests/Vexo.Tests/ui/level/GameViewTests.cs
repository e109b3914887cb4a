/*
 * Checks what the level view does by itself: the character's reactions, the opponent's exit, the
 * settings bar and the report of a missing board. Two tests use a ready LevelScreenRun. The boss
 * test builds its own StartupRun, so that it can listen for the field's opening before the level
 * starts, and the last one adds the view to a bare host.
 */
using Vexo.App.Names;
using Vexo.Board.View;
using Vexo.Core;
using Vexo.Core.App;
using Vexo.Core.Resources;
using Vexo.Engine.Hosting;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;
using Vexo.Player.Models;
using Vexo.Signals.Level;
using Vexo.Tests.App.Startup;
using Vexo.Ui.Level;

namespace Vexo.Tests.Ui.Level;

/// <summary>The level screen's own behaviour: the character's reactions, the boss's entry, deactivation, a missing board.</summary>
public sealed class GameViewTests : StartupTest
{
    [Fact]
    public void TwoEffectsWithinASecond_GiveOneReaction()
    {
        using var level = new LevelScreenRun(Root);
        var character = level.View.Character!;
        var body = character.Transform.Find("Body")!;

        // The reaction swells the character's body for a moment.
        bool Reacting() => body.LocalScale.X > 1.02f;
        // Longer than the one-second gap, so a reaction during the opening cannot swallow the
        // first one here.
        level.Wait(1.1f);

        level.Dispatcher.Dispatch(FieldEnvironmentEvents.FxStart, FxType.SpecialCreate);
        level.Run.Step(8);
        Assert.True(Reacting());
        level.Wait(0.5f);
        Assert.False(Reacting());

        // This effect comes 38 frames, about 0.63 seconds, after the first and is ignored.
        level.Dispatcher.Dispatch(FieldEnvironmentEvents.FxStart, FxType.SpecialCreate);
        level.Run.Step(8);
        Assert.False(Reacting());
        level.Wait(0.6f);
        // By now 82 frames, about 1.37 seconds, have passed since the first effect but only 44
        // since the ignored one. The gap is thus counted from the last reaction, and an ignored
        // effect does not extend it.
        level.Dispatcher.Dispatch(FieldEnvironmentEvents.FxStart, FxType.SpecialCreate);
        level.Run.Step(8);
        Assert.True(Reacting());
    }

    [Fact]
    public void TheBossOpponent_LeavesOneFrameAfterItsExitClip_InRealTime_AlsoWhenPaused()
    {
        var folder = StartupDatabase.PreparedFolder(Root);
        LevelScreenRun.Prepare(folder, 31);
        using var run = new StartupRun(folder);
        run.StepUntil(() => run.Current(ViewLayers.ScreenLayer) == ViewNames.MapHudView, "the map");
        float opened = -1f, gone = -1f;
        var dispatcher = run.Binder.GetInstance<IEventDispatcher>(ContextKeys.ContextDispatcher);
        dispatcher.AddListener(FieldEnvironmentEvents.OpenField, () =>
        {
            opened = run.Host.World.Time.RealtimeSinceStartup;
            // Pausing at the very moment the field opens shows that the exit follows real time and
            // not the paused world's.
            run.Host.SetPaused(true);
        });
        run.Binder.GetInstance<StartLevelSignal>().Dispatch(new SelectedLevelData(32, 1));

        // CloseAdvice returns true whatever it finds; it is here to close the advice on each
        // check, and the opening time decides when the wait ends.
        run.StepUntil(() => LevelScreenRun.CloseAdvice(run) && opened >= 0f, "the field opened", 1200);
        var view = run.View<GameView>(ViewLayers.ScreenLayer)!;
        Assert.NotNull(view.CharacterOpponent);
        run.StepUntil(() => view.CharacterOpponent is null, "the opponent gone", 300);
        gone = run.Host.World.Time.RealtimeSinceStartup;

        Assert.True(run.Host.World.IsPaused);
        // One second for the clip plus one to three frames, so between about 1.016 and 1.05
        // seconds.
        Assert.InRange(gone - opened, 1f + (1f / 60f) - 0.001f, 1f + (3f / 60f));
        Assert.Equal(1f, view.Character!.Speed);
    }

    [Fact]
    public void Deactivation_ClosesTheSettingsBar()
    {
        using var level = new LevelScreenRun(Root);
        level.Click(level.View.SettingsButton!);
        Assert.True(level.View.SettingsBar!.IsOpen);

        level.View.ChangeView(ViewNames.GiveUpWindow);
        level.Run.Step(2);
        Assert.True(level.View.IsDeactivated);
        Assert.False(level.View.SettingsBar.IsOpen);
    }

    [Fact]
    public void WithoutABoardTemplate_TheScreenSaysSo()
    {
        using var log = new LogCapture();
        using var host = new HeadlessHost();
        ProcessReset.All();

        // The log capture is already running, and no resource link was loaded, so adding the
        // component is enough to raise the error.
        var view = new SceneObject("GameView").AddComponent<GameView>();

        Assert.Null(view.MatchFieldView);
        Assert.True(log.Contains(LogLevel.Error, GameView.MissingBoardError));
    }
}

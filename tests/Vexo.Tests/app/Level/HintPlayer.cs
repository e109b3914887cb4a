using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.App.Names;
using Vexo.Board.View;
using Vexo.Board.View.Logic;
using Vexo.Board.View.States;
using Vexo.Core.Threading;
using Vexo.Engine.Drawing;
using Vexo.Tests.App.Startup;
using Vexo.Ui.Level;

namespace Vexo.Tests.App.Level;

/// <summary>A player on the real level screen who drags the hint's piece toward its target with the mouse.</summary>
internal static class HintPlayer
{
    /// <summary>Waits until the board takes a move (or a window opens over it), then drags the hint's swap. Returns
    /// false when a window came first. With <paramref name="currentHint"/> it also waits for the turn engine to have
    /// sent everything, so that the hint is the board's (a slow worker otherwise leaves the last board's hint).</summary>
    public static bool DragTheHint(this StartupRun run, int maxFrames = 4000, bool currentHint = false)
    {
        if (!TryStepUntil(run, maxFrames, currentHint))
        {
            var v = run.View<GameView>(ViewLayers.ScreenLayer)?.MatchFieldView;
            throw new Xunit.Sdk.XunitException($"no move taken: state {v?.StateController.CurrentFieldState} queued {v?.StateController.HasQueuedState} fx {v?.FxController.CurrentFxCount} lock {v?.IsFieldControlLock} hint {FieldViewComponents.FieldData?.Hint.IsHintSuccess} moves {run.Session().MovesLeft}");
        }
        if (run.Current(ViewLayers.WindowLayer) is not null)
        {
            return false;
        }

        var view = run.View<GameView>(ViewLayers.ScreenLayer)!.MatchFieldView!;
        var hint = FieldViewComponents.FieldData!.Hint!;
        var from = ScreenOf(view, hint.CandidatPosition.Key);
        var to = ScreenOf(view, hint.CandidatTarget.Key);
        var input = run.Host.Input;
        input.MousePosition = from;
        input.SetButton(0, true);
        Step(run);
        for (var i = 1; i <= 5; i++)
        {
            input.MousePosition = Vector2.Lerp(from, from + ((to - from) * 0.7f), i / 5f);
            Step(run);
        }

        input.SetButton(0, false);
        Step(run);
        return true;
    }

    private static bool TryStepUntil(StartupRun run, int maxFrames, bool currentHint)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (run.Current(ViewLayers.WindowLayer) is not null || (IsWaiting(run) && (!currentHint || IsLogicDone())))
            {
                return true;
            }

            Step(run);
        }

        return false;
    }

    /// <summary>A frame once the board's logic worker is done, as a frame of a player's machine finds it: on a busy
    /// machine the frames would otherwise run ahead of the logic and find the board waiting for its answer.</summary>
    private static void Step(StartupRun run)
    {
        Assert.True(Loom.WaitForIdle(Vexo.Board.Logic.GameSettings.LOGIC_THREAD, TimeSpan.FromSeconds(10)), "the board's logic finished its work");
        run.Step();
    }

    private static bool IsWaiting(StartupRun run) =>
        run.View<GameView>(ViewLayers.ScreenLayer) is { MatchFieldView: { } view, IsDeactivated: false }
        && view.StateController.CurrentFieldState == MatchFieldState.Idle && !view.StateController.HasQueuedState
        // What the board's selection refuses a drag for: an action out, a lock, or a cell still waiting for the turn
        // engine's answer (a drag whose answer is queued for the next frame would otherwise be dragged again).
        && view.FxController.CurrentFxCount == 0 && !view.IsFieldControlLock && !view.IsFieldInAction
        && view.Selection is { Selection.Count: 0 }
        && FieldViewComponents.FieldData?.Hint is { IsHintSuccess: true }
        // A swap just dragged is still with the turn engine while the board stands Idle: dragging again then is refused.
        && FieldViewComponents.Environment is not MatchFieldMediator { LogicReceiver.CurrentUpdateState: not LogicReceiver.UpdateState.Done }
        && Loom.WaitForIdle(1, TimeSpan.Zero);

    private static bool IsLogicDone() =>
        FieldViewComponents.Environment is MatchFieldMediator { LogicReceiver.CurrentUpdateState: LogicReceiver.UpdateState.Done }
        && Loom.WaitForIdle(1, TimeSpan.Zero);

    private static Vector2 ScreenOf(MatchFieldViewVexo view, Vexo.Core.Point cell)
    {
        var local = view.GridBuilder!.GetPhysicalCoordinates(cell, Direction.Center);
        var point = Camera.Main!.WorldToScreenPoint(view.LayerControl!.Transform.TransformPoint(new Vector3(local, 0f)));
        return new Vector2(point.X, point.Y);
    }
}

using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.View;
using Vexo.Board.View.States;
using Vexo.Core;
using Vexo.Engine.Drawing;
using Vexo.Engine.Inputs;
using Vexo.Engine.Scene;

namespace Vexo.Desktop.Level;

/// <summary>
/// A scripted pointer that plays the level: whenever the field waits for the player (Idle, unlocked, nothing
/// playing) it presses the hint's piece, drags it toward the hint's target over a few frames and lets go.
/// </summary>
internal sealed class Autoplayer : Component
{
    /// <summary>Frames the board stays still before the pointer moves, as a player's glance.</summary>
    public const int PauseFrames = 10;

    private const int DragFrames = 5;
    private const float DragShare = 0.7f;

    private int _still;
    private int _step = -1;
    private Vector2 _from;
    private Vector2 _to;

    public ScriptedInputSource? Pointer { get; set; }

    /// <summary>The board being played and the camera it is seen through; null between levels or once one is over.</summary>
    public Func<(MatchFieldViewVexo View, Camera Camera)?>? Target { get; set; }

    /// <summary>The swaps played so far.</summary>
    public int Swaps { get; private set; }

    protected override void Update()
    {
        if (Pointer is not { } pointer || Target?.Invoke() is not var (view, camera))
        {
            _step = -1;
            return;
        }

        if (_step >= 0)
        {
            Drag(pointer);
            return;
        }

        _still = IsWaiting(view) ? _still + 1 : 0;
        if (_still < PauseFrames || FieldViewComponents.FieldData?.Hint is not { IsHintSuccess: true } hint)
        {
            return;
        }

        var from = hint.CandidatPosition.Key;
        var to = hint.CandidatTarget.Key;
        _from = ScreenOf(view, camera, from);
        _to = ScreenOf(view, camera, to);
        _step = 0;
        _still = 0;
        Swaps++;
        Log.Info($"autoplay swap {Swaps}: {from} -> {to}");
        Drag(pointer);
    }

    private static bool IsWaiting(MatchFieldViewVexo view) =>
        view.StateController.CurrentFieldState == MatchFieldState.Idle && !view.StateController.HasQueuedState
        && view.FxController.CurrentFxCount == 0 && !view.IsFieldControlLock;

    private static Vector2 ScreenOf(MatchFieldViewVexo view, Camera camera, Point cell)
    {
        var layers = view.LayerControl!.Transform;
        var local = view.GridBuilder!.GetPhysicalCoordinates(cell, Direction.Center);
        var point = camera.WorldToScreenPoint(layers.TransformPoint(new Vector3(local, 0f)));
        return new Vector2(point.X, point.Y);
    }

    /// <summary>Press, move in steps toward the target, release.</summary>
    private void Drag(ScriptedInputSource pointer)
    {
        if (_step == 0)
        {
            pointer.MousePosition = _from;
            pointer.SetButton(0, true);
        }
        else if (_step <= DragFrames)
        {
            pointer.MousePosition = Vector2.Lerp(_from, _from + ((_to - _from) * DragShare), _step / (float)DragFrames);
        }
        else
        {
            pointer.SetButton(0, false);
            _step = -1;
            return;
        }

        _step++;
    }
}

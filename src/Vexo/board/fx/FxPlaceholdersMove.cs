using Vexo.Board.Model.Changes;
using Vexo.Board.View.Objects;
using Vexo.Engine.Tweening;
using Point = Vexo.Core.Point;

namespace Vexo.Board.Fx;

/// <summary>
/// One pass of the movable placeholders: every object they carry slides to its new cell at once, after every moving
/// view has ended an animation that may not be cut. Objects moving one way share an effect layer, so that a group
/// moving one way is drawn over or under a group moving another way as a whole.
/// </summary>
public class FxPlaceholdersMove : FxBase
{
    public const float SlideSeconds = 0.5f;

    /// <summary>The effect layers of the direction groups are this many apart.</summary>
    public const int LayerStep = 10;

    public const string MoveSound = "cells_moving";

    private readonly HashSet<Move> _changeInMove = new();
    private readonly List<ChangeDataPair> _objectsToMove = new();
    private readonly List<Point> _directions = new();

    public FxPlaceholdersMove()
    {
        IsExecuteOnlySingle = true;
        IsLockEffects = true;
    }

    public override string Info() => "[FxPlaceholdersMove " + base.Info() + "]";

    protected override void PrepearToStart()
    {
        foreach (var change in ChangesList)
        {
            if (change is Move move)
            {
                _changeInMove.Add(move);
            }
        }

        foreach (var change in ChangesList)
        {
            var data = ReadyFieldObjectDatas.GetValueOrDefault(change.Id);
            if (change is not Move move)
            {
                RunDefaultAction(change);
                continue;
            }

            if (data?.FieldObjectView is not null && move.FromPosition != move.Position)
            {
                _objectsToMove.Add(new ChangeDataPair(move, data));
            }
            else
            {
                OnTweenEnds(data, move);
            }
        }
    }

    protected override void Execute()
    {
        if (_objectsToMove.Count > 0 && StartMoves())
        {
            _objectsToMove.Clear();
        }

        if (!IsFxFinished)
        {
            FinishStateIfAllDone();
        }
    }

    /// <summary>Starts the slides, unless a moving view still plays an animation that may not be cut.</summary>
    private bool StartMoves()
    {
        foreach (var pair in _objectsToMove)
        {
            if (pair.Data!.FieldObjectView is { HasCallback: true, AllowPrevent: false })
            {
                return false;
            }
        }

        FxEffectBase.PlaySound(MoveSound);
        _directions.Clear();
        var layers = RequireLayerControl();
        foreach (var pair in _objectsToMove)
        {
            var move = (Move)pair.Change!;
            var data = pair.Data!;
            var vector = move.Position - move.FromPosition;
            var group = _directions.IndexOf(vector);
            if (group < 0)
            {
                group = _directions.Count;
                _directions.Add(vector);
            }

            if (data.GetTransform(false) is not { } root)
            {
                OnTweenEnds(data, move);
                continue;
            }

            layers.ReplaceToFxLayer(root, (LayerStep * (group + 1)) + (data.Config?.LayerSettings.LayerIndex ?? 0));
            var end = CellPosition(move.Position, data.DirectionInPosition);
            data.GetTransform(true);
            Tweens.LocalMove(root, end with { Z = root.LocalPosition.Z }, SlideSeconds).WithEase(Ease.Linear).OnComplete(() => OnTweenEnds(data, move));
        }

        return true;
    }

    private void OnTweenEnds(FieldObjectData? data, Move move)
    {
        if (data is null || !ReferenceEquals(data.CurrentFx, this))
        {
            if (_changeInMove.Remove(move) && _changeInMove.Count == 0)
            {
                IsFxFinished = true;
            }

            return;
        }

        if (data.FieldObjectView is not null && data.GetRootTransform() is { } root)
        {
            RequireLayerControl().ReplaceToFieldObjectLayer(root, data.ConfigSet);
        }

        RequireOccupants().ReleaseCell(move.FromPosition, data);
        ReleaseFieldObject(data);
        _changeInMove.Remove(move);
        if (_changeInMove.Count == 0)
        {
            IsFxFinished = true;
        }
    }
}

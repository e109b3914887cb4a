using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Objects;

namespace Vexo.Board.Fx;

public abstract partial class FxBase
{
    /// <summary>What each kind of change does when played without animation, by its exact kind.</summary>
    private static readonly Dictionary<Type, Action<FxBase, Change>> DefaultChangeActions = new()
    {
        [typeof(Swap)] = static (fx, change) => fx.DefaultSwap((Swap)change),
        [typeof(Conversion)] = static (fx, change) => fx.DefaultConversion((Conversion)change),
        [typeof(Create)] = static (fx, change) => fx.DefaultCreate(change),
        [typeof(Destroy)] = static (fx, change) => fx.DefaultDestroy(change),
        [typeof(Move)] = static (fx, change) => fx.DefaultMove((Move)change),
        [typeof(Portal)] = static (fx, change) => fx.DefaultMove((Move)change),
        [typeof(Sync)] = static (fx, change) => fx.ReleaseFieldObject(fx.ReadyFieldObjectDatas[change.Id]),
        [typeof(AddRemover)] = static (fx, change) => fx.ReleaseFieldObject(fx.ReadyFieldObjectDatas[change.Id]),
    };

    /// <summary>Whether the kind of change has a default action.</summary>
    public static bool HasDefaultAction(Change change) => DefaultChangeActions.ContainsKey(change.GetType());

    /// <summary>Plays every change without animation, then finishes.</summary>
    public virtual void DefaultFinish()
    {
        foreach (var change in ChangesList)
        {
            RunDefaultAction(change);
        }

        IsFxFinished = true;
    }

    /// <summary>
    /// Plays one change without animation. A kind without a default action (a plain change of the closing picture)
    /// only hands its object on, so that a group no effect class knows still ends.
    /// </summary>
    protected void RunDefaultAction(Change change)
    {
        ArgumentNullException.ThrowIfNull(change);
        if (DefaultChangeActions.TryGetValue(change.GetType(), out var action))
        {
            action(this, change);
        }
        else
        {
            ReleaseFieldObject(ReadyFieldObjectDatas.GetValueOrDefault(change.Id));
        }
    }

    private void DefaultSwap(Swap swap)
    {
        if (!CountsAsMove(swap))
        {
            return;
        }

        var data = ReadyFieldObjectDatas[swap.Id];
        // Both pieces of one swap carry a swap change: the move is counted on the first only.
        if (ReferenceEquals(FirstMoveSwap(), swap))
        {
            RequireEnvironment().CurrentMoveCount--;
        }

        RequireOccupants().ReleaseCell(swap.FromPosition, data);
        PlaceRoot(data, swap.Position);
        ReleaseFieldObject(data);
    }

    private void DefaultConversion(Conversion conversion)
    {
        var data = ReadyFieldObjectDatas[conversion.Id];
        if (conversion.ConvertType != ConvertType.Armed)
        {
            RequireLayerControl().ChangeFieldObject(data, conversion);
        }

        ReleaseFieldObject(data);
    }

    private void DefaultCreate(Change create)
    {
        var data = ReadyFieldObjectDatas[create.Id];
        var position = CellPosition(create.Position, data.DirectionInPosition);
        data.ConfigSet = new FieldObjectConfigSet(create.Type, create.Color, create.Level, create.DirectionInPosition);
        data.FieldObjectView = RequireLayerControl().AddFieldObject(create, new Vector2(position.X, position.Y));
        ReleaseFieldObject(data);
    }

    private void DefaultDestroy(Change destroy)
    {
        var data = ReadyFieldObjectDatas[destroy.Id];
        RequireOccupants().ReleaseCell(destroy.Position, data);
        RequireLayerControl().RemoveFieldObject(data);
        ReleaseFieldObject(data);
    }

    private void DefaultMove(Move move)
    {
        var data = ReadyFieldObjectDatas[move.Id];
        RequireOccupants().ReleaseCell(move.FromPosition, data);
        PlaceRoot(data, move.Position);
        ReleaseFieldObject(data);
    }

    private Swap? FirstMoveSwap()
    {
        foreach (var change in ChangesList)
        {
            if (change is Swap swap && CountsAsMove(swap))
            {
                return swap;
            }
        }

        return null;
    }

    /// <summary>A swap that took place: the pieces trade cells and a move is spent.</summary>
    protected static bool CountsAsMove(Swap swap) => swap.SwapResult is SwapResult.SwapMatchSuccess or SwapResult.SwapComboSuccess;

    private static void PlaceRoot(FieldObjectData data, Vexo.Core.Point cell)
    {
        if (data.GetTransform(true) is { } root)
        {
            root.LocalPosition = CellPosition(cell, data.DirectionInPosition);
        }
    }
}

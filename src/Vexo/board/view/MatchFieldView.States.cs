using System.Numerics;
using Vexo.Board.View.States;

namespace Vexo.Board.View;

public partial class MatchFieldView
{
    /// <summary>Closes the board: effects wiped, the closing picture played, EndCloseField queued behind it.</summary>
    public void CloseField()
    {
        IsPreventFinalization = false;
        CascadePower = 0;
        ModuleController.Reset();
        FxController.CleanAllFx();
        StateController.SetState(MatchFieldState.CloseField);
        StateController.AddState(MatchFieldState.EndCloseField);
        Selector.HideSelector();
        PushNextStateWhenStill();
    }

    /// <summary>Closes the board, then starts it again once the closing picture has played.</summary>
    public void ResetField()
    {
        CloseField();
        StateController.AddOrSetState(MatchFieldState.Initialization, IsFieldInAction);
    }

    /// <summary>Empties everything: modules, effects, element views and the field's static references.</summary>
    public void CleanField()
    {
        ModuleController.Clean();
        FxController.CleanAllFx();
        Layers.CleanAllElements();
        FieldViewComponents.CleanAllReferences();
    }

    /// <summary>The view's own reaction to a phase change, after the modules heard of it.</summary>
    protected virtual void OnFieldStateChanged(MatchFieldState from, MatchFieldState to)
    {
        ModuleController.OnFieldChangeState(from, to);
        switch (to)
        {
            case MatchFieldState.CloseField:
                RegularUpdateField(FxController.CreateCloseFx());
                break;
            case MatchFieldState.EndCloseField:
                StateController.PushNextState();
                break;
            case MatchFieldState.FinalizeEnd:
                Layers.CleanAllElements();
                break;
        }
    }

    /// <summary>Takes over the pending gravities, only while Idle is current.</summary>
    protected void UpdateGravityState()
    {
        if (StateController.CurrentFieldState != MatchFieldState.Idle)
        {
            return;
        }

        var data = RequireFieldData();
        if (IsUseGravityForMove)
        {
            data.PushMoveGravityDirection();
        }

        if (IsUseGravityForBomb)
        {
            data.PushBombGravityDirection();
        }
    }

    /// <summary>The touch area covers the grid, half a cell beyond the centres of its corner cells.</summary>
    protected void ResizeControlArea()
    {
        var half = Grid.BaseCellSize * 0.5f;
        var min = Grid.MinPhysicalCoordinates - half;
        var max = Grid.MaxPhysicalCoordinates + half;
        Touch.ResizeControlArea(min, max);
        if (BoardMask is { } mask)
        {
            // The mask's sprite is one unit square around its pivot: scaled to the board, centred on it.
            var node = mask.Transform;
            var centre = (min + max) * 0.5f;
            node.LocalPosition = new Vector3(centre, 0f);
            node.LocalScale = new Vector3(max - min, 1f);
        }
    }

    private void OnChangeLayoutRect(Vector2 oldRoot, Vector2 newRoot)
    {
        var shift = newRoot - oldRoot;
        foreach (var data in Layers.CacheObjectsInField.Values)
        {
            if (data.GetRootTransform() is { } node)
            {
                var p = node.LocalPosition;
                node.LocalPosition = new Vector3(p.X + shift.X, p.Y + shift.Y, p.Z);
            }
        }

        ResizeControlArea();
    }
}

using System.Numerics;
using Vexo.Board.Logic.Actions;
using Vexo.Board.View.Grid;
using Vexo.Board.View.States;
using Vexo.Core;
using Vexo.Core.Timing;
using Vexo.Engine.Scene;

namespace Vexo.Board.View.Input;

/// <summary>
/// Turns taps and drags into selections of cells: it asks the turn engine cell by cell whether a cell may be
/// selected, shows the marker on the selected cell, requests a swap when two neighbouring cells are chosen, fires a
/// special piece tapped twice, and hands taps to an armed booster. A drag becomes two taps: the touched cell and its
/// neighbour in the drag's main direction.
/// </summary>
public sealed class SelectionComponent : Component
{
    /// <summary>The selection code of a cell outside the field.</summary>
    public const int OutOfField = -1;

    /// <summary>What <see cref="GetSelectedResult"/> gives for a first selection.</summary>
    public const int Select = -2;

    // Seconds after which the selection of a piece that fires when tapped again lapses.
    private const float FastBlowTime = 2f;

    private static readonly Point[] s_dragDirections = [Point.Up, Point.Down, Point.Left, Point.Right];

    private readonly Action _removeSelection;

    public SelectionComponent()
    {
        _removeSelection = RemoveSelection;
    }

    /// <summary>Told the outcome of every answered check.</summary>
    public event Action<SelectionResult>? OnSelectResultAction;

    /// <summary>The marker shown on the selected cell (authored; may be absent).</summary>
    public Transform? CellSelector { get; set; }

    /// <summary>The field view (authored).</summary>
    public MatchFieldView? MatchFieldView { get; set; }

    public Point Position { get; set; }

    public bool IsPositionSelected { get; set; }

    /// <summary>A cached single selection; only <see cref="RevertSelections"/> reads it.</summary>
    public Point? SingleSelectionCache { get; set; }

    /// <summary>Cells waiting for the turn engine's answer; the head is the cell being asked about.</summary>
    public Queue<Point> Selection { get; } = new();

    private MatchFieldView View => MatchFieldView ?? throw new InvalidOperationException($"The selection on '{Name}' has no field view.");

    private static IGridBuilderComponent Grid =>
        FieldViewComponents.GridBuilder ?? throw new InvalidOperationException("The field has no grid: the field view has not started.");

    private static IFieldEnvironment Environment =>
        FieldViewComponents.Environment ?? throw new InvalidOperationException("The field has no environment: its mediator is not registered.");

    /// <summary>A drag from <paramref name="from"/> to <paramref name="to"/> in the input area's space.</summary>
    public void OnSwapCellRequest(Vector2 from, Vector2 to, bool isSwapDistance)
    {
        var view = View;
        if (view.IsFieldInAction || view.IsFieldControlLock)
        {
            return;
        }

        var fromCell = Grid.ConvertControlAreaVectorToLogicalPoint(from);
        var toCell = Grid.ConvertControlAreaVectorToLogicalPoint(to);
        if (fromCell == toCell && !isSwapDistance)
        {
            return;
        }

        if (fromCell != toCell)
        {
            view.UserControl?.SetHandleSwap();
        }

        var drag = Vector2.Normalize(to - from);
        var direction = s_dragDirections[0];
        var best = float.MinValue;
        foreach (var candidate in s_dragDirections)
        {
            // A later direction wins a tie, so a diagonal drag goes sideways.
            var dot = Vector2.Dot(drag, new Vector2(candidate.x, candidate.y));
            if (dot >= best)
            {
                best = dot;
                direction = candidate;
            }
        }

        if (view.BoosterController.CurrentBoosterState is null)
        {
            IsPositionSelected = false;
        }

        var neighbour = Grid.GetNearControlPositionByDirection(from, direction);
        OnSelectCellRequest(from);
        OnSelectCellRequest(neighbour);
    }

    /// <summary>A tap at a point of the input area's space.</summary>
    public void OnSelectCellRequest(Vector2 point)
    {
        var view = View;
        if (view.IsFieldInAction || view.IsFieldControlLock || view.BoosterController.IsBoosterInAction)
        {
            if (view.StateController.CurrentFieldState is MatchFieldState.EndConversion or MatchFieldState.Finish)
            {
                view.PreventFinalization();
            }

            return;
        }

        var cell = Grid.ConvertControlAreaVectorToLogicalPoint(point);
        if (view.BoosterController.CurrentBoosterState is not null)
        {
            view.BoosterController.AddSelection([cell]);
            return;
        }

        Selection.Enqueue(cell);
        if (Selection.Count == 1)
        {
            Environment.OnCheckIsCanSelect(cell);
        }
    }

    /// <summary>The turn engine's answer for the head of the queue.</summary>
    public void OnSelectCellReceive(CheckIsCanSelectLogicAction action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Selection.TryDequeue(out _);
        var cell = action.TargetPosition;
        var isFastBlow = false;
        int result;
        if (action.Result is SelectionData data)
        {
            isFastBlow = data.IsFastBlow;
            result = GetSelectedResult(data.SelectedPosition);
            if (result == 0 && isFastBlow)
            {
                result = 1;
            }
        }
        else
        {
            if (GetSelectedResult(cell) != 1)
            {
                RemoveSelection();
                return;
            }

            result = 1;
        }

        switch (result)
        {
            case 0:
                TryCallOnSelectResultAction(SelectionResult.SelectSamePosition);
                RemoveSelection();
                DequeueNext();
                break;
            case 1:
                TryCallOnSelectResultAction(SelectionResult.SelectForSwap);
                View.StateController.SetState(MatchFieldState.BaseCycle);
                Environment.OnSwapAction(Position, cell);
                View.IsFieldInAction = true;
                RemoveSelection();
                DequeueNext();
                break;
            default:
                TryCallOnSelectResultAction(SelectionResult.ReSelectOtherPosition);
                Position = cell;
                IsPositionSelected = true;
                if (Selection.Count > 0)
                {
                    DequeueNext();
                }
                else
                {
                    ShowSelector(Grid.GetPhysicalCoordinates(cell, Rader3Iduriviru.GameEnum.Direction.Center), isFastBlow ? FastBlowTime : 0f);
                }

                break;
        }
    }

    /// <summary>Selects the cell when none is selected (giving <see cref="Select"/>); otherwise the Manhattan distance from the selected cell.</summary>
    public int GetSelectedResult(Point cell)
    {
        if (!IsPositionSelected)
        {
            Position = cell;
            IsPositionSelected = true;
            return Select;
        }

        return (cell - Position).ManhattanDistance;
    }

    public void SetPosition(Point cell)
    {
        Position = cell;
        IsPositionSelected = true;
    }

    public void RemoveSelection()
    {
        IsPositionSelected = false;
        Selection.Clear();
        HideSelector();
    }

    /// <summary>Shows the marker at the position (keeping its depth); a time above 0 lets the selection lapse after it.</summary>
    public void ShowSelector(Vector2 position, float time)
    {
        if (CellSelector is { } marker)
        {
            var depth = marker.LocalPosition.Z;
            marker.LocalPosition = new Vector3(position, depth);
            marker.SceneObject.SetActive(true);
        }

        if (time > 0f)
        {
            TimeoutUtils.AddTimeout(_removeSelection, time);
        }
        else
        {
            TimeoutUtils.RemoveTimeout(_removeSelection);
        }
    }

    public void HideSelector() => CellSelector?.SceneObject.SetActive(false);

    public void DequeueNext()
    {
        if (Selection.TryPeek(out var head))
        {
            Environment.OnCheckIsCanSelect(head);
        }
    }

    public void TryCallOnSelectResultAction(SelectionResult result) => OnSelectResultAction?.Invoke(result);

    public void RevertSelections()
    {
        if (SingleSelectionCache is { } cached)
        {
            SetPosition(cached);
            SingleSelectionCache = null;
        }
    }
}

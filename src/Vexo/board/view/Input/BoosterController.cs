using Vexo.Board.Logic.Contracts;
using Vexo.Core;

namespace Vexo.Board.View.Input;

/// <summary>
/// Collects the cells an armed booster needs and fires it: at once when it is ready and needs no cell, on the last
/// needed cell when it is ready, or on the level screen's UseBooster event with whatever was chosen.
/// </summary>
public sealed class BoosterController
{
    private readonly List<Point> _currentSelectionSet = new();
    private BoosterParameters? _currentBoosterState;

    /// <summary>The booster has been fired and its result is awaited.</summary>
    public bool IsBoosterInAction { get; set; }

    /// <summary>The cells chosen so far, in the order chosen.</summary>
    public IReadOnlyList<Point> CurrentSelection => _currentSelectionSet;

    /// <summary>The armed booster, or null; arming one that is ready and needs no cell fires it.</summary>
    public BoosterParameters? CurrentBoosterState
    {
        get => _currentBoosterState;
        set
        {
            _currentBoosterState = value;
            if (value is { IsReadyForUse: true, CountOfSelection: 0 })
            {
                SetBoosterReady();
            }
        }
    }

    /// <summary>Chooses each cell (or unchooses one chosen before); fires when the booster has all it needs.</summary>
    public void AddSelection(ReadOnlySpan<Point> cells)
    {
        // A span rather than a sequence: a tap's one cell is passed without a list made for it, whose code would be
        // compiled on the first booster tap of a run and hold that frame.
        if (IsBoosterInAction || _currentBoosterState is not { } booster)
        {
            return;
        }

        foreach (var cell in cells)
        {
            if (booster.AvailablePositions is { } available && Array.IndexOf(available, cell) < 0)
            {
                continue;
            }

            if (_currentSelectionSet.Remove(cell))
            {
                continue;
            }

            if (_currentSelectionSet.Count < booster.CountOfSelection)
            {
                _currentSelectionSet.Add(cell);
            }
        }

        if (_currentSelectionSet.Count == booster.CountOfSelection && booster.IsReadyForUse)
        {
            SetBoosterReady();
        }
    }

    /// <summary>Fires the armed booster with the chosen cells.</summary>
    public void SetBoosterReady()
    {
        if (_currentBoosterState is not { } booster)
        {
            return;
        }

        IsBoosterInAction = true;
        booster.SelectedPositions = _currentSelectionSet.ToArray();
        (FieldViewComponents.Environment ?? throw new InvalidOperationException("The field has no environment to fire a booster through."))
            .OnUseBooster(booster);
        _currentSelectionSet.Clear();
    }

    public void CleanBooster()
    {
        IsBoosterInAction = false;
        _currentBoosterState = null;
    }
}

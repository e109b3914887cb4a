using System.Numerics;

namespace Vexo.Engine.Ui;

/// <summary>
/// Puts the children in a grid of equal cells of <see cref="CellSize"/>, <see cref="Spacing"/> apart, filled from
/// <see cref="StartCorner"/> along <see cref="StartAxis"/>. The number of columns (or rows) is fixed by the
/// constraint, or, when flexible, as many as fit across the group.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100f, 100f);
    private Vector2 _spacing;
    private Corner _startCorner;
    private Axis _startAxis;
    private Constraint _constraint;
    private int _constraintCount = 2;

    public enum Corner
    {
        UpperLeft = 0,
        UpperRight = 1,
        LowerLeft = 2,
        LowerRight = 3,
    }

    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public enum Constraint
    {
        Flexible = 0,
        FixedColumnCount = 1,
        FixedRowCount = 2,
    }

    public Vector2 CellSize
    {
        get => _cellSize;
        set => Set(ref _cellSize, value);
    }

    public Vector2 Spacing
    {
        get => _spacing;
        set => Set(ref _spacing, value);
    }

    public Corner StartCorner
    {
        get => _startCorner;
        set => Set(ref _startCorner, value);
    }

    public Axis StartAxis
    {
        get => _startAxis;
        set => Set(ref _startAxis, value);
    }

    public Constraint ConstraintMode
    {
        get => _constraint;
        set => Set(ref _constraint, value);
    }

    /// <summary>The fixed number of columns or rows; at least 1.</summary>
    public int ConstraintCount
    {
        get => _constraintCount;
        set => Set(ref _constraintCount, Math.Max(1, value));
    }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        var count = RectChildren.Count;
        int minColumns, preferredColumns;
        switch (_constraint)
        {
            case Constraint.FixedColumnCount:
                minColumns = preferredColumns = _constraintCount;
                break;
            case Constraint.FixedRowCount:
                minColumns = preferredColumns = (count + _constraintCount - 1) / _constraintCount;
                break;
            default:
                minColumns = 1;
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
                break;
        }

        SetLayoutInputForAxis(Length(minColumns, 0), Length(preferredColumns, 0), -1f, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        var count = RectChildren.Count;
        var rows = _constraint switch
        {
            Constraint.FixedColumnCount => (count + _constraintCount - 1) / _constraintCount,
            Constraint.FixedRowCount => _constraintCount,
            _ => (count + FittingColumns() - 1) / FittingColumns(),
        };
        var height = Length(rows, 1);
        SetLayoutInputForAxis(height, height, -1f, 1);
    }

    public override void SetLayoutHorizontal() => SetCells();

    public override void SetLayoutVertical() => SetCells();

    private void SetCells()
    {
        var children = RectChildren;
        var count = children.Count;
        if (count == 0)
        {
            return;
        }

        int columns, rows;
        switch (_constraint)
        {
            case Constraint.FixedColumnCount:
                columns = _constraintCount;
                rows = (count + columns - 1) / columns;
                break;
            case Constraint.FixedRowCount:
                rows = _constraintCount;
                columns = (count + rows - 1) / rows;
                break;
            default:
                columns = FittingColumns();
                rows = (count + columns - 1) / columns;
                break;
        }

        var perLine = _startAxis == Axis.Horizontal ? columns : rows;
        int usedColumns, usedRows;
        if (_startAxis == Axis.Horizontal)
        {
            usedColumns = Math.Clamp(columns, 1, count);
            usedRows = Math.Clamp(rows, 1, (count + perLine - 1) / perLine);
        }
        else
        {
            usedRows = Math.Clamp(rows, 1, count);
            usedColumns = Math.Clamp(columns, 1, (count + perLine - 1) / perLine);
        }

        var startX = GetStartOffset(0, (usedColumns * _cellSize.X) + ((usedColumns - 1) * _spacing.X));
        var startY = GetStartOffset(1, (usedRows * _cellSize.Y) + ((usedRows - 1) * _spacing.Y));
        var flipX = (int)_startCorner % 2 == 1;
        var flipY = (int)_startCorner / 2 == 1;
        for (var i = 0; i < count; i++)
        {
            var (x, y) = _startAxis == Axis.Horizontal ? (i % perLine, i / perLine) : (i / perLine, i % perLine);
            if (flipX)
            {
                x = usedColumns - 1 - x;
            }

            if (flipY)
            {
                y = usedRows - 1 - y;
            }

            SetChildAlongAxis(children[i], 0, startX + ((_cellSize.X + _spacing.X) * x), _cellSize.X);
            SetChildAlongAxis(children[i], 1, startY + ((_cellSize.Y + _spacing.Y) * y), _cellSize.Y);
        }
    }

    /// <summary>The columns that fit across the group's width, at least 1.</summary>
    private int FittingColumns()
    {
        var width = RectTransform.Rect.Width - Padding.Horizontal;
        var step = _cellSize.X + _spacing.X;
        return step <= 0f ? int.MaxValue / 2 : Math.Max(1, (int)MathF.Floor((width + _spacing.X + 0.001f) / step));
    }

    private float Length(int cells, int axis)
    {
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var cell = axis == 0 ? _cellSize.X : _cellSize.Y;
        var spacing = axis == 0 ? _spacing.X : _spacing.Y;
        return padding + (cell * cells) + (spacing * Math.Max(0, cells - 1));
    }
}

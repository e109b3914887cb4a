using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Core;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Board.View.Grid;

/// <summary>
/// Lays the board's cells out in the board area (the rectangle this component sits on), scales the board to fit
/// it, and converts between logical cells and positions in the area's local, unscaled units. Nothing can be
/// converted before the first layout pass (<see cref="CalcPhysicalPositions"/>).
/// </summary>
[RequireTransform(typeof(RectTransform))]
public sealed class GridBuilderComponent : Component, IGridBuilderComponent
{
    private Vector2[,]? _physicalPositions;
    private Vector2 _rootPosition;
    private float _scaleFactor = 1f;
    private (int Width, int Height, Point Offset) _level;

    /// <summary>Raised with the old and the new centre of grid cell [0, 0] after a rectangle change re-ran the layout.</summary>
    public event Action<Vector2, Vector2>? OnRootPositionChangeAction;

    /// <summary>The size of one cell in unscaled units (authored).</summary>
    public Vector2 BaseCellSize { get; set; } = new(200f, 200f);

    /// <summary>A fixed grid size in cells; (0, 0) lets the grid take the level's size (authored).</summary>
    public Point ConstantFieldSize { get; set; }

    /// <summary>Whether a level smaller than the fixed grid is centred inside it (authored).</summary>
    public bool IsSetFieldInCenter { get; set; }

    /// <summary>The gap between neighbouring cells in unscaled units (authored).</summary>
    public float Space { get; set; }

    /// <summary>The node under which the board's layers lie; every layout pass resets its local position (authored).</summary>
    public Transform? LayerTransform { get; set; }

    public Point FieldSize { get; set; }

    public Vector2 FieldRealSize { get; set; }

    /// <summary>The logical cell that grid index [0, 0] stands for.</summary>
    public Point OffsetCoords { get; set; }

    /// <summary>Whether the layout pass has run.</summary>
    public bool IsLaidOut => _physicalPositions is not null;

    /// <summary>The scale that fits the board into the area; writing it scales the component's node.</summary>
    public float ScaleFactor
    {
        get => _scaleFactor;
        set
        {
            _scaleFactor = value;
            Transform.LocalScale = new Vector3(value);
        }
    }

    public Vector2 MaxPhysicalCoordinates
    {
        get
        {
            var positions = Positions;
            return positions[positions.GetLength(0) - 1, positions.GetLength(1) - 1];
        }
    }

    public Vector2 MinPhysicalCoordinates => Positions[0, 0];

    private RectTransform Area => (RectTransform)Transform;

    private Vector2[,] Positions =>
        _physicalPositions ?? throw new InvalidOperationException("The grid has not been laid out: call CalcPhysicalPositions first.");

    /// <summary>The layout pass for a level of <paramref name="width"/> x <paramref name="height"/> cells whose
    /// lowest cell is <paramref name="offsetCoords"/>.</summary>
    public void CalcPhysicalPositions(int width, int height, Point offsetCoords)
    {
        _level = (width, height, offsetCoords);
        FieldSize = ConstantFieldSize != Point.Zero ? ConstantFieldSize : new Point(width, height);
        var shift = OffsetForCenter(width, height, offsetCoords);
        var positions = new Vector2[FieldSize.x, FieldSize.y];
        var rect = Area.Rect;
        var pivot = Area.Pivot;
        var size = rect.Size;
        if (LayerTransform is { } layers)
        {
            layers.LocalPosition = new Vector3(rect.XMin + (pivot.X * size.X), rect.YMin + (pivot.Y * size.Y), 0f);
        }

        var cell = BaseCellSize;
        FieldRealSize = new Vector2(
            (cell.X * FieldSize.x) + (Space * (FieldSize.x - 1)),
            (cell.Y * FieldSize.y) + (Space * (FieldSize.y - 1)));
        ScaleFactor = MathF.Min(size.X / FieldRealSize.X, size.Y / FieldRealSize.Y);
        var s = ScaleFactor;
        var fit = new Vector2(pivot.X * ((size.X / s) - FieldRealSize.X), pivot.Y * ((size.Y / s) - FieldRealSize.Y));
        var start = (new Vector2(rect.XMin, rect.YMin) / s) + (cell * 0.5f) + fit;
        for (var y = 0; y < FieldSize.y; y++)
        {
            for (var x = 0; x < FieldSize.x; x++)
            {
                positions[x, y] = new Vector2(start.X + (x * ((Space * s) + cell.X)), start.Y + (y * ((Space * s) + cell.Y))) + shift;
            }
        }

        _physicalPositions = positions;
        if (FieldSize.x > 0 && FieldSize.y > 0)
        {
            _rootPosition = positions[0, 0];
        }
    }

    public Vector2 GetPhysicalCoordinates(Point position, Direction offsetInPosition)
    {
        var positions = Positions;
        var i = position - OffsetCoords;
        var ci = new Point(Math.Clamp(i.x, 0, positions.GetLength(0) - 1), Math.Clamp(i.y, 0, positions.GetLength(1) - 1));
        var over = i - ci;
        var cell = BaseCellSize;
        var p = positions[ci.x, ci.y] + new Vector2(over.x * (Space + cell.X), over.y * (Space + cell.Y));
        if (offsetInPosition != Direction.Center)
        {
            var dir = Point.Direction2Point(offsetInPosition);
            p += new Vector2(dir.x * cell.X * 0.5f, dir.y * cell.Y * 0.5f);
        }

        return p;
    }

    public Point ConvertControlAreaVectorToLogicalPoint(Vector2 coordinates)
    {
        var v = coordinates + (FieldRealSize / 2f);
        var cellWidth = FieldRealSize.X / FieldSize.x;
        var cellHeight = FieldRealSize.Y / FieldSize.y;
        return new Point((int)MathF.Floor(v.X / cellWidth), (int)MathF.Floor(v.Y / cellHeight)) + OffsetCoords;
    }

    public Vector2 GetNearControlPositionByDirection(Vector2 from, Point direction) =>
        from + new Vector2(direction.x * BaseCellSize.X, direction.y * BaseCellSize.Y);

    protected override void OnRectTransformDimensionsChange()
    {
        if (_physicalPositions is null)
        {
            return;
        }

        var old = _rootPosition;
        // The level's own size and lowest cell, not the grid's: a centred level keeps its half-cell shift.
        CalcPhysicalPositions(_level.Width, _level.Height, _level.Offset);
        OnRootPositionChangeAction?.Invoke(old, _rootPosition);
    }

    /// <summary>Centres a level smaller than the fixed grid inside it: sets <see cref="OffsetCoords"/> and returns
    /// the half-cell shift of an odd difference.</summary>
    private Vector2 OffsetForCenter(int width, int height, Point offsetCoords)
    {
        if (!IsSetFieldInCenter)
        {
            OffsetCoords = offsetCoords;
            return Vector2.Zero;
        }

        var d = FieldSize - new Point(width, height);
        var half = new Vector2(d.x * 0.5f, d.y * 0.5f);
        var c = new Point((int)MathF.Ceiling(half.X), (int)MathF.Ceiling(half.Y));
        OffsetCoords = c - (d - offsetCoords);
        var cell = BaseCellSize;
        return new Vector2(half.X % 1f > 0f ? cell.X * 0.5f : 0f, half.Y % 1f > 0f ? cell.Y * 0.5f : 0f);
    }
}

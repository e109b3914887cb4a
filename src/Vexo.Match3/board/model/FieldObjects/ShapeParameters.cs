/*
 * Describes a piece's footprint by pivot, size, orientation and flip, and derives the cell array
 * from them on demand. The four setters go through SetShapeInput, which drops the cached array on
 * a change, and the next read of CustomShape rebuilds it. An array assigned to CustomShape
 * therefore lasts only until one of the inputs changes.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Core;

namespace Vexo.Board.Model.FieldObjects;

public sealed class ShapeParameters : IShapeParameters
{
    private Point _size;
    private Point _pivot;
    private Direction _orientation = Direction.Up;
    private bool _isFlip;
    private Point[]? _customShape;

    public Point Pivot
    {
        get => _pivot;
        set => SetShapeInput(ref _pivot, value);
    }

    public Point Size
    {
        get => _size;
        set => SetShapeInput(ref _size, value);
    }

    public Direction Orientation
    {
        get => _orientation;
        set => SetShapeInput(ref _orientation, value);
    }

    public bool IsFlip
    {
        get => _isFlip;
        set => SetShapeInput(ref _isFlip, value);
    }

    public Point[] CustomShape
    {
        get
        {
            // An empty array counts as missing, so assigning one has the shape computed from the
            // inputs at the next read.
            if (_customShape is null || _customShape.Length == 0)
            {
                _customShape = HelperExtensions.RecalcCustomShape(_pivot, _size, _orientation, _isFlip);
            }

            return _customShape;
        }
        set => _customShape = value;
    }

    public bool IsPartAlive { get; set; }

    public ICopyParameters Clone() => new ShapeParameters();

    public void CopyFrom(ICopyParameters? source)
    {
        ArgumentNullException.ThrowIfNull(source);
        var from = (IShapeParameters)source;
        // The inputs go first: a changed one clears the cached shape, which would wipe an array
        // stored before them.
        Pivot = from.Pivot;
        Size = from.Size;
        Orientation = from.Orientation;
        IsFlip = from.IsFlip;
        _customShape = from.CustomShape;
    }

    /// <summary>Shares this part's shape array with the target.</summary>
    public void CopyTo(ICopyParameters? target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var to = (IShapeParameters)target;
        to.Pivot = Pivot;
        to.Size = Size;
        to.Orientation = Orientation;
        to.IsFlip = IsFlip;
        // Reading the property fills this part's cache if it was empty, so both parts end up with
        // one array.
        to.CustomShape = CustomShape;
    }

    public void ResetParameters()
    {
        _pivot = Point.None;
        _size = new Point(1, 1);
        _orientation = Direction.Up;
        _isFlip = false;
        _customShape = null;
    }

    // A real change of one of the four inputs empties the cached shape; the same value keeps it.
    private void SetShapeInput<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            // Growing Size from (1, 1) to (2, 1) lands here; writing (2, 1) again does not.
            field = value;
            _customShape = null;
        }
    }
}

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
        set
        {
            if (_pivot != value)
            {
                _pivot = value;
                _customShape = null;
            }
        }
    }

    public Point Size
    {
        get => _size;
        set
        {
            if (_size != value)
            {
                _size = value;
                _customShape = null;
            }
        }
    }

    public Direction Orientation
    {
        get => _orientation;
        set
        {
            if (_orientation != value)
            {
                _orientation = value;
                _customShape = null;
            }
        }
    }

    public bool IsFlip
    {
        get => _isFlip;
        set
        {
            if (_isFlip != value)
            {
                _isFlip = value;
                _customShape = null;
            }
        }
    }

    public Point[] CustomShape
    {
        get
        {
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
}

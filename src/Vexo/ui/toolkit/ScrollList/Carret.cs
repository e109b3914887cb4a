namespace TarviskCore.Gui.Components.ScrollList.Core;

/// <summary>A list input's scroll position, in the units and sign of the list's offset, with its two end zones and
/// the direction of its last change.</summary>
public sealed class Carret
{
    private float _lastListOffset;
    private float _listOffset;

    public Carret()
    {
        Top = new TopBorder(this);
        Bottom = new BottomBorder(this);
    }

    public Movement Movement { get; private set; }

    public IBorder Top { get; }

    public IBorder Bottom { get; }

    public float ListOffset
    {
        get => _listOffset;
        set
        {
            _lastListOffset = _listOffset;
            _listOffset = value;
            Movement = value == _lastListOffset ? Movement.None : value > _lastListOffset ? Movement.Down : Movement.Up;
        }
    }

    public void Reset()
    {
        _lastListOffset = 0f;
        _listOffset = 0f;
        Movement = Movement.None;
    }
}

namespace TarviskCore.Gui.Components.ScrollList.Core;

/// <summary>One laid-out item of a list: its template, index, slot position and sizes, and its selection.</summary>
public sealed class DataInfo<TData>
{
    private bool _isSelected;

    public DataInfo(TData data)
    {
        Data = data;
    }

    /// <summary>The template that shows the item, fixed when the item was laid out.</summary>
    public string Template { get; set; } = string.Empty;

    public int Index { get; set; }

    /// <summary>Cross-axis position (vertical list) or position along the axis (horizontal list).</summary>
    public float PositionX { get; set; }

    /// <summary>Position along the axis (vertical list) or cross-axis position (horizontal list).</summary>
    public float PositionY { get; set; }

    /// <summary>The item's extent along the axis.</summary>
    public float Size { get; set; }

    public float SizeWidth { get; set; }

    public float SizeHeight { get; set; }

    public TData Data { get; set; }

    /// <summary>Raised on every write of <see cref="IsSelected"/>, changed or not.</summary>
    public Action? OnSelectedChanged { get; set; }

    public bool IsSelected
    {
        get => _isSelected;
        set
        {
            _isSelected = value;
            OnSelectedChanged?.Invoke();
        }
    }
}

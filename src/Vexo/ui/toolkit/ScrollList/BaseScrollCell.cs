using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace TarviskCore.Gui.Components.ScrollList.Core;

/// <summary>The base of every cell of a recycling list: the template it was made from, the index of the item it
/// shows, and hooks for concrete cells to show data and their enabled state.</summary>
[RequireTransform(typeof(RectTransform))]
public class BaseScrollCell : Component
{
    private object? _data;
    private bool _isEnabled = true;

    /// <summary>The name of the template the cell was made from; the pool reuses it only for that template.</summary>
    public string TemplateName { get; set; } = string.Empty;

    public int Index { get; set; }

    /// <summary>An untyped item, independent of the typed one a list uses.</summary>
    public object? Data
    {
        get => _data;
        set
        {
            var old = _data;
            _data = value;
            UpdateData(old, value);
        }
    }

    public bool IsEnabled
    {
        get => _isEnabled;
        set
        {
            _isEnabled = value;
            OnIsEnabledChanged();
        }
    }

    /// <summary>The cell's own layout rectangle.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    public virtual void OnIsEnabledChanged()
    {
    }

    public virtual void UpdateData(object? oldData, object? newData)
    {
    }
}

/// <summary>A cell showing items of one type; concrete cells raise <see cref="OnClick"/>, <see cref="OnDown"/> and
/// <see cref="OnUp"/> when pressed and released, and the list passes them on.</summary>
public class BaseScrollCell<TData> : BaseScrollCell
{
    private TData _data = default!;

    public new TData Data
    {
        get => _data;
        set
        {
            var old = _data;
            _data = value;
            UpdateData(old, value);
        }
    }

    public Action<BaseScrollCell<TData>>? OnClick { get; set; }

    public Action<BaseScrollCell<TData>>? OnDown { get; set; }

    public Action<BaseScrollCell<TData>>? OnUp { get; set; }

    public virtual void UpdateData(TData oldData, TData newData)
    {
    }
}

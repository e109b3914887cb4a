using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace TarviskCore.Gui.Components.List;

/// <summary>The base of every static list cell: the item index it was made or refilled for, and its button.</summary>
[RequireTransform(typeof(RectTransform))]
public abstract class StaticListCell : Component
{
    public int Index { get; set; }

    /// <summary>The cell's button; its press reports the cell. May be unset.</summary>
    public Button? Button { get; set; }
}

/// <summary>A static list cell showing an item; concrete cells override <see cref="SetData"/> to show it and call the
/// base to keep it.</summary>
public class StaticListCell<T> : StaticListCell
{
    private Action? _onSelectCell;

    /// <summary>Raised with the cell when its button is pressed; never without a handler.</summary>
    public event Action<StaticListCell<T>> OnCellClick = static _ => { };

    public T Data { get; private set; } = default!;

    public virtual void SetData(T data) => Data = data;

    protected override void Start()
    {
        if (Button is not null)
        {
            _onSelectCell ??= OnSelectCell;
            Button.OnClick.AddListener(_onSelectCell);
        }
    }

    protected override void OnDestroy()
    {
        if (Button is not null && _onSelectCell is not null)
        {
            Button.OnClick.RemoveListener(_onSelectCell);
        }
    }

    private void OnSelectCell() => OnCellClick(this);
}

using Vexo.Engine;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace TarviskCore.Gui.Components.List;

/// <summary>
/// A short list that never scrolls or recycles: one cell per item, copied from a blueprint, parented to the list
/// object in item order so that a layout group on it arranges them. Cells beyond the data stay as they are; cells
/// are only ever destroyed by <see cref="RemoveItem"/> (or with the list).
/// </summary>
[RequireTransform(typeof(RectTransform))]
public abstract class StaticList<TData, TCell> : Component where TCell : StaticListCell<TData>
{
    private static readonly EqualityComparer<TData> s_equality = EqualityComparer<TData>.Default;

    private readonly Action<StaticListCell<TData>> _onCellClicked;
    private LayoutGroup? _layoutGroup;

    private List<TData> _data = new();

    protected StaticList()
    {
        _onCellClicked = OnCellClicked;
    }

    /// <summary>Raised with a cell when it is pressed.</summary>
    public event Action<TCell> OnCellClick = static _ => { };

    /// <summary>Names the blueprint of an item when there are several; unset, the first is used.</summary>
    public Func<int, TData, string>? CellQualifier { get; set; }

    /// <summary>The authored cell templates.</summary>
    public List<TCell> Blueprints { get; set; } = new();

    /// <summary>The layout component that arranges the cells; the one on the list object unless set.</summary>
    public LayoutGroup? LayoutGroup
    {
        get => _layoutGroup ??= GetComponent<LayoutGroup>();
        set => _layoutGroup = value;
    }

    /// <summary>The cells, in the order of their sibling places.</summary>
    public List<TCell> Items { get; } = new();

    /// <summary>The list last given to <see cref="SetData"/> (that list itself, not a copy).</summary>
    public List<TData> Data => _data;

    /// <summary>Makes every cell's button usable or not.</summary>
    public bool IsEnabled
    {
        set
        {
            foreach (var cell in Items)
            {
                if (cell.Button is not null)
                {
                    cell.Button.Interactable = value;
                }
            }
        }
    }

    /// <summary>Refills the cells in order and makes cells for items beyond them; null is ignored.</summary>
    public void SetData(List<TData>? data)
    {
        if (data is null)
        {
            return;
        }

        _data = data;
        for (var i = 0; i < data.Count; i++)
        {
            if (i < Items.Count)
            {
                Items[i].Index = i;
                Items[i].SetData(data[i]);
            }
            else
            {
                AddItemAt(i, data[i]);
            }
        }
    }

    /// <summary>Makes a cell for the item at <paramref name="index"/> among the cells and the list's children; the
    /// item is not added to <see cref="Data"/>.</summary>
    public void AddItemAt(int index, TData item)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(index, Items.Count);
        var blueprint = BlueprintFor(index, item);
        var cell = SceneObject.Instantiate(blueprint, Transform);
        cell.Transform.SetSiblingIndex(index);
        cell.OnCellClick += _onCellClicked;
        cell.Index = index;
        cell.SetData(item);
        Items.Insert(index, cell);
    }

    /// <summary>Takes the item out of <see cref="Data"/> and destroys the first cell showing it; returns that cell's
    /// place among the cells, or −1.</summary>
    public int RemoveItem(TData item)
    {
        if (!_data.Remove(item))
        {
            return -1;
        }

        var index = IndexOfCell(item);
        if (index < 0)
        {
            return -1;
        }

        var cell = Items[index];
        cell.OnCellClick -= _onCellClicked;
        EngineObject.Destroy(cell.SceneObject);
        Items.RemoveAt(index);
        return index;
    }

    /// <summary>The first cell showing an equal item, or null.</summary>
    public TCell? GetItem(TData item)
    {
        var index = IndexOfCell(item);
        return index < 0 ? null : Items[index];
    }

    /// <summary>Switches the layout group off, freezing the cells where they are.</summary>
    public void DisableLayout()
    {
        if (LayoutGroup is { } group)
        {
            group.Enabled = false;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var cell in Items)
        {
            cell.OnCellClick -= _onCellClicked;
        }
    }

    private TCell BlueprintFor(int index, TData item)
    {
        if (Blueprints.Count == 0)
        {
            throw new InvalidOperationException($"The list '{Name}' has no blueprints.");
        }

        if (Blueprints.Count == 1 || CellQualifier is null)
        {
            return Blueprints[0];
        }

        var name = CellQualifier(index, item);
        foreach (var blueprint in Blueprints)
        {
            if (string.Equals(blueprint.Name, name, StringComparison.Ordinal))
            {
                return blueprint;
            }
        }

        throw new InvalidOperationException("No blueprint with name: " + name);
    }

    private int IndexOfCell(TData item)
    {
        for (var i = 0; i < Items.Count; i++)
        {
            if (s_equality.Equals(Items[i].Data, item))
            {
                return i;
            }
        }

        return -1;
    }

    private void OnCellClicked(StaticListCell<TData> cell) => OnCellClick((TCell)cell);
}

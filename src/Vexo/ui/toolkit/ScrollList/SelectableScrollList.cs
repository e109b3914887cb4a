using Vexo.Engine.Scene;

namespace TarviskCore.Gui.Components.ScrollList.Core;

/// <summary>
/// A recycling list with a selection of one or several items that survives recycling: it lives in the data (each
/// entry's <see cref="DataInfo{TData}.IsSelected"/> and the list of selected items), and every cell that shows an
/// item is told whether it is selected. New data keeps the selection; only <see cref="Remove"/> takes an item out.
/// </summary>
public abstract class SelectableScrollList<TData, TSelectableCell> : ScrollList<TData, TSelectableCell>, ISelectableScrollList
    where TSelectableCell : BaseSelectableCell<TData>
{
    private readonly Action<BaseScrollCell<TData>> _onClick;

    [NotCloned]
    private List<TData> _selectedData = new();

    protected SelectableScrollList()
    {
        _onClick = OnClick;
    }

    public virtual bool IsMultiplySelectionEnabled { get; set; } = true;

    public virtual bool IsNonSelectionAllowed { get; set; } = true;

    /// <summary>The selected items in the order they were selected; written, the given list itself becomes the
    /// selection (null: a new empty one) and every flag is refreshed.</summary>
    public List<TData> SelectedData
    {
        get => _selectedData;
        set
        {
            _selectedData = value ?? new List<TData>();
            OnUpdateData();
        }
    }

    /// <summary>The first selected item in data order, or the default when none is; written, it becomes the only
    /// selected item.</summary>
    public TData? SelectedItem
    {
        get
        {
            var provider = DataProvider;
            for (var i = 0; i < provider.Count; i++)
            {
                var info = provider.GetInfo(i);
                if (info.IsSelected)
                {
                    return info.Data;
                }
            }

            return default;
        }
        set => SelectedData = [value!];
    }

    public override void Remove(TData item)
    {
        _selectedData.Remove(item);
        base.Remove(item);
    }

    /// <summary>Marks every entry and every cell in use by whether the selection holds its item.</summary>
    protected override void OnUpdateData()
    {
        var provider = DataProvider;
        for (var i = 0; i < provider.Count; i++)
        {
            var info = provider.GetInfo(i);
            info.IsSelected = _selectedData.Contains(info.Data);
        }

        foreach (var cell in Cells)
        {
            cell.IsSelected = _selectedData.Contains(cell.Data);
        }
    }

    protected override void PopulateCell(TSelectableCell cell, DataInfo<TData> info)
    {
        base.PopulateCell(cell, info);
        cell.IsSelected = info.IsSelected;
    }

    protected override TSelectableCell FromPool(int dataIndex)
    {
        var cell = base.FromPool(dataIndex);
        cell.OnClick = _onClick;
        return cell;
    }

    /// <summary>Toggles the clicked item (with a single selection a click always selects it; without empty selection
    /// the only selected item stays), tells the cell, then raises <see cref="ScrollList{TData,TCell}.OnCellClicked"/>.</summary>
    protected override void OnClick(BaseScrollCell<TData> cell)
    {
        var item = cell.Data;
        if (!IsMultiplySelectionEnabled)
        {
            SelectedData = new List<TData>();
        }

        if (DataProvider.GetInfo(item) is { } entry)
        {
            entry.IsSelected = !entry.IsSelected;
            if (entry.IsSelected)
            {
                if (!_selectedData.Contains(item))
                {
                    _selectedData.Add(item);
                }
            }
            else if (IsNonSelectionAllowed || _selectedData.Count > 1)
            {
                _selectedData.Remove(item);
            }
            else
            {
                entry.IsSelected = true;
            }

            if (cell is BaseSelectableCell<TData> selectable)
            {
                selectable.IsSelected = entry.IsSelected;
            }
        }

        base.OnClick(cell);
    }
}

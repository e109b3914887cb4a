namespace TarviskCore.Gui.Components.ScrollList.Core;

/// <summary>A cell that is told whether its item is selected; a cell that shows it overrides
/// <see cref="UpdateIsSelected"/> and calls the base to keep the value.</summary>
public class BaseSelectableCell<TData> : BaseScrollCell<TData>
{
    private bool _isSelected;

    public bool IsSelected
    {
        get => _isSelected;
        set => UpdateIsSelected(_isSelected, value);
    }

    public virtual void UpdateIsSelected(bool oldValue, bool newValue) => _isSelected = newValue;
}

namespace TarviskCore.Gui.Components.ScrollList.Core;

/// <summary>The selection rules of a list with selection.</summary>
public interface ISelectableScrollList
{
    /// <summary>Whether several items may be selected at once.</summary>
    bool IsMultiplySelectionEnabled { get; set; }

    /// <summary>Whether the last selected item may be deselected.</summary>
    bool IsNonSelectionAllowed { get; set; }
}

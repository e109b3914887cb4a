namespace TarviskCore.Gui.Components.ScrollList.Core;

/// <summary>A data list and a scroll target that wait for the list's next full data update.</summary>
public sealed class PendingScroll<TData>
{
    /// <summary>The data waiting to be shown; null when none.</summary>
    public List<TData>? DataList { get; set; }

    /// <summary>The index to scroll to; −1 when none.</summary>
    public int ScrollToIndex { get; set; } = -1;

    /// <summary>The item to scroll to; meaningful only while <see cref="HasScrollToData"/> (items may be values).</summary>
    public TData? ScrollToData { get; private set; }

    public bool HasScrollToData { get; private set; }

    public bool IsDataListInPending => DataList is not null;

    public bool IsScrollToInPending => ScrollToIndex != -1 || HasScrollToData;

    public void SetScrollToData(TData data)
    {
        ScrollToData = data;
        HasScrollToData = true;
    }

    public void ResetScrollTo()
    {
        ScrollToIndex = -1;
        ScrollToData = default;
        HasScrollToData = false;
    }

    public void ResetDataList() => DataList = null;
}

using Vexo.Core;

namespace TarviskCore.Gui.Components.ScrollList.Core;

public abstract partial class ScrollList<TData, TCell>
{
    /// <summary>Scrolls so that the first equal item starts the view (or the content's end meets the view's end).</summary>
    public void ScrollTo(TData item)
    {
        _pending.SetScrollToData(item);
        ApplyScrollRequest();
    }

    /// <summary>Scrolls so that the item at <paramref name="index"/> starts the view; beyond the last, the last.</summary>
    public void ScrollTo(int index)
    {
        _pending.ResetScrollTo();
        _pending.ScrollToIndex = index;
        ApplyScrollRequest();
    }

    private void ApplyScrollRequest()
    {
        if (!IsInitialized)
        {
            return;
        }

        OnDataProviderPrepare?.Invoke();
        ValidateCells(ResolveScroll());
        OnDataProviderChanged?.Invoke();
    }

    /// <summary>The offset that brings the requested item to the start of the view, or the content's end to the
    /// view's end if that comes first; 0 without a request. The request is used up.</summary>
    private float ResolveScroll()
    {
        if (!_pending.IsScrollToInPending)
        {
            return 0f;
        }

        var index = _pending.ScrollToIndex;
        var target = _pending.HasScrollToData ? _dataProvider.GetInfo(_pending.ScrollToData!) : null;
        var missing = _pending.HasScrollToData && target is null;
        _pending.ResetScrollTo();
        if (missing)
        {
            Log.Warning($"Scroll target is not in the data of list '{Name}'");
            return 0f;
        }

        index = target?.Index ?? index;
        if (_dataProvider.Count == 0)
        {
            return 0f;
        }

        var info = _dataProvider.GetInfo(Math.Clamp(index, 0, _dataProvider.Count - 1));
        return -MathF.Min(-Bottom, AlongAxis(info));
    }

    private void OnClickLeft()
    {
        if (_dataProvider.Count == 0)
        {
            return;
        }

        var i = _dataProvider.CalcIndexFromOffset(-MathF.Floor(Offset));
        var target = Math.Max(0, i - MaxOffsetCell);
        OnLeftClick?.Invoke(_dataProvider.GetInfo(target).PositionX + Offset);
    }

    private void OnClickRight()
    {
        if (_dataProvider.Count == 0)
        {
            return;
        }

        var i = _dataProvider.CalcIndexFromOffset(-MathF.Floor(Offset));
        var target = Math.Max(0, Math.Min(_dataProvider.Count - 1, i + MaxOffsetCell));
        OnRightClick?.Invoke(_dataProvider.GetInfo(target).PositionX + Offset);
    }
}

using Vexo.Core;
using Vexo.Engine.Scene;

namespace TarviskCore.Gui.Components.ScrollList.Core;

public abstract partial class ScrollList<TData, TCell>
{
    /// <summary>How far off the start a parked cell is moved when cells stay active.</summary>
    private const float ParkedPosition = -1000f;

    /// <summary>The offset decreased, so later items come into view: cells that left the view are parked, the
    /// others follow, and the items from the last shown one onward get cells until the view's end.</summary>
    protected virtual void SwipeUp()
    {
        var k = 0;
        var metVisible = false;
        var i = 0;
        while (i < _cells.Count)
        {
            if (FollowOrPark(_cells[i], PaddingTop, ref k, ref metVisible))
            {
                i++;
            }
        }

        Fill(k, 1, PaddingTop, metVisible);
    }

    /// <summary>The offset increased, so earlier items come into view: the mirror of <see cref="SwipeUp"/>.</summary>
    protected virtual void SwipeDown()
    {
        // With no cell to start from, the scan starts at the last item and finds the visible ones on its way.
        var k = _dataProvider.Count - 1;
        var metVisible = false;
        for (var i = _cells.Count - 1; i >= 0; i--)
        {
            FollowOrPark(_cells[i], PaddingBottom, ref k, ref metVisible);
        }

        if (_dataProvider.Count > 0 && k >= 0)
        {
            Fill(k, -1, PaddingBottom, metVisible);
        }
    }

    /// <summary>Binds a cell to an item; its <see cref="BaseScrollCell{TData}.UpdateData(TData, TData)"/> shows it.</summary>
    protected virtual void PopulateCell(TCell cell, DataInfo<TData> info)
    {
        cell.Index = info.Index;
        cell.Data = info.Data;
    }

    /// <summary>A cell for the item at <paramref name="dataIndex"/>: the most recently parked one of its template,
    /// or a new copy of the template.</summary>
    protected virtual TCell FromPool(int dataIndex)
    {
        var template = _dataProvider.GetInfo(dataIndex).Template;
        TCell? cell = null;
        for (var i = _pool.Count - 1; i >= 0; i--)
        {
            if (string.Equals(_pool[i].TemplateName, template, StringComparison.Ordinal))
            {
                cell = _pool[i];
                _pool.RemoveAt(i);
                if (!DoNotDeactivateCells)
                {
                    cell.SceneObject.SetActive(true);
                }

                break;
            }
        }

        cell ??= Spawn(TemplateNamed(template));
        cell.Index = dataIndex;
        return cell;
    }

    /// <summary>A new cell: a copy of the template under the list, anchored for the list's alignment, whose presses
    /// reach the list.</summary>
    protected virtual TCell Spawn(TCell template)
    {
        var cell = MakeCell(template);
        cell.TemplateName = template.Name;
        ConvertAnchors(cell);
        cell.OnClick = OnClick;
        cell.OnDown = OnDown;
        cell.OnUp = OnUp;
        if (!cell.SceneObject.ActiveSelf)
        {
            // A template kept switched off in the scene still gives visible cells.
            cell.SceneObject.SetActive(true);
        }

        return cell;
    }

    /// <summary>A fresh cell of the template under the list; lists that keep cells elsewhere take them from there.</summary>
    protected virtual TCell MakeCell(TCell template) => SceneObject.Instantiate(template, Transform);

    /// <summary>Places the cell at its item's position for the current offset.</summary>
    protected void PlaceCell(TCell cell, int index)
    {
        var vertical = Orientation == Orientation.Vertical;
        var x = _dataProvider.CalcVirtualPositionX(index, vertical ? 0f : Offset);
        var y = _dataProvider.CalcVirtualPositionY(index, vertical ? Offset : 0f);
        PlaceCell(cell, x, y);
    }

    protected void PlaceCell(TCell cell, float x, float y)
    {
        var transform = cell.Transform;
        if (Orientation == Orientation.Vertical)
        {
            transform.SetLocalX(x);
            transform.SetLocalY(-(PaddingTop + y));
        }
        else
        {
            transform.SetLocalX(PaddingTop + x);
            transform.SetLocalY(-y);
        }
    }

    /// <summary>Places the cell along the axis only.</summary>
    protected void PlaceCell(TCell cell, float position)
    {
        if (Orientation == Orientation.Vertical)
        {
            cell.Transform.SetLocalY(-(PaddingTop + position));
        }
        else
        {
            cell.Transform.SetLocalX(PaddingTop + position);
        }
    }

    protected void ToPool(TCell cell)
    {
        _cells.Remove(cell);
        if (DoNotDeactivateCells)
        {
            PlaceCell(cell, ParkedPosition, 0f);
        }
        else
        {
            cell.SceneObject.SetActive(false);
        }

        _pool.Add(cell);
    }

    /// <summary>Places a cell in use at its item's position while the item is visible, else parks it (false). The
    /// index of each entry found is noted in <paramref name="k"/>.</summary>
    private bool FollowOrPark(TCell cell, float padding, ref int k, ref bool metVisible)
    {
        var info = InfoOf(cell);
        if (info is not null)
        {
            k = info.Index;
        }

        if (info is not null && IsVisible(info, padding))
        {
            PlaceCell(cell, info.Index);
            metVisible = true;
            return true;
        }

        ToPool(cell);
        return false;
    }

    /// <summary>Gives cells to the visible items from <paramref name="k"/> on, one <paramref name="step"/> at a
    /// time, appending them (forward) or putting them in front (backward); item <paramref name="k"/> itself keeps
    /// its cell while cells are in use. Stops at the first invisible item once a visible one was met.</summary>
    private void Fill(int k, int step, float padding, bool metVisible)
    {
        var inUse = _cells.Count > 0;
        for (var j = k; j >= 0 && j < _dataProvider.Count; j += step)
        {
            var info = _dataProvider.GetInfo(j);
            if (!IsVisible(info, padding))
            {
                if (metVisible)
                {
                    break;
                }

                continue;
            }

            metVisible = true;
            if (j == k && inUse)
            {
                continue;
            }

            var cell = FromPool(j);
            PopulateCell(cell, info);
            if (step > 0)
            {
                _cells.Add(cell);
            }
            else
            {
                _cells.Insert(0, cell);
            }

            PlaceCell(cell, j);
        }
    }

    /// <summary>The entry a cell shows: the one at its index while that still holds its item (every data change
    /// rebinds all cells, so it does), else the first equal item's. Saves a search of the whole data per cell and
    /// frame, and keeps a cell of a repeated item at its own place.</summary>
    private DataInfo<TData>? InfoOf(TCell cell)
    {
        var index = cell.Index;
        if ((uint)index < (uint)_dataProvider.Count)
        {
            var info = _dataProvider.GetInfo(index);
            if (EqualityComparer<TData>.Default.Equals(info.Data, cell.Data))
            {
                return info;
            }
        }

        return _dataProvider.GetInfo(cell.Data);
    }

    private bool IsVisible(DataInfo<TData> info, float padding) =>
        ViewportInfo!.IsInViewport(info, Orientation, info.Size + padding, Offset);

    /// <summary>Anchors a new cell to the list's alignment edge across the axis, keeping its size across it.</summary>
    private void ConvertAnchors(TCell cell)
    {
        if (CellsAlign == CellsAlign.None)
        {
            return;
        }

        var rect = cell.RectTransform;
        var anchor = CellsAlign switch
        {
            CellsAlign.Left => Orientation == Orientation.Vertical ? 0f : 1f,
            CellsAlign.Middle => 0.5f,
            _ => Orientation == Orientation.Vertical ? 1f : 0f,
        };
        if (Orientation == Orientation.Vertical)
        {
            rect.AnchorMin = rect.AnchorMin with { X = anchor };
            rect.AnchorMax = rect.AnchorMax with { X = anchor };
            var width = rect.Rect.Width;
            var left = -width * anchor;
            rect.OffsetMin = rect.OffsetMin with { X = left };
            rect.OffsetMax = rect.OffsetMax with { X = left + width };
        }
        else
        {
            rect.AnchorMin = rect.AnchorMin with { Y = anchor };
            rect.AnchorMax = rect.AnchorMax with { Y = anchor };
            var height = rect.Rect.Height;
            var bottom = -height * anchor;
            rect.OffsetMin = rect.OffsetMin with { Y = bottom };
            rect.OffsetMax = rect.OffsetMax with { Y = bottom + height };
        }
    }
}

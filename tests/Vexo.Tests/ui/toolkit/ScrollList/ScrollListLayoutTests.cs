/*
 * Checks where a scroll list places its items and how far it can scroll, by reading the position,
 * size and template that the data provider holds for an index. The lists come from the shared
 * stage, are given templates, gap and alignment while inactive, and compute their layout once they
 * are active and have data. Positions count down from the top as positive numbers, while Bottom
 * and Offset are zero or negative.
 */
using TarviskCore.Gui.Components.ScrollList.Core;
using static Vexo.Tests.Ui.Toolkit.ScrollList.ListStage;

namespace Vexo.Tests.Ui.Toolkit.ScrollList;

public sealed class ScrollListLayoutTests : IDisposable
{
    private readonly ListStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void OnePerRow_ItemsStartAtTheGap_StepBySizePlusGap_AndBottomBringsTheEndToTheView()
    {
        var row = _stage.Row();
        var list = _stage.List<RowList>(200, 300, l =>
        {
            l.Templates = [row];
            l.Gap = 10;
        });

        list.SetData(Items(10));

        // Item i starts at 10 + i × 110. The last one ends at 1000 + 100 = 1100, so the bottom is
        // 300 − 1100 = −800, with no gap added after the last item.
        var positions = Enumerable.Range(0, 10).Select(i => list.DataProvider.GetInfo(i).PositionY);
        Assert.Equal([10f, 120f, 230f, 340f, 450f, 560f, 670f, 780f, 890f, 1000f], positions);
        Assert.Equal(-800f, list.Bottom);
    }

    [Fact]
    public void TwoTemplates_AnItemStartsByItsOwnHeightAfterThePreviousOne()
    {
        // Kept as the layout has it: the step uses the height of the item being placed, not of the one before.
        var tall = _stage.Row("Tall", 200, 100);
        var short_ = _stage.Row("Short", 200, 50);
        var list = _stage.List<RowList>(200, 300, l =>
        {
            l.Templates = [tall, short_];
            l.Gap = 10;
            // The qualifier returns a template name, which must match a name registered above;
            // here it is chosen by the item's first letter.
            l.CellQualifier = (_, item) => item.StartsWith('s') ? "Short" : "Tall";
        });

        list.SetData(["tall", "short", "tall2"]);

        // Worked through: the first item starts at the gap, 10; the short one at 10 + 50 + 10 =
        // 70; the last at 70 + 100 + 10 = 180.
        Assert.Equal([10f, 70f, 180f], Enumerable.Range(0, 3).Select(i => list.DataProvider.GetInfo(i).PositionY));
        Assert.Equal(["Tall", "Short", "Tall"], Enumerable.Range(0, 3).Select(i => list.DataProvider.GetInfo(i).Template));
        Assert.Equal([100f, 50f, 100f], Enumerable.Range(0, 3).Select(i => list.DataProvider.GetInfo(i).Size));
    }

    /// <summary>
    /// Three cells of 80 with two gaps of 10 take 260 of the 300 width. The 40 left over goes after
    /// the row for Left, is halved for Middle and goes before the row for Right.
    /// </summary>
    [Theory]
    [InlineData(CellsAlign.Left, 0f)]
    [InlineData(CellsAlign.Middle, 20f)]
    [InlineData(CellsAlign.Right, 40f)]
    public void ThreePerRow_RowsFollowWithoutGap_ItemsOfARowAreWidthPlusGapApart(CellsAlign align, float rowStart)
    {
        var cell = _stage.Row(width: 80, height: 100);
        var list = _stage.List<RowList>(300, 300, l =>
        {
            l.Templates = [cell];
            l.Gap = 10;
            l.CountColRow = 3;
            l.CellsAlign = align;
        });

        list.SetData(Items(6));

        var slots = Enumerable.Range(0, 6).Select(i => (list.DataProvider.GetInfo(i).PositionX, list.DataProvider.GetInfo(i).PositionY));
        // Columns are 80 + 10 = 90 apart. Rows are 100 apart and the first one starts at 0, so
        // here the gap applies only across a row.
        Assert.Equal(
            [(rowStart, 0f), (rowStart + 90, 0f), (rowStart + 180, 0f), (rowStart, 100f), (rowStart + 90, 100f), (rowStart + 180, 100f)],
            slots);
    }

    [Fact]
    public void InsertAndRemove_MoveItemsFromSlotToSlot()
    {
        var list = _stage.List<RowList>(200, 300, l =>
        {
            l.Templates = [_stage.Row()];
            l.Gap = 10;
        });
        list.SetData(["a", "b", "a", "c"]);

        // Only the first of the two equal items goes; the second stays and moves up a slot.
        list.Remove("a");
        Assert.Equal(["b", "a", "c"], list.DataProvider.Data);
        // Indices and positions are renumbered without holes, so a slot's position depends on its
        // index and not on which item fills it.
        Assert.Equal([(0, 10f), (1, 120f), (2, 230f)], Infos(list));

        list.Insert(1, "x");
        Assert.Equal(["b", "x", "a", "c"], list.DataProvider.Data);
        Assert.Equal([(0, 10f), (1, 120f), (2, 230f), (3, 340f)], Infos(list));
    }

    [Fact]
    public void EmptyData_LeavesNoCellsAndBottomZero()
    {
        var list = _stage.List<RowList>(200, 300, l => l.Templates = [_stage.Row()]);
        // The list is filled first, so that the empty data has existing cells and a nonzero bottom
        // to clear.
        list.SetData(Items(10));

        list.SetData([]);

        Assert.Empty(ActiveCells<RowCell>(list));
        Assert.Equal(0, list.DataProvider.Count);
        Assert.Equal(0f, list.Bottom);
    }

    /// <summary>
    /// An inactive list has not run its setup, so data and scroll target must wait. Activation then
    /// has to apply the data before the scroll, as the target's position comes from the laid-out
    /// items.
    /// </summary>
    [Fact]
    public void CreatedInactive_KeepsDataAndScrollPending_AndAppliesBothInOneUpdateAtActivation()
    {
        var changes = 0;
        var list = _stage.List<RowList>(200, 300, l =>
        {
            l.Templates = [_stage.Row()];
            l.Gap = 10;
            l.OnDataProviderChanged = () => changes++;
        }, activate: false);

        list.SetData(Items(20));
        list.ScrollTo(5);
        Assert.False(list.IsInitialized);
        Assert.Equal(0, list.DataProvider.Count);
        Assert.Equal(0, changes);

        list.SceneObject.SetActive(true);

        Assert.Equal(1, changes);
        // Item 5 starts at 10 + 5 × 110 = 560. The bottom for twenty rows is −1900, so the target
        // is not held back.
        Assert.Equal(-560f, list.Offset);
        // The view covers 560 to 860: item 4 ends at 550, item 7 starts at 780 and item 8 only at
        // 890.
        Assert.Equal([5, 6, 7], ActiveCells<RowCell>(list).Select(c => c.Index));
    }

    /// <summary>
    /// Pairs each item's stored index with its start, so one comparison covers both numbering and
    /// placement.
    /// </summary>
    private static List<(int, float)> Infos(RowList list) =>
        Enumerable.Range(0, list.DataProvider.Count).Select(i => (list.DataProvider.GetInfo(i).Index, list.DataProvider.GetInfo(i).PositionY)).ToList();
}

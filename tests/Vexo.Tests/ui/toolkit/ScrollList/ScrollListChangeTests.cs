/*
 * Checks how a scroll list reacts to changes after setup: adding, removing, scrolling to a target,
 * parking cells and pressing the arrow buttons. Several tests start from TenRows, which builds a
 * filled list on the shared stage and empties the journal, so the journal then holds only the
 * notifications of the action under test. Offsets are zero at the start and grow negative towards
 * the end. Where a test assigns Offset and then reads the cells, it steps the host first, because
 * the cells follow the offset on a frame.
 */
using System.Numerics;
using TarviskCore.Gui.Components.ScrollList.Core;
using Vexo.Core;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using static Vexo.Tests.Ui.Toolkit.ScrollList.ListStage;

namespace Vexo.Tests.Ui.Toolkit.ScrollList;

public sealed class ScrollListChangeTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so neither the stage nor the
    /// journal carries anything over between cases.
    /// </summary>
    private readonly ListStage _stage = new();
    private readonly List<string> _journal = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>Ten rows of 100 with a gap of 10 in a view of 300 (bottom −800), its notifications journalled.</summary>
    private RowList TenRows(Action<RowList>? setup = null)
    {
        // The bottom follows from the last row: it starts at 10 + 9 × 110 = 1000 and ends at 1100,
        // and 1100 less the view of 300 gives −800.
        var list = _stage.List<RowList>(200, 300, l =>
        {
            l.Templates = [_stage.Row()];
            l.Gap = 10;
            l.OnDataProviderPrepare = () => _journal.Add("prepare");
            l.OnDataProviderChanged = () => _journal.Add("changed");
            // The extra setup runs last, so it can override the values above, as the parking test
            // does with Gap.
            setup?.Invoke(l);
        });
        list.SetData(Items(10));
        // SetData notifies as well, so its entries are dropped before the test acts.
        _journal.Clear();
        return list;
    }

    [Fact]
    public void Add_ToAScrolledList_ReturnsToTheStart()
    {
        var list = TenRows();
        list.Offset = -450;
        _stage.Host.Step();

        list.Add("new");

        Assert.Equal(0f, list.Offset);
        Assert.Equal(0f, list.LastOffset);
        // Rows 0 to 2 start at 10, 120 and 230. Row 3 would start at 340, beyond the view of 300.
        Assert.Equal([0, 1, 2], ActiveCells<RowCell>(list).Select(c => c.Index));
        Assert.Equal(["prepare", "changed"], _journal);
        Assert.Equal(10, list.CurrentVisibleCell);
    }

    /// <summary>
    /// Item 3 starts at 10 + 3 × 110 = 340, hence −340. Item 9 starts at 1000 but is held at −800,
    /// and so is index 50, which is past the data.
    /// </summary>
    [Theory]
    [InlineData(3, -340f)]
    [InlineData(9, -800f)]
    [InlineData(50, -800f)]
    public void ScrollToIndex_BringsTheItemToTheStart_ButNeverPastTheBottom(int index, float offset)
    {
        var list = TenRows();

        list.ScrollTo(index);

        Assert.Equal(offset, list.Offset);
        Assert.Equal(["prepare", "changed"], _journal);
        var first = ActiveCells<RowCell>(list)[0];
        // The first active cell need not be the target: at −800 it is item 7, which starts at 780
        // and ends at 880, so its local y is −(780 − 800) = 20.
        Assert.Equal(-(list.DataProvider.GetInfo(first.Index).PositionY + offset), first.Transform.LocalPosition.Y);
    }

    [Fact]
    public void ScrollToItem_FindsItsIndex_AndAnItemNotInTheDataGoesToTheStartWithAWarning()
    {
        var list = TenRows();
        using var log = new LogCapture();

        list.ScrollTo("item3");
        Assert.Equal(-340f, list.Offset);

        list.ScrollTo("missing");
        Assert.Equal(0f, list.Offset);
        Assert.True(log.Contains(LogLevel.Warning, "Scroll target is not in the data"));
    }

    [Fact]
    public void RemoveOfAnItemNotInTheData_Warns_ChangesNothing_AndStillNotifiesTwice()
    {
        var list = TenRows();
        list.Offset = -200;
        _stage.Host.Step();
        using var log = new LogCapture();

        list.Remove("missing");

        Assert.Contains(log.Entries, e => e is { Level: LogLevel.Warning, Message: "Item is not from list's data provider" });
        Assert.Equal(Items(10), list.DataProvider.Data);
        Assert.Equal(["prepare", "changed"], _journal);
        // The failed removal still takes the list from −200 back to the start.
        Assert.Equal(0f, list.Offset);
    }

    [Fact]
    public void NoTemplates_FailsWithNeedTemplates_AndStaysUninitialised()
    {
        using var log = new LogCapture();

        // The log capture must exist before this call, since the list is created and switched on
        // inside it and reports the error then.
        var list = _stage.List<RowList>(200, 300, _ => { });

        Assert.True(log.Contains(LogLevel.Error, "Need templates"));
        Assert.False(list.IsInitialized);
    }

    [Fact]
    public void DoNotDeactivateCells_ParksCellsActiveOffTheStart_AndReusesThemWithoutSwitchingThemOn()
    {
        var list = TenRows(l =>
        {
            l.DoNotDeactivateCells = true;
            l.Gap = 0;
        });
        var cells = AllCells<RowCell>(list);
        // Without a gap, row 3 starts at exactly 300, the edge of the view, and counts as visible,
        // so there are four cells rather than three.
        Assert.Equal(4, cells.Count);

        // This is far past the end of the data at 1000, so no row is in view and the four cells
        // are parked.
        list.Offset = -5000;
        _stage.Host.Step();
        Assert.All(cells, c => Assert.True(c.SceneObject.ActiveSelf));
        Assert.All(cells, c => Assert.Equal(new Vector3(-1000, 0, 0), c.Transform.LocalPosition));

        list.Offset = 0;
        _stage.Host.Step();
        Assert.Equal([0, 1, 2, 3], ActiveCells<RowCell>(list).Select(c => c.Index));
        Assert.Equal(cells.OrderBy(c => c.InstanceId), AllCells<RowCell>(list).OrderBy(c => c.InstanceId));
        // One enable per cell, from its creation, proves that parking and reuse never toggled the
        // object.
        Assert.All(cells, c => Assert.Equal(1, c.Enables));
    }

    /// <summary>
    /// A distance is the target's start plus the offset. With items 100 wide and MaxOffsetCell 2,
    /// the right press at −250 targets item 4: 400 − 250 = 150. The left press there targets item
    /// 0: 0 − 250 = −250. At −950 the right press targets item 2: 200 − 950 = −750.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 200f)]
    [InlineData(-250f, -250f, 150f)]
    // Past the start of the last item no item lies beyond the view's start: the press counts from item 0.
    [InlineData(-950f, -950f, -750f)]
    public void ArrowPresses_RaiseTheDistanceToTheTargetItem(float offset, float left, float right)
    {
        var distances = new List<(string, float)>();
        var list = _stage.List<RowList>(250, 100, l =>
        {
            l.Templates = [_stage.Row(width: 100)];
            l.Orientation = Orientation.Horizontal;
            l.MaxOffsetCell = 2;
            l.LeftBtn = Button("Left");
            l.RightBtn = Button("Right");
            l.OnLeftClick = d => distances.Add(("left", d));
            l.OnRightClick = d => distances.Add(("right", d));
        });
        list.SetData(Items(10));
        // No frame is stepped before the clicks, so the distances come from the offset exactly as
        // assigned here.
        list.Offset = offset;
        list.LeftBtn!.SceneObject.SetActive(true);

        list.LeftBtn.Click();
        list.RightBtn!.Click();

        Assert.Equal([("left", left), ("right", right)], distances);
    }

    private static Button Button(string name) => new SceneObject(name).AddComponent<Button>();
}

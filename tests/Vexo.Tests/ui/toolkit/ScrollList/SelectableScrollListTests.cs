/*
 * Checks which items stay selected in a selectable scroll list after clicks, direct assignment,
 * new data, recycling and removal. Pick builds a list of four items under the given selection
 * rules, and the tests press cells through CellOf as a user would. Selection is visible in three
 * places that must agree: the list's SelectedData, the item's info in the data provider and the
 * cell showing the item.
 */
using static Vexo.Tests.Ui.Toolkit.ScrollList.ListStage;

namespace Vexo.Tests.Ui.Toolkit.ScrollList;

public sealed class SelectableScrollListTests : IDisposable
{
    private readonly ListStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Four rows of 50 take 200 of the 300 view, so all four items have an active cell and can be
    /// pressed without scrolling.
    /// </summary>
    private PickList Pick(bool multiple = true, bool emptyAllowed = true)
    {
        var list = _stage.List<PickList>(200, 300, l =>
        {
            l.Templates = [_stage.Template<SelectableRowCell>("Row", 200, 50)];
            l.IsMultiplySelectionEnabled = multiple;
            l.IsNonSelectionAllowed = emptyAllowed;
        });
        list.SetData(["A", "B", "C", "D"]);
        return list;
    }

    /// <summary>
    /// Parked cells are filtered out, since they may still hold an item's data. Single makes the
    /// lookup fail if the item is not in view or is shown twice.
    /// </summary>
    private static SelectableRowCell CellOf(PickList list, string item) =>
        AllCells<SelectableRowCell>(list).Single(c => c.SceneObject.ActiveSelf && c.Data == item);

    /// <summary>
    /// Without multiple selection a click replaces the selection. With it, a click toggles the
    /// item, so A B A leaves B. Where empty selection is not allowed, clicking the only selected
    /// item leaves it selected.
    /// </summary>
    [Theory]
    [InlineData(false, true, "A B", "B")]
    [InlineData(false, false, "A B B", "B")]
    [InlineData(true, true, "A B", "A B")]
    [InlineData(true, true, "A B A", "B")]
    [InlineData(true, false, "A B A", "B")]
    // The only selected item stays selected without empty selection, and the click is still reported.
    [InlineData(true, false, "A A", "A")]
    public void Clicks_LeaveTheSelection(bool multiple, bool emptyAllowed, string clicks, string selected)
    {
        var list = Pick(multiple, emptyAllowed);
        var clicked = new List<string>();
        list.OnCellClicked = c => clicked.Add(c.Data);

        foreach (var item in clicks.Split(' '))
        {
            CellOf(list, item).Press();
        }

        var expected = selected.Split(' ');
        Assert.Equal(expected, list.SelectedData);
        // Every click is reported in order, including those that leave the selection as it was.
        Assert.Equal(clicks.Split(' '), clicked);
        foreach (var item in new[] { "A", "B", "C", "D" })
        {
            var isSelected = expected.Contains(item);
            Assert.Equal(isSelected, list.DataProvider.GetInfo(item)!.IsSelected);
            Assert.Equal(isSelected, CellOf(list, item).IsSelected);
        }
    }

    [Fact]
    public void SelectedItem_OfAnItemNotInTheData_ReadsNull_AndNullSelectedDataReadsEmpty()
    {
        var list = Pick();

        // The assigned value is kept in SelectedData, but reading SelectedItem yields only an item
        // that is in the data.
        list.SelectedItem = "Z";
        Assert.Null(list.SelectedItem);
        Assert.Equal(["Z"], list.SelectedData);

        list.SelectedData = null!;
        Assert.Empty(list.SelectedData);
    }

    [Fact]
    public void Selection_SurvivesNewDataAndRecycling_AndRemoveTakesTheItemOut()
    {
        var list = Pick();
        list.SelectedItem = "B";

        // The new data has B at index 0 followed by thirty other items, enough to scroll B out of
        // view.
        list.SetData(ListStage.Items(30).Prepend("B").ToList());
        Assert.Equal("B", list.SelectedItem);
        Assert.True(CellOf(list, "B").IsSelected);

        list.Offset = -1000;
        _stage.Host.Step();
        // At −1000 the view starts twenty rows of 50 down, so B's former cell may now show another
        // item and must not carry the selected state along.
        Assert.All(AllCells<SelectableRowCell>(list).Where(c => c.SceneObject.ActiveSelf), c => Assert.False(c.IsSelected));
        list.Offset = 0;
        _stage.Host.Step();
        Assert.True(CellOf(list, "B").IsSelected);

        // Removing the item from the data also clears it from the selection, unlike SetData, which
        // keeps a selected item.
        list.Remove("B");
        Assert.Empty(list.SelectedData);
        Assert.Null(list.SelectedItem);
    }
}

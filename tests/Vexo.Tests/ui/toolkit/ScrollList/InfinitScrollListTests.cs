/*
 * Checks a list that repeats its items endlessly by reusing a fixed set of cells. Loop makes ten
 * rows of 50 in a view of 300, which takes seven cells: six to fill the view and one more. The
 * tests move the list by Offset or ScrollTo and compare which item each cell shows and where it
 * sits; local y is the negated distance from the top.
 */
using static Vexo.Tests.Ui.Toolkit.ScrollList.ListStage;

namespace Vexo.Tests.Ui.Toolkit.ScrollList;

public sealed class InfinitScrollListTests : IDisposable
{
    private readonly ListStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>A loop of ten rows of 50 in a view of 300, shown once at its start.</summary>
    private LoopList Loop(float gap = 0)
    {
        var list = _stage.List<LoopList>(200, 300, l =>
        {
            l.Templates = [_stage.Row(height: 50)];
            l.Gap = gap;
        });
        list.SetData(Items(10));
        return list;
    }

    [Theory]
    // 10 × 50 = 500 a loop: −620 wraps to −120, 30 to −470.
    [InlineData(-620f, new[] { 2, 3, 4, 5, 6, 7, 8 }, -20f)]
    [InlineData(30f, new[] { 9, 0, 1, 2, 3, 4, 5 }, -20f)]
    // The first index is rounded, halves to the even neighbour: 1.5 and 2.5 both give 2.
    [InlineData(-75f, new[] { 2, 3, 4, 5, 6, 7, 8 }, 25f)]
    [InlineData(-125f, new[] { 2, 3, 4, 5, 6, 7, 8 }, -25f)]
    public void Offset_WrapsIntoTheLoop_AndTheCellsShowTheItemsFromTheFirstOn(float offset, int[] shown, float firstPosition)
    {
        var list = Loop();
        var cells = AllCells<RowCell>(list);

        // For −620 the wrapped offset is −120, and 120 / 50 = 2.4 rounds to item 2, placed at 2 ×
        // 50 − 120 = −20. The cells were fetched before this move, so the same seven must be
        // refilled in order, each 50 below the last.
        list.Offset = offset;
        _stage.Host.Step();

        Assert.Equal(shown, cells.Select(c => c.Index));
        Assert.Equal(shown.Select(i => "item" + i), cells.Select(c => c.Data));
        Assert.Equal(shown.Select((_, k) => -(firstPosition + (50 * k))), cells.Select(c => c.Transform.LocalPosition.Y));
        Assert.Equal(7, AllCells<RowCell>(list).Count);
    }

    [Fact]
    public void WithAGap_EveryCellSitsAtItsItemsPlaceInTheLoop_AcrossTheWraps()
    {
        var list = Loop(gap: 10);
        var loop = 10 * 60f;

        // The loop is 600 long because the gap also follows the last item, so this run passes more
        // than two wraps. Steps of 23 do not divide the row pitch of 60, which gives many
        // different alignments.
        for (var offset = 0f; offset > -1500; offset -= 23)
        {
            list.Offset = offset;
            _stage.Host.Step();

            foreach (var cell in AllCells<RowCell>(list))
            {
                // A cell may differ from its item's plain place only by whole loops. At offset
                // −621 item 0 has the place −621 but shows at −21, one turn of 600 further on.
                var place = list.DataProvider.GetInfo(cell.Index).PositionY + offset;
                var shown = -cell.Transform.LocalPosition.Y;
                var turns = MathF.Round((shown - place) / loop);
                Assert.Equal(place + (turns * loop), shown, 2);
            }
        }
    }

    [Fact]
    public void ShownFirstWhileScrolled_StillMakesItsCells()
    {
        var list = _stage.List<LoopList>(200, 300, l => l.Templates = [_stage.Row(height: 50)]);
        list.SetData(Items(10));

        // Scrolls before any frame has run; the offset is 3 × 50 = 150 toward the end.
        list.ScrollTo(3);

        Assert.Equal(-150f, list.Offset);
        Assert.Equal([3, 4, 5, 6, 7, 8, 9], AllCells<RowCell>(list).Select(c => c.Index));
    }

    public static TheoryData<string> Changes => new() { "Add", "Remove", "Insert" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void SingleItemChanges_AreNotSupported_AndChangeNothing(string change)
    {
        var list = Loop();
        var notified = 0;
        // Both callbacks are set after Loop has filled the list, so its own SetData is not counted
        // and any notice must come from the refused change.
        list.OnDataProviderPrepare = () => notified++;
        list.OnDataProviderChanged = () => notified++;

        Action act = change switch
        {
            "Add" => () => list.Add("x"),
            "Remove" => () => list.Remove("item1"),
            _ => () => list.Insert(0, "x"),
        };

        Assert.Throws<NotSupportedException>(act);
        Assert.Equal(Items(10), list.DataProvider.Data);
        Assert.Equal(0, notified);
    }
}

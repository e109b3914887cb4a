/*
 * Checks that a scroll list reuses a small set of cells while scrolling and keeps each cell bound
 * to the right item at the right place. The tests assign an offset, step the host so that the list
 * updates its cells, and compare the active cells with positions worked out independently from
 * View and Height. The lists set no gap, so item i starts at i × Height.
 */
using static Vexo.Tests.Ui.Toolkit.ScrollList.ListStage;

namespace Vexo.Tests.Ui.Toolkit.ScrollList;

public sealed class ScrollListRecyclingTests : IDisposable
{
    private const float View = 300;
    private const float Height = 100;

    private readonly ListStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void ScrollingDownAndBack_ShowsExactlyTheVisibleItems_WithNoMoreCellsPerTemplateThanEverVisibleAtOnce()
    {
        var list = _stage.List<RowList>(200, View, l =>
        {
            l.Templates = [_stage.Row("Even"), _stage.Row("Odd")];
            l.CellQualifier = (i, _) => i % 2 == 0 ? "Even" : "Odd";
        });
        var items = Items(100);
        list.SetData(items);
        var mostVisible = new Dictionary<string, int> { ["Even"] = 0, ["Odd"] = 0 };

        // The steps of 37 and 53 do not divide the row height, so rows are cut at many different
        // points. The downward sweep stops short of the bottom, but the upward one starts exactly
        // there. It ends at −1, so 0 is appended to finish at the start.
        var offsets = Sweep(0, list.Bottom, -37).Concat(Sweep(list.Bottom, 0, 53)).Append(0f);
        foreach (var offset in offsets)
        {
            list.Offset = offset;
            _stage.Host.Step();

            // Both edges are inclusive: a row that only touches the view counts. At offset 0 that
            // gives items 0 to 3, and at −100 it gives items 0 to 4, one more.
            var visible = Enumerable.Range(0, 100).Where(i => i * Height + offset + Height >= 0 && i * Height + offset <= View).ToList();
            var cells = ActiveCells<RowCell>(list);
            Assert.Equal(visible, cells.Select(c => c.Index));
            Assert.All(cells, c =>
            {
                Assert.Equal(items[c.Index], c.Data);
                Assert.Equal(-(c.Index * Height + offset), c.Transform.LocalPosition.Y);
                Assert.Equal(c.Index % 2 == 0 ? "Even" : "Odd", c.TemplateName);
            });
            foreach (var group in visible.GroupBy(i => i % 2 == 0 ? "Even" : "Odd"))
            {
                // The peak is kept per template, because a cell made from one template cannot show
                // an item of the other.
                mostVisible[group.Key] = Math.Max(mostVisible[group.Key], group.Count());
            }
        }

        // Parked cells are included, so this counts the cells that exist after the whole sweep and
        // not only those in view.
        var all = AllCells<RowCell>(list);
        foreach (var (template, most) in mostVisible)
        {
            Assert.InRange(all.Count(c => c.TemplateName == template), 1, most);
        }

        // Cells are re-bound, not remade: every binding went through UpdateData, far more of them than cells.
        Assert.True(all.Sum(c => c.Bindings.Count) > 10 * all.Count, $"{all.Sum(c => c.Bindings.Count)} bindings over {all.Count} cells");
        // The last binding must match the data the cell holds now, even for a cell that is parked.
        Assert.All(all, c => Assert.Equal(c.Data, c.Bindings[^1].New));
    }

    [Fact]
    public void AFrameWithAnUnchangedOffset_LeavesTheCellsAlone()
    {
        var list = _stage.List<RowList>(200, View, l => l.Templates = [_stage.Row()]);
        list.SetData(Items(100));
        list.Offset = -250;
        _stage.Host.Step();
        var cells = ActiveCells<RowCell>(list);
        var bindings = cells.Sum(c => c.Bindings.Count);
        // The cell is moved by hand to a place no layout would give it, so any repositioning in
        // the following frames would show.
        cells[0].Transform.LocalPosition = cells[0].Transform.LocalPosition with { Y = 12345 };

        _stage.Host.Step(3);

        Assert.Equal(12345, cells[0].Transform.LocalPosition.Y);
        Assert.Equal(bindings, cells.Sum(c => c.Bindings.Count));
    }

    /// <summary>
    /// Equal items cannot be told apart by value, so placement has to go by index. At −30 item i
    /// sits at local y 30 − 100 × i.
    /// </summary>
    [Fact]
    public void RepeatedItems_EachKeepTheirOwnPlaceWhileScrolling()
    {
        var list = _stage.List<RowList>(200, View, l => l.Templates = [_stage.Row()]);
        list.SetData(Enumerable.Repeat("same", 10).ToList());

        list.Offset = -30;
        _stage.Host.Step();

        var cells = ActiveCells<RowCell>(list);
        Assert.Equal([0, 1, 2, 3], cells.Select(c => c.Index));
        Assert.Equal([30f, -70f, -170f, -270f], cells.Select(c => c.Transform.LocalPosition.Y));
    }

    /// <summary>
    /// The sign of the step decides which way the end is tested. The step must be nonzero and lead
    /// from the start towards the end; the end itself is yielded only when a step lands on it.
    /// </summary>
    private static IEnumerable<float> Sweep(float from, float to, float step)
    {
        for (var o = from; step < 0 ? o >= to : o <= to; o += step)
        {
            yield return o;
        }
    }
}

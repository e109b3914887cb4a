/*
 * Tests the path outline with fake cells whose effects end on demand, and then the static helpers
 * and monkey handling of the hint and decor modules. An outline plays its cells in the order they
 * were added: a cell's AnimationFinished, which the path sets, starts the next, and the path's own
 * AnimationFinished reports true when it runs to the end and false when it is stopped. Cells
 * without hints are passed over. The monkey tests feed field object data straight to the modules
 * and check what they keep.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.View.Modules;
using Vexo.Board.View.Modules.CustomPath;
using Vexo.Core;
using Xunit;

namespace Vexo.Tests.Board.View.Modules;

/// <summary>A path outline shown cell after cell from the first cell not yet passed, stopped midway, or with nothing
/// left to show; and the keys and facings the monkey's modules and hops take from a path.</summary>
public sealed class CustomPathTests
{
    [Fact]
    public void ThreeCells_PlayOneAfterAnother_ThenReportTrue()
    {
        var (path, cells, reports) = Outline(3);

        path.Play();
        Assert.Equal([1, 0, 0], cells.Select(c => c.Plays));
        cells[0].Finish();
        cells[1].Finish();
        // Two of the three cells are done, and the path must stay silent until the last one ends.
        Assert.Empty(reports);
        cells[2].Finish();

        Assert.Equal([1, 1, 1], cells.Select(c => c.Plays));
        Assert.Equal([true], reports);
    }

    [Fact]
    public void Stopped_ReportsFalse_AndResetsEveryCell()
    {
        var (path, cells, reports) = Outline(3);
        path.Play();
        cells[0].Finish();

        path.Stop();

        Assert.Equal([false], reports);
        // Stop reaches all three cells: the finished first, the playing second and the third that
        // never began. Their callbacks are cleared too, so an effect ending late cannot move a
        // stopped path on.
        Assert.All(cells, c => Assert.Equal(1, c.Stops));
        Assert.All(cells, c => Assert.Null(c.AnimationFinished));
    }

    [Fact]
    public void PassedCells_AreSkipped_AndAPathAllPassedReportsAtOnce()
    {
        var (path, cells, reports) = Outline(3);
        cells[0].Passed = true;
        cells[1].Passed = true;

        path.Play();
        Assert.Equal([0, 0, 1], cells.Select(c => c.Plays));

        // With the last cell passed as well, Play finds nothing to show and reports true within
        // the call, without waiting for an effect.
        cells[2].Passed = true;
        path.Play();
        Assert.Equal([true], reports);
    }

    /// <summary>
    /// A turn is keyed by both directions, as with Right then Down. A straight cell or an end of
    /// the path has Center as its first part and its one direction as the second, so Up into Center
    /// becomes Center and Up.
    /// </summary>
    [Theory]
    [InlineData(Direction.Center, Direction.Right, Direction.Center, Direction.Right)]
    [InlineData(Direction.Up, Direction.Center, Direction.Center, Direction.Up)]
    [InlineData(Direction.Left, Direction.Left, Direction.Center, Direction.Left)]
    [InlineData(Direction.Right, Direction.Down, Direction.Right, Direction.Down)]
    public void OutlineCell_IsKeyedStraightOrByItsTurn(Direction incoming, Direction outgoing, Direction prev, Direction next) =>
        Assert.Equal((prev, next), MonkeyHintModule.KeyOf(incoming, outgoing));

    /// <summary>
    /// Steps are scanned from the given index and vertical ones are skipped; a step left gives -1
    /// and a step right 1. The last row starts at index 2, so the left step at index 0 must not
    /// count, and the right step there gives 1.
    /// </summary>
    [Theory]
    [InlineData(0, -1f, 0, 1, -1, 0, 1, 0)]
    [InlineData(0, 1f, 0, -1, 1, 0, -1, 0)]
    [InlineData(2, 1f, -1, 0, 0, 1, 1, 0)]
    public void Facing_IsTheFirstHorizontalStepFromTheIndex(int from, float scaleX, int x0, int y0, int x1, int y1, int x2, int y2) =>
        Assert.Equal(scaleX, MonkeyDecorModule.FacingOf([new(x0, y0), new(x1, y1), new(x2, y2)], from)!.Value.X);

    [Fact]
    public void Facing_OfAPathWithOnlyVerticalSteps_LeavesTheScale() =>
        Assert.Null(MonkeyDecorModule.FacingOf([new(0, 1), new(0, -1)], 0));

    [Fact]
    public void MoveReport_ForAMonkeyNeverAdded_ClearsNothing()
    {
        var decor = new MonkeyDecorModule();
        var hint = new MonkeyHintModule(null);
        // This monkey has a path and a position but never went through OnAddFieldObject, so
        // neither module holds a record of it when the move is reported.
        var stranger = new Vexo.Board.View.Objects.FieldObjectData(Tests.Board.Kit.TestChanges.Create(new Point(1, 1), ObjectType.CustomPathObject),
            ObjectType.CustomPathObject, ObjectColor.Uncertain, 0, Direction.Center, null) { CustomMovePath = [new(1, 0)], PositionInCustomPath = 1 };

        decor.OnFxMonkeyMove(stranger);
        hint.OnFxMonkeyMove(stranger);

        Assert.Empty(decor.Monkeys);
        Assert.Null(hint.Monkeys);
    }

    [Fact]
    public void MonkeyWithAnEmptyOrNoPath_GetsNoTrailNorOutline()
    {
        var decor = new MonkeyDecorModule();
        var hint = new MonkeyHintModule(null);
        // A null path and an empty one must be treated alike, so the same two modules get one
        // monkey of each kind.
        foreach (var path in new Point[]?[] { null, [] })
        {
            var create = Tests.Board.Kit.TestChanges.Create(new Point(1, 1), ObjectType.CustomPathObject);
            create.CustomMovePath = path;
            var data = new Vexo.Board.View.Objects.FieldObjectData(create, ObjectType.CustomPathObject, ObjectColor.Uncertain, 0, Direction.Center, null);

            decor.OnAddFieldObject(new Vexo.Board.View.Objects.ChangeDataPair(create, data));
            hint.OnAddFieldObject(new Vexo.Board.View.Objects.ChangeDataPair(create, data));
        }

        Assert.Empty(decor.Monkeys);
        Assert.Empty(decor.Tiles);
        // The hint module's collection is still null here, not empty, unlike the decor module's.
        Assert.Null(hint.Monkeys);
    }

    private static (CustomPathFieldObjectVexo Path, List<FakeCell> Cells, List<bool> Reports) Outline(int count)
    {
        var reports = new List<bool>();
        var path = new CustomPathFieldObjectVexo { AnimationFinished = (_, done) => reports.Add(done) };
        var cells = Enumerable.Range(0, count).Select(i => new FakeCell { Position = new Point(i, 0) }).ToList();
        // The order of adding is the order of play, so index i in the list is also the place in
        // the path.
        cells.ForEach(path.AddCell);
        return (path, cells, reports);
    }

    /// <summary>A cell whose effects end when the test says so.</summary>
    private sealed class FakeCell : CustomPathHintCell
    {
        public int Plays { get; private set; }

        public int Stops { get; private set; }

        public bool Passed { get; set; }

        /// <summary>
        /// This is what the path asks to find its next cell; setting Passed takes a cell out of the
        /// outline.
        /// </summary>
        public override bool HasHints => !Passed;

        public override void PlayAnimations() => Plays++;

        public override void Stop() => Stops++;

        /// <summary>
        /// Does nothing once the path has cleared the callback, or before the cell is added to one.
        /// </summary>
        public void Finish() => AnimationFinished?.Invoke(this);
    }
}

/*
 * Checks the combos of line and area bombs, from the swap to the order of the logged changes. Two
 * tests let the blasts play out, one through RunChain and one through a whole Match3Logic action,
 * while the others stop after Combo to see what has been logged or queued by then. The change list
 * is the main evidence: a change's position shows when it happened, and its group shows which
 * changes belong to one effect.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Flow;
using Vexo.Board.Rules.Combos;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Rules.Combos;

public sealed class ShapeComboTests
{
    [Fact]
    public void Two_line_bombs_leave_together_and_blow_a_plus_at_the_reagents_cell()
    {
        using var board = ComboKit.Board(
            "BBYBB",
            "YYBYY",
            "BBYBB");
        var source = board.Piece(ObjectType.LineHorizontalBomb, new Point(2, 1), ObjectColor.Red);
        var reagent = board.Piece(ObjectType.LineVerticalBomb, new Point(2, 0), ObjectColor.Red);
        // The cells hold regular pieces too; take them off so the bombs stand alone.
        foreach (var cell in new[] { new Point(2, 1), new Point(2, 0) })
        {
            // At picks the piece by type, so it finds the regular piece and not the bomb that
            // shares the cell.
            Vexo.Board.Model.FieldGridControl.Remove(board.Grid, board.At(cell.x, cell.y, ObjectType.BaseRegular), true);
        }

        board.Combo(source, reagent);
        board.RunChain();

        // RunChain also logs the regular pieces it destroys, so the list is narrowed to the ids of
        // the two bombs.
        var removals = board.ChangesOf<Destroy>().Where(d => d.Id == source.InfoParameters.Id || d.Id == reagent.InfoParameters.Id).ToList();
        Assert.Equal(2, removals.Count);
        Assert.All(removals, d => Assert.Equal(EffectEnum.ComboLineAndLine, d.Group!.ChangeEffectGroup.EffectType));
        Assert.Same(removals[0].Group, removals[1].Group);
        // The source started on (2, 1) and was swapped to (2, 0), so the blast is centred on the
        // cell the reagent left.
        Assert.Equal(new Point(2, 0), removals[0].Group!.ChangeEffectGroup.Position);
        // Row 0 and column 2 are cleared; the rest stays.
        Assert.Equal(["BB.BB", "YY.YY", "....."], board.Picture());
    }

    [Fact]
    public void The_turn_engine_logs_the_swap_with_the_rows_effect_and_then_runs_the_combo()
    {
        using var board = ComboKit.Board("BYB");
        // The binding is made before the logic is created, so the game's combo table is in place
        // whenever the logic asks for its combining part.
        BindManager.Bind<ICombiningPart>().To<M3LCombiningPartVexo>().ToSingleton();
        var logic = new Match3Logic();
        var first = board.Piece(ObjectType.LineVerticalBomb, new Point(0, 1), ObjectColor.Red);
        var second = board.Piece(ObjectType.LineVerticalBomb, new Point(1, 1), ObjectColor.Red);

        Assert.Equal(SwapResult.SwapComboSuccess, logic.MakeLocalMatchAction(new Point(0, 1), new Point(1, 1), board.Data));

        var swap = board.ChangesOf<Swap>().First();
        Assert.Equal((SwapResult.SwapComboSuccess, EffectEnum.ComboLineAndLine), (swap.SwapResult, swap.ChangeEffect.EffectType));
        // FindIndex gives -1 when nothing was destroyed, so this comparison also fails if the
        // combo never ran.
        Assert.True(board.Changes.IndexOf(swap) < board.Changes.FindIndex(c => c is Destroy));
        Assert.False(board.IsOnBoard(first) || board.IsOnBoard(second));
    }

    [Fact]
    public void Two_area_bombs_keep_the_source_and_queue_its_detonation_for_the_next_cycle()
    {
        using var board = ComboKit.Board();
        var source = board.Piece(ObjectType.AreaBomb, new Point(0, 0), ObjectColor.Red);
        var reagent = board.Piece(ObjectType.AreaBomb, new Point(1, 0), ObjectColor.Blue);

        board.Combo(source, reagent);

        Assert.False(board.IsOnBoard(reagent));
        Assert.True(board.IsOnBoard(source));
        // No cycle has run yet, so the wave still holds the single detonation, aimed at the
        // source. The one removal logged so far is the reagent's, with a plain remove effect and
        // not a blast.
        var detonation = Assert.IsAssignableFrom<DetonationTrigger>(Assert.Single(board.Grid.CurrentTriggerWave));
        Assert.Same(source, detonation.TargetObject);
        var removal = Assert.Single(board.ChangesOf<Destroy>());
        Assert.Equal(EffectEnum.SimpleRemove, removal.ChangeEffect.EffectType);
    }

    /// <summary>
    /// The base table's queue entries are filtered by the current gravity. Down gives horizontal
    /// and then vertical, Left matches the entry for Left | Right and gives the reverse, and Up
    /// matches none.
    /// </summary>
    [Theory]
    [InlineData(Direction.Down, new[] { EffectEnum.TripleHorizontal, EffectEnum.TripleVertical })]
    [InlineData(Direction.Left, new[] { EffectEnum.TripleVertical, EffectEnum.TripleHorizontal })]
    [InlineData(Direction.Up, new EffectEnum[0])]
    public void The_base_area_and_line_queue_follows_gravity(Direction gravity, EffectEnum[] groups)
    {
        using var board = ComboKit.Board();
        board.Data.FieldUpdateSettings = new FieldUpdateSettings(gravity, Direction.Center, Direction.Center);
        var source = board.Piece(ObjectType.AreaBomb, new Point(0, 0), ObjectColor.Red);
        var reagent = board.Piece(ObjectType.LineHorizontalBomb, new Point(1, 0), ObjectColor.Red);

        board.Combo(source, reagent, new M3LCombiningPart());

        var changes = board.Changes;
        // Distinct keeps the first occurrence of each effect, so this compares the order in which
        // the groups start.
        Assert.Equal(groups, changes.Select(c => c.Group!.ChangeEffectGroup.EffectType).Distinct());
        if (groups.Length == 0)
        {
            // With no matching entry the combo still counts as made, since Combo asserts success,
            // yet both pieces stay and nothing is logged. Returning here keeps the checks below
            // from indexing an empty list.
            Assert.True(board.IsOnBoard(source) && board.IsOnBoard(reagent));
            return;
        }

        // Reagent out and source armed in the first group, source out in the last.
        Assert.Equal(reagent.InfoParameters.Id, changes[0].Id);
        Assert.IsType<Destroy>(changes[0]);
        var conversion = Assert.IsType<Conversion>(changes[1]);
        Assert.Equal(ConvertType.Armed, conversion.ConvertType);
        // Single also proves that the source is destroyed once only: it stays armed through the
        // first blast and leaves with the last group.
        var last = changes.OfType<Destroy>().Single(d => d.Id == source.InfoParameters.Id);
        Assert.Equal(groups[^1], last.Group!.ChangeEffectGroup.EffectType);
    }
}

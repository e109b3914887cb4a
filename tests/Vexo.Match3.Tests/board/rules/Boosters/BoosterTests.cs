/*
 * Checks the table of boosters and what using each kind of booster does to a small board. Boards
 * are drawn as strings of colour letters, and a test applies a booster through the Use helper,
 * which passes the type and the selected cells to TryUseBooster. The tests then look at the
 * returned flag, the picture of the board, the recorded changes and the waiting triggers. Where a
 * booster only queues its effect, the test must call RunChain before the picture shows the result.
 * Refused uses are expected to return false and leave no recorded changes.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Rules.Boosters;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;
using Vexo.Match3.Tests.Board.Logic;
using Vexo.Match3.Tests.Board.Model;
using Vexo.Match3.Tests.Board.Rules.Combos;

namespace Vexo.Match3.Tests.Board.Rules.Boosters;

public sealed class BoosterTests
{
    /// <summary>
    /// The values after the row class are the effect, the number of cells to select, whether quests
    /// ignore the changes, and whether use spends a move. ExtraMoves is the only row that spends
    /// none.
    /// </summary>
    [Theory]
    [InlineData(LogicBoosterType.SingleRemove, typeof(TargetDestructionBoosterItem), EffectEnum.BoosterSingleRemove, 1, false, true)]
    [InlineData(LogicBoosterType.PlusRemove, typeof(TargetDestructionBoosterItem), EffectEnum.BoosterPlusRemove, 1, false, true)]
    [InlineData(LogicBoosterType.Swap, typeof(SwapBoosterItem), EffectEnum.Default, 2, false, true)]
    [InlineData(LogicBoosterType.CreateMegaBomb, typeof(ColorDestructionBoosterItem), EffectEnum.BoosterCreateMegaBomb, 1, true, true)]
    [InlineData(LogicBoosterType.StartBooster1, typeof(CreateBombBoosterItem), EffectEnum.Default, 0, true, true)]
    [InlineData(LogicBoosterType.StartBooster2, typeof(CreateBombBoosterItem), EffectEnum.Default, 0, true, true)]
    [InlineData(LogicBoosterType.StartBooster3, typeof(CreateBombBoosterItem), EffectEnum.Default, 0, true, true)]
    [InlineData(LogicBoosterType.CreateLineAreaTargetBomb, typeof(CreateBombBoosterItem), EffectEnum.BoosterCreateAreaLineTargetBomb, 1, true, true)]
    [InlineData(LogicBoosterType.ExtraMoves, typeof(CreateBombBoosterItem), EffectEnum.BoosterExtraMoves, 0, true, false)]
    [InlineData(LogicBoosterType.ChangeColor, typeof(ChangeColorBoosterItem), EffectEnum.BoosterChangeColor, 1, true, true)]
    public void The_table_holds_each_booster_with_its_settings(
        LogicBoosterType type, Type kind, EffectEnum effect, int cells, bool isIgnoreQuest, bool isSpendMove)
    {
        var part = new M3LBoosterPart();
        var row = Assert.IsAssignableFrom<BoosterBaseItem>(part.GetBoosterInfo(type));
        Assert.IsType(kind, row);
        Assert.Equal((effect, cells, isIgnoreQuest, isSpendMove), (row.Effect, row.SelectionCountForUse, row.IsIgnoreQuest, row.IsSpendMoveOnUse));
        // None has no row and gives null rather than an exception. The count of 10 matches the
        // cases above, so a new booster needs a new case here.
        Assert.Null(part.GetBoosterInfo(LogicBoosterType.None));
        Assert.Equal(10, part.CacheBoosterBaseItems.Count);
    }

    [Fact]
    public void Start_booster_types_keep_their_order()
    {
        var part = new M3LBoosterPart();
        part.Init();
        // The sequences are compared item by item, so changing the order of the types in a row
        // fails here even if the set stays the same.
        Assert.Equal([ObjectType.LineVerticalBomb, ObjectType.LineHorizontalBomb], Types(part, LogicBoosterType.StartBooster1));
        Assert.Equal([ObjectType.AreaBomb, ObjectType.LineHorizontalBomb, ObjectType.TargetBomb], Types(part, LogicBoosterType.CreateLineAreaTargetBomb));
        Assert.Empty(Types(part, LogicBoosterType.ExtraMoves));
    }

    [Fact]
    public void Single_remove_refuses_a_cell_of_armed_pieces_and_lists_only_reachable_cells()
    {
        using var board = ComboKit.Board("RB");
        // An armed count of 1 on the piece at (0, 0) makes that cell unusable, which leaves (1, 0)
        // as the one cell listed below.
        board.At(0, 0, ObjectType.BaseRegular).TriggerTargetParameters!.ArmedCount = 1;
        var part = new M3LBoosterPart();

        Assert.False(Use(board, part, LogicBoosterType.SingleRemove, new Point(0, 0)));
        // No cell is passed here, while the row needs one, so the use is refused before anything
        // changes.
        Assert.False(Use(board, part, LogicBoosterType.SingleRemove));
        Assert.Empty(board.Changes);
        Assert.Equal([new Point(1, 0)], part.GetBoosterInfo(LogicBoosterType.SingleRemove)!.GetPositionsWhereUsed(board.Grid)!);
        // Swap gives null, not an empty list, so callers must handle both a list and null.
        Assert.Null(part.GetBoosterInfo(LogicBoosterType.Swap)!.GetPositionsWhereUsed(board.Grid));
    }

    [Fact]
    public void Plus_remove_blasts_the_plus_around_the_cell_in_one_cycle()
    {
        using var board = ComboKit.Board(
            "RBR",
            "BRB",
            "RBR");

        Assert.True(Use(board, new M3LBoosterPart(), LogicBoosterType.PlusRemove, new Point(1, 1)));
        board.RunChain();

        // The centre and its four side neighbours are gone and the corners remain. Nothing falls
        // or refills during RunChain here, so the gaps stay visible as dots.
        Assert.Equal(["R.R", "...", "R.R"], board.Picture());
        // Unlike the boosters that create bombs, this one destroys pieces in a way that counts
        // towards quests.
        Assert.All(board.ChangesOf<Destroy>(), d => Assert.False(d.IsIgnoreQuest));
    }

    /// <summary>
    /// The first pair lies two columns apart in one row and the second is diagonal. Both must be
    /// refused, as a swap needs cells that share a side.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, 0)]
    [InlineData(0, 0, 1, 1)]
    public void Swap_refuses_cells_that_are_not_neighbours_and_moves_nothing(int x1, int y1, int x2, int y2)
    {
        using var board = ComboKit.Board("RB", "BR");
        // Adds a piece in a third column, so the cell two steps away is occupied and the refusal
        // comes from the distance, not from an empty cell.
        board.Piece(ObjectType.BaseRegular, new Point(2, 0), ObjectColor.Red);
        var before = board.Picture();

        Assert.False(Use(board, new M3LBoosterPart(), LogicBoosterType.Swap, new Point(x1, y1), new Point(x2, y2)));
        Assert.Equal(before, board.Picture());
        Assert.Empty(board.Changes);
    }

    [Fact]
    public void Swap_without_a_match_still_succeeds_and_logs_no_move()
    {
        using var board = ComboKit.Board("RB", "YP");

        Assert.True(Use(board, new M3LBoosterPart(), LogicBoosterType.Swap, new Point(0, 0), new Point(1, 0)));
        // The last string is the row with y = 0, so swapping (0, 0) and (1, 0) turns YP into PY
        // and leaves the upper row alone. The swap is kept although no line forms.
        Assert.Equal(["RB", "PY"], board.Picture());
        Assert.Empty(board.ChangesOf<Move>());
    }

    [Fact]
    public void Swap_that_makes_a_line_matches_it()
    {
        using var board = ComboKit.Board("RRBR");

        // Swapping the last two cells turns RRBR into RRRB. The three reds then match and vanish,
        // leaving only the blue piece.
        Assert.True(Use(board, new M3LBoosterPart(), LogicBoosterType.Swap, new Point(2, 0), new Point(3, 0)));
        board.RunChain();

        Assert.Equal("...B", board.Picture()[0]);
    }

    [Fact]
    public void Mega_bomb_skips_the_last_colour_and_lone_colours_and_sets_off_the_new_bomb_next_cycle()
    {
        using var board = ComboKit.Board("RRYBB");
        board.Grid.LevelColors = [ObjectColor.Red, ObjectColor.Yellow, ObjectColor.Blue];
        // Red is ruled out as the last colour used and yellow has a single piece, so blue, with
        // two pieces, is the only choice left.
        board.Grid.LastMegaBombColor = ObjectColor.Red;

        Assert.True(Use(board, new M3LBoosterPart(), LogicBoosterType.CreateMegaBomb, new Point(0, 0)));

        var mega = Assert.Single(FieldGridSearch.GetAllFieldObjectsByType(board.Grid, ObjectType.MegaBomb));
        // The bomb replaces one of the blue pieces at x = 3 or 4, and either is accepted. The
        // selected cell (0, 0) does not decide where it goes.
        Assert.Contains(mega.InfoParameters.Position, new[] { new Point(3, 0), new Point(4, 0) });
        // The chain is not run, so the blast is still waiting in the trigger wave. It must aim at
        // the new bomb and carry blue as its source colour.
        var blast = Assert.IsType<PointDestroyTrigger>(Assert.Single(board.Grid.CurrentTriggerWave));
        Assert.Equal(mega.InfoParameters.Position, blast.TargetPosition);
        Assert.Equal(ObjectColor.Blue, blast.ChangeDataStruct.Source.SourceColor);
        Assert.True(Assert.Single(board.ChangesOf<Conversion>()).IsIgnoreQuest);
    }

    [Fact]
    public void Mega_bomb_with_no_colour_on_two_cells_changes_nothing()
    {
        // Each colour has one piece, so no colour qualifies and the use fails without placing a
        // bomb.
        using var board = ComboKit.Board("RYB");

        Assert.False(Use(board, new M3LBoosterPart(), LogicBoosterType.CreateMegaBomb, new Point(0, 0)));
        Assert.Empty(board.Changes);
    }

    [Fact]
    public void Start_booster_three_takes_a_tiered_piece_when_regular_ones_run_short()
    {
        using var board = ComboKit.Board("RB");
        // StartBooster3 needs three pieces and the drawn board has two regular ones, so this
        // tiered piece has to be taken as the third.
        var tier = board.Piece(ObjectType.TierRegular, new Point(2, 0), ObjectColor.Yellow);
        tier.InfoParameters.CurrentLevel = 2;
        // Read after the setup, so the later difference of 3 comes from the booster alone.
        var ticks = board.Grid.HistoryChange.Count;

        Assert.True(Use(board, new M3LBoosterPart(), LogicBoosterType.StartBooster3));

        Assert.Equal(3, FieldGridSearch.GetAllFieldObjectsByType(board.Grid, ObjectType.TargetBomb).Count);
        Assert.Equal(ticks + 3, board.Grid.HistoryChange.Count);
        // The picture shows colours, not types, so the unchanged letters prove that the bombs kept
        // the colours of the pieces they replaced.
        Assert.Equal(["RBY"], board.Picture());
    }

    [Fact]
    public void Start_booster_three_with_two_pieces_changes_nothing()
    {
        using var board = ComboKit.Board("RB");

        // Three bombs do not fit on two pieces. The use is all or nothing, so not even two of them
        // are placed.
        Assert.False(Use(board, new M3LBoosterPart(), LogicBoosterType.StartBooster3));
        Assert.Empty(board.Changes);
    }

    [Fact]
    public void Types_asked_for_by_one_use_do_not_stay_with_the_row()
    {
        using var board = ComboKit.Board("RBYP");
        var part = new M3LBoosterPart();
        // The list passed here replaces the row's own types for this use only, so one target bomb
        // is made instead of two area bombs.
        var asked = new BoosterParameters(LogicBoosterType.StartBooster2, true, [ObjectType.TargetBomb], false);

        Assert.True(part.TryUseBooster(asked, board.Data));
        // The second use passes no types and falls back to the row. The first use took one of the
        // four pieces, so enough regular ones remain for two area bombs.
        Assert.True(Use(board, part, LogicBoosterType.StartBooster2));

        Assert.Single(FieldGridSearch.GetAllFieldObjectsByType(board.Grid, ObjectType.TargetBomb));
        Assert.Equal(2, FieldGridSearch.GetAllFieldObjectsByType(board.Grid, ObjectType.AreaBomb).Count);
        Assert.Equal([ObjectType.AreaBomb, ObjectType.AreaBomb], Types(part, LogicBoosterType.StartBooster2));
    }

    [Fact]
    public void Extra_moves_succeeds_without_touching_the_board()
    {
        using var board = ComboKit.Board("RB");

        Assert.True(Use(board, new M3LBoosterPart(), LogicBoosterType.ExtraMoves));
        // The booster reports success but records no change on the board, so the extra moves have
        // to be given by the caller.
        Assert.Empty(board.Changes);
    }

    [Fact]
    public void Change_colour_works_after_the_refill_when_every_colour_is_a_goal_colour()
    {
        using var board = ComboKit.Board("RRB", "BBR");
        // Colours combine as flags, so a single goal covers both red and blue and leaves no colour
        // on the board outside the goals.
        board.Grid.QuestList = [new TestQuestItem { Color = ObjectColor.Red | ObjectColor.Blue }];

        Assert.True(Use(board, new M3LBoosterPart(), LogicBoosterType.ChangeColor, new Point(0, 0)));

        var picture = board.Picture();
        // Either colour may win, so both full boards are accepted. The joined picture is the
        // failure message.
        Assert.True(picture.SequenceEqual(["RRR", "RRR"]) || picture.SequenceEqual(["BBB", "BBB"]), string.Join("/", picture));
        Assert.All(board.ChangesOf<Conversion>(), c => Assert.True(c.IsIgnoreQuest));
    }

    [Fact]
    public void Change_colour_on_a_board_of_one_colour_changes_nothing()
    {
        using var board = ComboKit.Board("RRR");

        Assert.False(Use(board, new M3LBoosterPart(), LogicBoosterType.ChangeColor, new Point(0, 0)));
        Assert.Empty(board.Changes);
        // There is no second colour to change to, so the use fails and must not leave a trigger
        // waiting either.
        Assert.Empty(board.Grid.CurrentTriggerWave);
    }

    /// <summary>
    /// Passing null for the types makes the booster use those of its row. With no cells given, the
    /// selection is an empty array, not null.
    /// </summary>
    private static bool Use(PlayBoard board, M3LBoosterPart part, LogicBoosterType type, params Point[] cells) =>
        part.TryUseBooster(new BoosterParameters(type, true, null, false) { SelectedPositions = cells }, board.Data);

    /// <summary>
    /// The cast throws for a booster whose row is of another class, so this works only for the ones
    /// that create bombs.
    /// </summary>
    private static ObjectType[] Types(M3LBoosterPart part, LogicBoosterType type) =>
        ((CreateBombBoosterItem)part.CacheBoosterBaseItems[type]).Types;
}

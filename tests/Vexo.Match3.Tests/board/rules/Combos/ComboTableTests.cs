/*
 * Pins down the combo table: which piece types combine, which row handles them, where that row
 * stands in the list, and which shapes, pools and effects it carries. The expected rows are
 * written out by hand in s_rows, and the pair tests hold them against M3LCombiningPartVexo for
 * each ordered pair that OrderedPairs builds from s_types. Other tests look at the base
 * M3LCombiningPart, whose area-and-line rows are queues, and at what a row does to its two pieces.
 * BaseOnly copies a found row so that the shared first step can run without the row's own effect.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Rules.Combos;
using Vexo.Core;
using Vexo.Match3.Tests.Board.Logic;
using static Rader3Iduriviru.GameEnum.ObjectType;

namespace Vexo.Match3.Tests.Board.Rules.Combos;

public sealed class ComboTableTests
{
    /// <summary>
    /// These types are crossed with one another to make the test cases. A type that gains a row in
    /// the table has to be added here too, or its pairs go untested.
    /// </summary>
    private static readonly ObjectType[] s_types =
        [AreaBomb, LineHorizontalBomb, LineVerticalBomb, TargetBomb, MegaBomb, ChangeColor, BaseRegular, TierRegular, Leaf, Frog];

    // The game's rows in list order: pair, kind, order, effect, source by target.
    private static readonly (ObjectType Target, ObjectType Other, Type Kind, int Order, EffectEnum Effect, bool ByTarget)[] s_rows =
    [
        (LineHorizontalBomb, LineHorizontalBomb, typeof(ComboDestructionItem), 12, EffectEnum.ComboLineAndLine, false),
        (LineVerticalBomb, LineHorizontalBomb, typeof(ComboDestructionItem), 12, EffectEnum.ComboLineAndLine, false),
        (LineVerticalBomb, LineVerticalBomb, typeof(ComboDestructionItem), 12, EffectEnum.ComboLineAndLine, false),
        (AreaBomb, AreaBomb, typeof(ComboSelfConvertItem), 9, EffectEnum.ComboAreaAndArea, false),
        (AreaBomb, LineHorizontalBomb, typeof(ComboDestructionItem), 10, EffectEnum.ComboAreaAndLine, false),
        (AreaBomb, LineVerticalBomb, typeof(ComboDestructionItem), 10, EffectEnum.ComboAreaAndLine, false),
        (MegaBomb, BaseRegular, typeof(ComboDestructionByColorItem), 16, EffectEnum.Default, true),
        (MegaBomb, TierRegular, typeof(ComboDestructionByColorItem), 16, EffectEnum.Default, true),
        (MegaBomb, Leaf, typeof(ComboDestructionByColorItem), 16, EffectEnum.Default, true),
        (MegaBomb, Frog, typeof(ComboDestructionByColorItem), 16, EffectEnum.Default, true),
        (MegaBomb, MegaBomb, typeof(ComboDestructionByColorItem), 2, EffectEnum.ComboMegaAndMega, true),
        (MegaBomb, ChangeColor, typeof(ComboDestructionByColorItem), 2, EffectEnum.Default, true),
        (MegaBomb, LineHorizontalBomb, typeof(ComboSuperConvertItem), 7, EffectEnum.ComboMegaAndLine, true),
        (MegaBomb, LineVerticalBomb, typeof(ComboSuperConvertItem), 7, EffectEnum.ComboMegaAndLine, true),
        (MegaBomb, AreaBomb, typeof(ComboSuperConvertItem), 6, EffectEnum.ComboMegaAndArea, true),
        (MegaBomb, TargetBomb, typeof(ComboSuperConvertItem), 8, EffectEnum.ComboMegaAndTarget, true),
        (ChangeColor, BaseRegular, typeof(ComboChangeColorItem), 15, EffectEnum.Default, true),
        (ChangeColor, ChangeColor, typeof(ComboChangeColorItem), 1, EffectEnum.Default, false),
        (ChangeColor, LineHorizontalBomb, typeof(ComboSuperConvertItem), 4, EffectEnum.Default, true),
        (ChangeColor, LineVerticalBomb, typeof(ComboSuperConvertItem), 4, EffectEnum.Default, true),
        (ChangeColor, AreaBomb, typeof(ComboSuperConvertItem), 3, EffectEnum.Default, true),
        (ChangeColor, TargetBomb, typeof(ComboSuperConvertItem), 5, EffectEnum.ComboChangeColorAndTarget, true),
        (TargetBomb, TargetBomb, typeof(ComboShootItem), 14, EffectEnum.ComboTargetAndTarget, true),
        (TargetBomb, AreaBomb, typeof(ComboShootItem), 11, EffectEnum.ComboTargetAndArea, true),
        (TargetBomb, LineHorizontalBomb, typeof(ComboShootItem), 13, EffectEnum.ComboTargetAndLineHorizontal, true),
        (TargetBomb, LineVerticalBomb, typeof(ComboShootItem), 13, EffectEnum.ComboTargetAndLineVertical, true),
    ];

    /// <summary>
    /// Both orders of a pair are produced, and each type with itself, so 10 types give 100 cases.
    /// By s_rows, 46 of them have a row: 6 same-type pairs once, and 20 mixed pairs in both orders.
    /// </summary>
    public static TheoryData<ObjectType, ObjectType> OrderedPairs()
    {
        var data = new TheoryData<ObjectType, ObjectType>();
        foreach (var first in s_types)
        {
            foreach (var second in s_types)
            {
                data.Add(first, second);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(OrderedPairs))]
    public void Every_ordered_pair_finds_its_row_or_none(ObjectType first, ObjectType second)
    {
        using var board = ComboKit.Board();
        var part = new M3LCombiningPartVexo();
        var a = board.Piece(first, new Point(0, 0), ObjectColor.Red);
        var b = board.Piece(second, new Point(1, 0), ObjectColor.Blue);
        // A row matches in either order, and FindIndex gives -1 when none does. Frog with MegaBomb
        // and MegaBomb with Frog both give index 9.
        var expected = Array.FindIndex(s_rows, r => (r.Target == first && r.Other == second) || (r.Target == second && r.Other == first));

        var row = part.FindRow(a, b);

        // IsHaveCombo and FindRow must agree, for pairs with a row and for pairs without one.
        Assert.Equal(expected >= 0, part.IsHaveCombo(a, b));
        if (expected < 0)
        {
            Assert.Null(row);
            return;
        }

        var spec = s_rows[expected];
        // The position is compared as well as the content, so a row inserted or moved in the table
        // must be inserted or moved in s_rows too.
        Assert.Equal(expected, part.CacheComboItems.IndexOf(row!));
        Assert.IsType(spec.Kind, row);
        Assert.Equal((spec.Order, spec.Effect, spec.ByTarget), (row!.Order, row.EffectType, row.IsChangeSourceByTarget));
    }

    /// <summary>
    /// Partners must give the same answer as the rows for both orders of a pair, and bit n of Kinds
    /// must be set exactly when the type numbered n is among the combo types. A table change that
    /// reaches only one of these fails here.
    /// </summary>
    [Theory]
    [MemberData(nameof(OrderedPairs))]
    public void The_table_bits_name_a_pair_exactly_when_a_row_does(ObjectType first, ObjectType second)
    {
        var part = new M3LCombiningPartVexo();
        var hasRow = s_rows.Any(r => (r.Target == first && r.Other == second) || (r.Target == second && r.Other == first));

        Assert.Equal(hasRow, part.Partners!.MayCombine(first, second));
        Assert.Equal(part.GetComboTypes(null).Contains(first), ((part.Partners.Kinds >> (int)first) & 1) != 0);
    }

    [Fact]
    public void A_kind_past_the_bits_leaves_the_table_without_bits_and_is_never_paired_by_them()
    {
        // Bits in a 64-bit mask are numbered 0 to 63, so 64 is the first value without one. C#
        // takes the shift count of a 64-bit value modulo 64, so an unguarded lookup would read bit
        // 0 instead.
        const ObjectType far = (ObjectType)64;

        // One pair that cannot be held is enough to give null for the whole table, even though the
        // other pair would fit.
        Assert.Null(ComboPartners.Of([(AreaBomb, AreaBomb), (far, AreaBomb)]));
        // With a valid table, the out-of-range type is answered with false on either side, while a
        // stored pair is found in the reverse order too.
        var partners = ComboPartners.Of([(AreaBomb, Frog)])!;
        Assert.False(partners.MayCombine(far, AreaBomb));
        Assert.False(partners.MayCombine(AreaBomb, far));
        Assert.True(partners.MayCombine(Frog, AreaBomb));
    }

    [Fact]
    public void Rows_carry_their_shapes_and_pools()
    {
        var rows = new M3LCombiningPartVexo();
        rows.Init();
        var items = rows.CacheComboItems;
        Assert.Equal(26, items.Count);
        // Positions follow s_rows: 0 to 2 are line with line, 3 is the self-converting area pair
        // and is skipped, 4 and 5 are area with line, and 6 to 11 are the mega bomb's destruction
        // rows.
        Assert.Equal(
            [(DestructionShape.Plus, 0), (DestructionShape.Plus, 0), (DestructionShape.Plus, 0)],
            items.Take(3).Select(r => (r.AreaOfAction, r.Power)));
        Assert.Equal([(DestructionShape.Plus, 1), (DestructionShape.Plus, 1)], items.Skip(4).Take(2).Select(r => (r.AreaOfAction, r.Power)));
        // The partners are, in order, regular, tier, leaf, frog, mega bomb and change colour. The
        // leaf row alone goes by type, and the last two take all colours.
        Assert.Equal(
            [DestructionShape.TargetColor, DestructionShape.TargetColor, DestructionShape.TargetType, DestructionShape.TargetColor,
                DestructionShape.AllColors, DestructionShape.AllColors],
            items.Skip(6).Take(6).Select(r => r.AreaOfAction));
        // OfType keeps the row order, so 0 to 3 are the mega bomb rows and 4 to 7 the
        // change-colour rows, each with horizontal line, vertical line, area and target as
        // partners. Index 5 is therefore change colour with a vertical line, and 7 change colour
        // with a target bomb.
        var superRows = items.OfType<ComboSuperConvertItem>().ToList();
        Assert.All(superRows, r => Assert.Equal([BaseRegular], r.ConvertionTargetPool));
        Assert.All(superRows, r => Assert.True(r.IsSimpleRemoveReagent && !r.IsSyncDetonation));
        Assert.Equal([LineHorizontalBomb, LineVerticalBomb, TierRegular, Frog], superRows[0].DetonationTargetPool);
        Assert.Equal([LineVerticalBomb, LineHorizontalBomb], superRows[5].DetonationTargetPool);
        Assert.Equal([TargetBomb], superRows[7].DetonationTargetPool);
    }

    [Fact]
    public void The_base_table_keeps_the_queue_rows_for_area_and_line()
    {
        var rows = new M3LCombiningPart();
        rows.Init();
        var queues = rows.CacheComboItems.OfType<ComboDestructionQueueItem>().ToList();
        Assert.Equal(26, rows.CacheComboItems.Count);
        Assert.Equal(2, queues.Count);
        // Left | Right is a set of flags, so one entry serves both sideways gravities. Falling
        // down, the horizontal blast comes before the vertical one; sideways the order is
        // reversed. No entry names Up.
        Assert.Equal(
            [(DestructionShape.Horizontal, Direction.Down), (DestructionShape.Vertical, Direction.Down),
                (DestructionShape.Vertical, Direction.Left | Direction.Right), (DestructionShape.Horizontal, Direction.Left | Direction.Right)],
            queues[0].Queue.Select(q => (q.TriggerType, q.GravityDirection)));
    }

    /// <summary>
    /// Both tables give the same blast and the same armed count; the game's table differs by adding
    /// LastDetonation to the detonation type.
    /// </summary>
    [Theory]
    [InlineData(false, ObjectDetonationType.ImmediatelyDetonation)]
    [InlineData(true, ObjectDetonationType.ImmediatelyDetonation | ObjectDetonationType.LastDetonation)]
    public void Two_area_bombs_convert_the_source_into_a_round_blast_of_power_two(bool isGame, ObjectDetonationType expected)
    {
        using var board = ComboKit.Board();
        var source = board.Piece(AreaBomb, new Point(0, 0), ObjectColor.Red);
        var reagent = board.Piece(AreaBomb, new Point(1, 0), ObjectColor.Red);
        board.Combo(source, reagent, isGame ? new M3LCombiningPartVexo() : new M3LCombiningPart());

        // The source survives the combo as the same object, so its new blast is read from its own
        // trigger parameters. The armed count must match the level the piece holds after the
        // combo.
        var trigger = source.TriggerTargetParameters!;
        Assert.Equal(expected, trigger.DetonationType);
        Assert.Equal(new DestructionSettings(DestructionShape.Round, 2), trigger.DestructionCollection![Vexo.Board.Model.Flow.FieldUpdateSettings.Default]);
        Assert.Equal(source.InfoParameters.CurrentLevel, trigger.ArmedCount);
    }

    /// <summary>
    /// If the row picks its source by target, the piece of the row's target type is the source
    /// wherever it stands in the swap: BaseRegular with MegaBomb makes the second piece the source.
    /// Otherwise the first piece is, as with the two line bombs, although the row names the
    /// vertical one as its target.
    /// </summary>
    [Theory]
    [InlineData(LineHorizontalBomb, LineVerticalBomb, true)]
    [InlineData(BaseRegular, MegaBomb, false)]
    [InlineData(MegaBomb, BaseRegular, true)]
    [InlineData(ChangeColor, ChangeColor, true)]
    [InlineData(BaseRegular, ChangeColor, false)]
    public void Roles_follow_the_row_and_the_pieces_exchange_cells_without_a_record(
        ObjectType firstType, ObjectType secondType, bool isFirstSource)
    {
        using var board = ComboKit.Board();
        var first = board.Piece(firstType, new Point(0, 0), ObjectColor.Red);
        var second = board.Piece(secondType, new Point(1, 0), ObjectColor.Blue);
        var row = new BaseOnly(new M3LCombiningPartVexo().FindRow(first, second)!);

        row.MakeCombo(first, second, board.Data);

        Assert.Same(isFirstSource ? first : second, row.SourceFieldObject);
        Assert.Same(isFirstSource ? second : first, row.ReagentFieldObject);
        Assert.Equal((new Point(1, 0), new Point(0, 0)), (first.InfoParameters.Position, second.InfoParameters.Position));
        // The effect sits on the cell the source has moved to: (1, 0) when the first piece is the
        // source, (0, 0) when the second is.
        Assert.Equal(isFirstSource ? new Point(1, 0) : new Point(0, 0), row.EffectPosition);
        // The grid lookup has to find the piece at its new cell as well, so that grid and piece
        // parameters do not drift apart.
        Assert.Same(first, board.TopAt(1, 0));
        Assert.Empty(board.Changes);
    }

    [Fact]
    public void Combo_types_list_each_type_once_in_row_order_less_those_left_out()
    {
        // Types come out at their first appearance, a row's target before its partner: row 6 adds
        // MegaBomb and then BaseRegular. ChangeColor first turns up in row 11 and TargetBomb in
        // row 15, hence their places at the end.
        var types = new M3LCombiningPartVexo().GetComboTypes([Frog]);
        Assert.Equal([LineHorizontalBomb, LineVerticalBomb, AreaBomb, MegaBomb, BaseRegular, TierRegular, Leaf, ChangeColor, TargetBomb], types);
    }

    [Fact]
    public void Base_steps_queue_nothing_for_no_cells_and_one_custom_blast_for_many()
    {
        using var board = ComboKit.Board();
        var first = board.Piece(LineHorizontalBomb, new Point(0, 0), ObjectColor.Red);
        var second = board.Piece(LineHorizontalBomb, new Point(1, 0), ObjectColor.Red);
        var row = new BaseOnly(new M3LCombiningPartVexo().FindRow(first, second)!);
        // MakeCombo has to run first, because it settles which piece is the source, and the steps
        // below work on that piece.
        row.MakeCombo(first, second, board.Data);
        var group = new SyncGroup(EffectEnum.Default, ObjectColor.Uncertain);

        // An empty cell list queues no trigger, and RemoveSource with these flags logs no change.
        row.BaseComboAction([], null, group, true);
        row.RemoveSource(group, false, false, true, true);
        Assert.Empty(board.Grid.CurrentTriggerWave);
        Assert.Empty(board.Changes);

        // Three cells become one trigger, not three. It covers several cells, so its target
        // position is Point.None, and it still carries the id of the source piece.
        row.BaseComboAction([new Point(3, 3), new Point(4, 4), new Point(5, 5)], null, group, false);
        var blast = Assert.IsType<Vexo.Board.Rules.Triggers.PointDestroyTrigger>(Assert.Single(board.Grid.CurrentTriggerWave));
        Assert.Equal(Point.None, blast.TargetPosition);
        Assert.Equal(EffectEnum.SubEffectHit, blast.ChangeDataStruct.ChangeEffect.EffectType);
        Assert.Equal(first.InfoParameters.Id, blast.ChangeDataStruct.Source.Id);
    }

    /// <summary>Runs only the shared first step of a row's combo.</summary>
    private sealed class BaseOnly : ComboBaseItem
    {
        /// <summary>
        /// Nothing is overridden here, so MakeCombo runs as ComboBaseItem defines it, whatever kind
        /// of row was passed in.
        /// </summary>
        public BaseOnly(ComboBaseItem row)
            : base(row.Order, row.TargetType, row.OtherType)
        {
            // The base constructor does not take this flag, so it is copied by hand; without it
            // the roles would not follow the row being tested.
            IsChangeSourceByTarget = row.IsChangeSourceByTarget;
        }
    }
}

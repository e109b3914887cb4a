/*
 * Covers what a MatchTrigger does to the cells of a match, the objects beneath them, the walls
 * between them and their fragile neighbours. Each test fills a TriggerBoard, wraps a MatchResult
 * from the Match helper in a trigger, queues it, runs one cycle and reads the log. When the result
 * has a bonus, one piece is converted and the others are armed, and AddTargetPointsForBonus,
 * called before queueing, decides which piece is tried first. The order of the log entries and the
 * groups they share are part of what is checked.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Rules.Triggers;

public sealed class MatchTriggerTests
{
    /// <summary>
    /// Changes the type in place, so the piece keeps its identifier and the tests can go on using
    /// the reference they got when they placed it.
    /// </summary>
    private static readonly Action<IFieldObject> ToLineBomb = o => o.InfoParameters.Type = ObjectType.LineHorizontalBomb;

    [Fact]
    public void RowOfThreeWithBonus_SwapCellConverts_OthersArmInOneGroup_DetonationsWaitForTheNextWave()
    {
        using var board = new TriggerBoard();
        var left = board.Regular(0, 0);
        var middle = board.Regular(1, 0);
        var right = board.Regular(2, 0);
        var trigger = new MatchTrigger(Match(ToLineBomb, (0, 0), (1, 0), (2, 0)), SourceOfChange.Empty);
        // The last point is tried first, so (1, 0) becomes the bomb although (0, 0) comes earlier
        // in both lists.
        trigger.AddTargetPointsForBonus([new Point(0, 0), new Point(1, 0)]);
        board.Queue(trigger);

        board.Cycle();

        var conversions = board.Changes.OfType<Conversion>().ToList();
        // The converted piece is logged first, followed by the remaining cells in the order of the
        // match.
        Assert.Equal([middle.InfoParameters.Id, left.InfoParameters.Id, right.InfoParameters.Id], conversions.Select(c => c.Id));
        Assert.Equal([ConvertType.Basic, ConvertType.Armed, ConvertType.Armed], conversions.Select(c => c.ConvertType));
        var group = Assert.Single(conversions.Select(c => c.Group).Distinct());
        Assert.Equal(EffectEnum.MatchWithBonus, group!.ChangeEffectGroup.EffectType);
        // Pins the number behind the enum member as well, so reordering or renumbering the enum
        // fails here.
        Assert.Equal(3, (int)group.ChangeEffectGroup.EffectType);
        Assert.Equal(ObjectType.LineHorizontalBomb, middle.InfoParameters.Type);
        // The piece that takes the bonus is not armed, which is why only two of the three cells
        // have a detonation waiting.
        Assert.Equal(0, middle.TriggerTargetParameters!.ArmedCount);
        Assert.Equal(2, board.CurrentWave.Count);
        Assert.All(board.CurrentWave, t => Assert.IsType<DetonationTrigger>(t));
        Assert.Equal([left.InfoParameters.Id, right.InfoParameters.Id], board.CurrentWave.Select(t => t.TargetObjectId));
    }

    [Fact]
    public void MatchWithoutBonus_ArmsEveryCell_KeepsTheMatchEffectAndNoExcludeGroup()
    {
        using var board = new TriggerBoard();
        board.Regular(0, 0);
        board.Regular(0, 1);
        board.Regular(0, 2);
        var trigger = new MatchTrigger(Match(null, (0, 0), (0, 1), (0, 2)), SourceOfChange.Empty);
        // Swap cells are given even though there is no bonus. They must not cause a conversion or
        // an exclude group, and all three cells are armed as usual.
        trigger.AddTargetPointsForBonus([new Point(0, 1), new Point(0, 2)]);
        board.Queue(trigger);

        board.Cycle();

        Assert.Null(trigger.ExcludeGroup);
        var conversions = board.Changes.OfType<Conversion>().ToList();
        Assert.Equal(3, conversions.Count(c => c.ConvertType == ConvertType.Armed));
        Assert.Equal(EffectEnum.Match, conversions[0].Group!.ChangeEffectGroup.EffectType);
    }

    /// <summary>
    /// The swapped piece at (1, 0) is tried first. At level 1 it takes the bonus; at level 2 it is
    /// passed over, and (0, 0), the next in order, becomes the bomb.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void PieceOfLevelTwoOrMore_IsNotConvertedAndTheNextPieceTakesTheBonus(int levelOfSwapPiece, bool swapPieceConverts)
    {
        using var board = new TriggerBoard();
        var swapped = board.Regular(1, 0);
        swapped.InfoParameters.CurrentLevel = levelOfSwapPiece;
        var other = board.Regular(0, 0);
        board.Regular(2, 0);
        var trigger = new MatchTrigger(Match(ToLineBomb, (0, 0), (1, 0), (2, 0)), SourceOfChange.Empty);
        trigger.AddTargetPointsForBonus([new Point(0, 0), new Point(1, 0)]);
        board.Queue(trigger);

        board.Cycle();

        Assert.Equal(swapPieceConverts, swapped.InfoParameters.Type == ObjectType.LineHorizontalBomb);
        Assert.Equal(!swapPieceConverts, other.InfoParameters.Type == ObjectType.LineHorizontalBomb);
    }

    [Fact]
    public void ObjectUnderTheTopPiece_IsSyncedInTheMatchGroupThenArmedInAGroupOfItsOwn()
    {
        using var board = new TriggerBoard();
        // Shares cell (0, 0) with a matched piece but lies on a lower layer. Its
        // FragileSelfPosition condition lets a match in its own cell reach it.
        var ice = board.Add(ObjectType.IceCell, 0, 0, layer: 1,
            condition: TriggerConditionMask.Blast | TriggerConditionMask.FragileSelfPosition, fragile: false, useColor: false);
        var top = board.Regular(0, 0);
        board.Regular(1, 0);
        board.Regular(2, 0);
        board.Queue(new MatchTrigger(Match(null, (0, 0), (1, 0), (2, 0)), SourceOfChange.Empty));

        board.Cycle();

        var topArmed = board.Changes.OfType<Conversion>().First(c => c.Id == top.InfoParameters.Id);
        var iceSync = Assert.Single(board.Changes.OfType<Sync>(), c => c.Id == ice.InfoParameters.Id);
        var iceArmed = Assert.Single(board.Changes.OfType<Conversion>(), c => c.Id == ice.InfoParameters.Id);
        // The sync is part of the match's own group, while the arming that follows opens a new
        // one. Both are logged within the single cycle, the sync first.
        Assert.Same(topArmed.Group, iceSync.Group);
        Assert.NotSame(topArmed.Group, iceArmed.Group);
        Assert.Equal(ConvertType.Armed, iceArmed.ConvertType);
        Assert.True(board.Changes.IndexOf(iceSync) < board.Changes.IndexOf(iceArmed));
    }

    [Fact]
    public void SideObstacle_BetweenTwoMatchedCellsIsSynced_OneFacingOutsideIsNot()
    {
        using var board = new TriggerBoard();
        board.Regular(0, 0);
        board.Regular(1, 0);
        board.Regular(2, 0);
        // Its edge lies between (0, 0) and (1, 0), both matched. The wall below faces (0, 1),
        // which is not part of the match, so nothing at all may be logged for it.
        var between = board.Wall(0, 0, Direction.Right);
        var outside = board.Wall(0, 0, Direction.Up);
        board.Queue(new MatchTrigger(Match(null, (0, 0), (1, 0), (2, 0)), SourceOfChange.Empty));

        board.Cycle();

        Assert.Contains(board.Changes.OfType<Sync>(), c => c.Id == between.InfoParameters.Id);
        Assert.DoesNotContain(board.Changes, c => c.Id == outside.InfoParameters.Id);
    }

    [Fact]
    public void FragileNeighbourOfTwoMatchCells_GetsOneSyncCarryingBothSidesAndThePatternColour()
    {
        using var board = new TriggerBoard();
        board.Regular(0, 0);
        board.Regular(1, 0);
        board.Regular(1, 1);
        // The match forms a corner around this nest: (0, 0) lies below it and (1, 1) to its right,
        // so two matched cells touch the same neighbour.
        var blocker = board.Add(ObjectType.Nest, 0, 1, level: 3, condition: TriggerConditionMask.FragileMatch, fragile: false);
        board.Queue(new MatchTrigger(Match(null, (0, 0), (1, 0), (1, 1)), SourceOfChange.Empty));

        board.Cycle();

        var sync = Assert.Single(board.Changes.OfType<Sync>(), c => c.Id == blocker.InfoParameters.Id);
        // Directions are seen from the nest and joined as flags. Two separate syncs, or one that
        // kept only the last side, would fail here.
        Assert.Equal(Direction.Down | Direction.Right, sync.Source.SourceDirection);
        Assert.Equal(ObjectColor.Red, sync.Source.SourceColor);
        Assert.False(sync.Source.IsEmpty);
        // Two sides hit: the sync trigger carried power 2, and the nest is armed once it ran.
        Assert.Single(board.Changes.OfType<Conversion>(), c => c.Id == blocker.InfoParameters.Id);
    }

    [Theory]
    [InlineData(ObjectColor.Red, true)]
    [InlineData(ObjectColor.Blue, false)]
    public void FragileNeighbourWithColourCondition_IsSetOffOnlyByItsColour(ObjectColor blockerColor, bool isSetOff)
    {
        using var board = new TriggerBoard();
        board.Regular(0, 0);
        board.Regular(1, 0);
        board.Regular(2, 0);
        // Sits directly above the matched cell (1, 0), so in both cases it is within reach. The
        // Color flag makes the result depend on whether its colour equals the red of the pattern.
        var blocker = board.Add(ObjectType.ColoredBlocker, 1, 1, blockerColor,
            condition: TriggerConditionMask.FragileMatch | TriggerConditionMask.Color, fragile: false);
        board.Queue(new MatchTrigger(Match(null, (0, 0), (1, 0), (2, 0)), SourceOfChange.Empty));

        board.Cycle();

        Assert.Equal(isSetOff, board.Changes.Any(c => c.Id == blocker.InfoParameters.Id));
    }

    [Fact]
    public void AddTargetPointsForBonus_EmptyArray_KeepsTheSearchOrder()
    {
        using var board = new TriggerBoard();
        var first = board.Regular(2, 0);
        var second = board.Regular(0, 0);
        var third = board.Regular(1, 0);
        // The cells are deliberately out of column order, so keeping the given order can be told
        // apart from sorting by position.
        var trigger = new MatchTrigger(Match(ToLineBomb, (2, 0), (0, 0), (1, 0)), SourceOfChange.Empty);
        trigger.AddTargetPointsForBonus([]);
        board.Queue(trigger);

        board.Cycle();

        Assert.Equal(ObjectType.LineHorizontalBomb, first.InfoParameters.Type);
        Assert.Equal(
            [first.InfoParameters.Id, second.InfoParameters.Id, third.InfoParameters.Id],
            board.Changes.OfType<Conversion>().Select(c => c.Id));
    }

    /// <summary>
    /// The places are read from last to first, then the other cells follow in search order. Places
    /// 1 and 3 give 3, 1, 0, 2, and the reverse gives 1, 3, 0, 2. Column 7 is not in the match, so
    /// it is ignored and the order stays 0, 1, 2, 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 3 }, new[] { 3, 1, 0, 2 })]
    [InlineData(new[] { 3, 1 }, new[] { 1, 3, 0, 2 })]
    [InlineData(new[] { 2 }, new[] { 2, 0, 1, 3 })]
    [InlineData(new[] { 7 }, new[] { 0, 1, 2, 3 })]
    public void AddTargetPointsForBonus_LastPlaceFirst_TheRestInSearchOrder(int[] placeColumns, int[] expectedColumns)
    {
        using var board = new TriggerBoard();
        // The index in this list equals the column, which lets the expected columns be turned into
        // identifiers below.
        var pieces = Enumerable.Range(0, 4).Select(x => board.Regular(x, 0)).ToList();
        var trigger = new MatchTrigger(Match(ToLineBomb, (0, 0), (1, 0), (2, 0), (3, 0)), SourceOfChange.Empty);
        trigger.AddTargetPointsForBonus(placeColumns.Select(x => new Point(x, 0)).ToArray());
        board.Queue(trigger);

        board.Cycle();

        Assert.Equal(expectedColumns.Select(x => pieces[x].InfoParameters.Id), board.Changes.OfType<Conversion>().Select(c => c.Id));
        // The first piece in the order is also the one that takes the bonus, so the order decides
        // more than the sequence of the log.
        Assert.Equal(ObjectType.LineHorizontalBomb, pieces[expectedColumns[0]].InfoParameters.Type);
    }

    /// <summary>
    /// The cells keep the order in which they are passed, and that is the search order the tests
    /// refer to. The colour is red to match the default of Regular, and the pattern name stays the
    /// same even for four cells.
    /// </summary>
    private static MatchResult Match(Action<IFieldObject>? bonus, params (int X, int Y)[] cells) => new()
    {
        MatchPositions = cells.Select(c => new Point(c.X, c.Y)).ToList(),
        PatternName = "Line3",
        PatternColor = ObjectColor.Red,
        Bonus = bonus,
    };
}

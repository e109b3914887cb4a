/*
 * Checks what PointDestroyTrigger writes to the change log when a blast spreads over a small
 * hand-built board. A test creates its own TriggerBoard first, since that constructor sets the
 * static BaseTrigger.LogicData, then files pieces and queues one blast. A single Cycle runs the
 * wave, and only then is board.Changes read. Conversion records show what was armed, Sync records
 * what was merely synced, and pieces are matched to records by id. Three private helpers look up
 * arming, queue a blast with an override source and put ice under a head.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Destruction;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Rules.Triggers;

public sealed class PointDestroyTriggerTests
{
    /// <summary>
    /// The points are deliberately out of coordinate order, so arming that sorted the cells or went
    /// outwards from the centre would log different ids first and fail the comparison.
    /// </summary>
    [Fact]
    public void CustomStructure_ArmsEveryListedCellInOnePassInListOrder()
    {
        using var board = new TriggerBoard();
        var a = board.Regular(2, 2);
        var b = board.Regular(0, 0);
        var c = board.Regular(1, 1);
        // Point.None acts as the origin here, so the listed offset (2, 2) lands on the piece filed
        // at (2, 2).
        var blast = new PointDestroyTrigger(Point.None,
            DestructionStruct.CustomDestructionStruct([new Point(2, 2), new Point(0, 0), new Point(1, 1)]),
            board.NewChange(EffectEnum.SubEffectHit), null, null);
        board.Queue(blast);

        board.Cycle();

        // One Cycle moves the counter to 1 with all three cells armed, so a custom list is not
        // spread over several waves.
        Assert.Equal(1, blast.CurrentWave);
        // OfType keeps log order, so the next assertion checks the arming sequence as well as the
        // set of ids, and an extra Conversion would fail it too.
        var armed = board.Changes.OfType<Conversion>().ToList();
        Assert.Equal([a.InfoParameters.Id, b.InfoParameters.Id, c.InfoParameters.Id], armed.Select(x => x.Id));
        Assert.All(armed, x => Assert.Equal(EffectEnum.SubEffectHit, x.ChangeEffect.EffectType));
    }

    /// <summary>
    /// With the preventer at (0, 1) the blast arms it and ends there, so (0, 2) stays untouched.
    /// With the preventer at (0, 0), the centre, it is armed in wave zero and the blast still runs
    /// on to (0, 2).
    /// </summary>
    [Theory]
    [InlineData(1, true, false)]
    [InlineData(0, true, true)]
    public void PreventingPiece_StopsTheBlastOnlyWhenReachedAfterWaveZero(int preventerY, bool preventerArmed, bool beyondArmed)
    {
        using var board = new TriggerBoard();
        var preventer = board.Regular(0, preventerY);
        preventer.StateParameters.IsPreventExplosion.Default = true;
        var beyond = board.Regular(0, 2);
        // Size 0 does not confine the vertical shape to its centre: the second case expects it to
        // reach (0, 2).
        var structure = new DestructionFactory().GetDestructionStruct(DestructionShape.Vertical, 0)!;
        board.Queue(new PointDestroyTrigger(Point.None, structure, board.NewChange(), null, null));

        board.Cycle();

        Assert.Equal(preventerArmed, IsArmedInLog(board, preventer));
        Assert.Equal(beyondArmed, IsArmedInLog(board, beyond));
    }

    [Fact]
    public void ExcludedCell_LetsTheBlastPassWithoutArmingItOrItsWalls()
    {
        using var board = new TriggerBoard();
        var skipped = board.Regular(0, 1);
        // The wall is filed in the excluded cell itself, so it shows that the exclusion covers the
        // walls there and not only the piece.
        var wall = board.Wall(0, 1, Direction.Down);
        var beyond = board.Regular(0, 2);
        var exclude = new ExcludeGroup();
        exclude.AddExclude(new Point(0, 1));
        var structure = new DestructionFactory().GetDestructionStruct(DestructionShape.Vertical, 0)!;
        board.Queue(new PointDestroyTrigger(Point.None, structure, board.NewChange(), null, exclude));

        board.Cycle();

        Assert.False(IsArmedInLog(board, skipped));
        // Looks at records of every kind, which is stricter than IsArmedInLog: a Sync naming the
        // wall would fail as well.
        Assert.DoesNotContain(board.Changes, x => x.Id == wall.InfoParameters.Id);
        Assert.True(IsArmedInLog(board, beyond));
    }

    [Fact]
    public void ExcludedObject_IsSkippedButStillCountsAsTheHeadOfItsCell()
    {
        using var board = new TriggerBoard();
        var head = board.Regular(0, 0);
        var below = IceUnder(board, 0, 0);
        var exclude = new ExcludeGroup();
        // Excluding by object id spares only that object, while excluding by Point, as in the
        // previous test, spares the cell. The ice in the same cell therefore remains a target.
        exclude.AddExclude(head.InfoParameters.Id);
        board.Queue(new PointDestroyTrigger(Point.None, DestructionStruct.SelfOnly(), board.NewChange(), null, exclude));

        board.Cycle();

        Assert.DoesNotContain(board.Changes, x => x.Id == head.InfoParameters.Id);
        // The object under an excluded head gets a sync trigger, not the head's arming trigger.
        Assert.Contains(board.Changes.OfType<Sync>(), x => x.Id == below.InfoParameters.Id);
    }

    /// <summary>
    /// The cells are hit in list order, so (0, 0) is armed first with the bomb's own source. From
    /// then on the override applies: its type is kept, while its empty id and Uncertain colour are
    /// filled from that first object.
    /// </summary>
    [Fact]
    public void OverrideSource_FirstArmedObjectReportsTheBlastAndLaterOnesTheOverrideCompletedFromIt()
    {
        using var board = new TriggerBoard();
        var first = board.Regular(0, 0);
        var second = board.Regular(1, 0);
        var bomb = QueueBlastWithOverride(board, DestructionStruct.CustomDestructionStruct([new Point(0, 0), new Point(1, 0)]));

        board.Cycle();

        // ToDictionary throws on a repeated key, so this also fails if one object is armed twice.
        var armed = board.Changes.OfType<Conversion>().ToDictionary(x => x.Id);
        Assert.Equal(bomb, armed[first.InfoParameters.Id].Source.Id);
        var later = armed[second.InfoParameters.Id].Source;
        Assert.Equal(first.InfoParameters.Id, later.Id);
        Assert.Equal(ObjectType.LineVerticalBomb, later.SourceType);
        Assert.Equal(ObjectColor.Red, later.SourceColor);
    }

    [Fact]
    public void OverrideSource_OtherObjectOfTheFirstCell_AlreadyReportsTheOverrideCompletedFromTheHead()
    {
        using var board = new TriggerBoard();
        // Blue differs from the Red in the bomb's source, so the Blue expected at the end can only
        // come from the head. The switch to the override thus happens after the head, not after
        // the whole cell.
        var head = board.Regular(0, 0, ObjectColor.Blue);
        var below = IceUnder(board, 0, 0);
        var bomb = QueueBlastWithOverride(board, DestructionStruct.SelfOnly());

        board.Cycle();

        Assert.Equal(bomb, Assert.Single(board.Changes.OfType<Conversion>(), x => x.Id == head.InfoParameters.Id).Source.Id);
        var belowSource = Assert.Single(board.Changes.OfType<Sync>(), x => x.Id == below.InfoParameters.Id).Source;
        Assert.Equal(head.InfoParameters.Id, belowSource.Id);
        Assert.Equal(ObjectType.LineVerticalBomb, belowSource.SourceType);
        Assert.Equal(ObjectColor.Blue, belowSource.SourceColor);
    }

    // A cell reached from a parent: the head's arming and the sync of the object under it both carry the blast's group
    // and its source, marked with the side the blast came in by.
    [Theory]
    [InlineData(1, Direction.Up)]
    [InlineData(-1, Direction.Down)]
    public void CellReachedFromAParent_HeadAndObjectUnderIt_GetTheBlastsGroupAndSource_WithTheSideEntered(int y, Direction entered)
    {
        using var board = new TriggerBoard();
        // The centre (0, 0) holds no piece, so the blast has to pass through an empty cell to get
        // here.
        var head = board.Regular(0, y, ObjectColor.Blue);
        var below = IceUnder(board, 0, y);
        var bomb = Guid.NewGuid();
        var change = board.NewChange(EffectEnum.SubEffectHit);
        // NewChange starts with an empty source, so the real one is set before the trigger is
        // built from the change.
        change.Source = new SourceOfChange(bomb, ObjectType.LineVerticalBomb, ObjectColor.Red);
        var structure = new DestructionFactory().GetDestructionStruct(DestructionShape.Vertical, 0)!;
        board.Queue(new PointDestroyTrigger(Point.None, structure, change, null, null));

        board.Cycle();

        var armed = Assert.Single(board.Changes.OfType<Conversion>(), x => x.Id == head.InfoParameters.Id);
        var synced = Assert.Single(board.Changes.OfType<Sync>(), x => x.Id == below.InfoParameters.Id);
        foreach (var record in new Change[] { armed, synced })
        {
            // Compares references: both records must share the one group instance, not an equal
            // copy.
            Assert.Same(change.Group, record.Group);
            Assert.Equal(bomb, record.Source.Id);
            Assert.Equal(ObjectType.LineVerticalBomb, record.Source.SourceType);
            Assert.Equal(ObjectColor.Red, record.Source.SourceColor);
            Assert.Equal(entered, record.Source.SourceDirection);
        }

        // The blast's effect goes to the armed head only; the synced object keeps the default
        // effect although it shares the group and source.
        Assert.Equal(EffectEnum.SubEffectHit, armed.ChangeEffect.EffectType);
        Assert.Equal(EffectEnum.Default, synced.ChangeEffect.EffectType);
    }

    // Change data without a group: each head is armed in a new group of its own, which holds only that head.
    [Fact]
    public void BlastWithoutAGroup_ArmsEachHeadInANewGroupOfItsOwn()
    {
        using var board = new TriggerBoard();
        var first = board.Regular(0, 1);
        var second = board.Regular(0, -1);
        var change = new ChangeData { Source = new SourceOfChange(Guid.NewGuid(), ObjectType.LineVerticalBomb, ObjectColor.Red) };
        var structure = new DestructionFactory().GetDestructionStruct(DestructionShape.Vertical, 0)!;
        board.Queue(new PointDestroyTrigger(Point.None, structure, change, null, null));

        board.Cycle();

        var armed = board.Changes.OfType<Conversion>().ToList();
        Assert.Equal(2, armed.Count);
        Assert.NotSame(armed[0].Group, armed[1].Group);
        // Both sides are sorted because the test does not fix which of the two opposite cells is
        // armed first.
        Assert.Equal(new[] { first.InfoParameters.Id, second.InfoParameters.Id }.Order(), armed.Select(x => x.Id).Order());
        foreach (var record in armed)
        {
            Assert.Equal([record.Id], record.Group!.ObjectIds);
            Assert.Equal(new ChangeEffect(EffectEnum.Default, ObjectColor.Uncertain), record.Group.ChangeEffectGroup);
            Assert.Equal(change.Source.Id, record.Source.Id);
        }
    }

    [Fact]
    public void CellWithTwoObjects_HeadIsArmedWithTheBlastEffect_OtherSyncedPlainly_SplashCarriesTheHeadColour()
    {
        using var board = new TriggerBoard();
        var head = board.Regular(0, 0, ObjectColor.Blue);
        var below = IceUnder(board, 0, 0);
        // SelfOnly never reaches the neighbours, and these blockers lack the Blast condition, so
        // only a splash can log them. Their Color condition then lets the Blue one through and
        // keeps the Red one out, as the head is Blue.
        var blueSplash = board.Add(ObjectType.ColoredBlocker, 1, 0, ObjectColor.Blue,
            condition: TriggerConditionMask.FragileSplash | TriggerConditionMask.Color, fragile: false);
        var redSplash = board.Add(ObjectType.ColoredBlocker, -1, 0, ObjectColor.Red,
            condition: TriggerConditionMask.FragileSplash | TriggerConditionMask.Color, fragile: false);
        board.Queue(new PointDestroyTrigger(Point.None, DestructionStruct.SelfOnly(), board.NewChange(EffectEnum.AreaBomb), null, null));

        board.Cycle();

        var headArmed = Assert.Single(board.Changes.OfType<Conversion>(), x => x.Id == head.InfoParameters.Id);
        Assert.Equal(EffectEnum.AreaBomb, headArmed.ChangeEffect.EffectType);
        var belowSync = Assert.Single(board.Changes.OfType<Sync>(), x => x.Id == below.InfoParameters.Id);
        Assert.Equal(EffectEnum.Default, belowSync.ChangeEffect.EffectType);
        var splash = Assert.Single(board.Changes.OfType<Sync>(), x => x.Id == blueSplash.InfoParameters.Id);
        // The blocker at (1, 0) was splashed from (0, 0), which lies on its left.
        Assert.Equal(Direction.Left, splash.Source.SourceDirection);
        Assert.Equal(ObjectColor.Blue, splash.Source.SourceColor);
        Assert.DoesNotContain(board.Changes, x => x.Id == redSplash.InfoParameters.Id);
    }

    [Fact]
    public void WallOnTheEdgeToAParent_IsArmedOncePerEdge_WhetherOnTheCellOrItsNeighbour()
    {
        using var board = new TriggerBoard();
        // This wall stands between (0, 0) and (1, 0) and is filed on the parent cell. The other
        // stands between (-1, 0) and (0, 0) and is filed on the child. Both edges are crossed
        // once, and Assert.Single rejects a missed arming as well as a double one.
        var nearWall = board.Wall(0, 0, Direction.Right);
        var farWall = board.Wall(-1, 0, Direction.Right);
        var structure = new DestructionFactory().GetDestructionStruct(DestructionShape.Horizontal, 0)!;
        board.Queue(new PointDestroyTrigger(Point.None, structure, board.NewChange(), null, null));

        board.Cycle();

        Assert.Single(board.Changes.OfType<Conversion>(), x => x.Id == nearWall.InfoParameters.Id);
        Assert.Single(board.Changes.OfType<Conversion>(), x => x.Id == farWall.InfoParameters.Id);
    }

    [Fact]
    public void HardLinkedCell_NeedsEveryParent_OneBlockedParentKeepsItUnreached()
    {
        using var board = new TriggerBoard();
        // Lies one step from the centre, so it is reached after wave zero and stops the blast,
        // which cuts one of the two links to (-1, 2).
        var blocker = board.Regular(0, 1);
        blocker.StateParameters.IsPreventExplosion.Default = true;
        var diagonalChild = board.Regular(-1, 2);
        var straightChild = board.Regular(-2, 2);
        var structure = new DestructionFactory().GetDestructionStruct(DestructionShape.Round, 2)!;
        board.Queue(new PointDestroyTrigger(Point.None, structure, board.NewChange(), null, null));

        board.Cycle();

        // (-1, 2) hangs on (-1, 1) and (0, 1); (-2, 2) on (-1, 1) only.
        Assert.False(IsArmedInLog(board, diagonalChild));
        Assert.True(IsArmedInLog(board, straightChild));
    }

    /// <summary>
    /// A Sync or a Conversion of another type does not count as arming.
    /// </summary>
    private static bool IsArmedInLog(TriggerBoard board, IFieldObject piece) =>
        board.Changes.OfType<Conversion>().Any(x => x.Id == piece.InfoParameters.Id && x.ConvertType == ConvertType.Armed);

    // A blast whose change names a target bomb, with a line bomb's source to take over after the first armed object.
    private static Guid QueueBlastWithOverride(TriggerBoard board, DestructionStruct structure)
    {
        // A fresh id, returned to the caller so that it can tell the blast's own source from the
        // override in the log.
        var bomb = Guid.NewGuid();
        var change = new ChangeData(null, new SourceOfChange(bomb, ObjectType.TargetBomb, ObjectColor.Red), default);
        // Only the type is given; the empty id and Uncertain colour are left to be completed from
        // the first armed object.
        var overrideSource = new SourceOfChange(Guid.Empty, ObjectType.LineVerticalBomb, ObjectColor.Uncertain);
        board.Queue(new PointDestroyTrigger(Point.None, structure, change, overrideSource, null));
        return bomb;
    }

    // Ice under the head of the cell, which a blast reaches but does not arm with the head's trigger.
    private static IFieldObject IceUnder(TriggerBoard board, int x, int y) => board.Add(ObjectType.IceCell, x, y, layer: 1,
        condition: TriggerConditionMask.Blast | TriggerConditionMask.FragileSelfPosition, fragile: false);
}

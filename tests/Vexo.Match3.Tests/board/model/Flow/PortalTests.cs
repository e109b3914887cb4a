/*
 * Checks how portals get their state, how a group picks an exit and how a piece travels through
 * one, on tiny boards parsed from text rows. The last row is y = 0, so the upper row of a two-row
 * board is y = 1. Portals are added to the grid as objects, and Update turns them into the entries
 * of a cell's PortalDictionary and the groups of PortalNavigator, so it has to run before either
 * is read. Tests that call Pass look at real moves through Picture and LastPassChanges; the others
 * ask the group or source directly and move nothing.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;
using Vexo.Core;
using FlowPortal = Vexo.Board.Model.Flow.Portal;
using PortalChange = Vexo.Board.Model.Changes.Portal;

namespace Vexo.Match3.Tests.Board.Model.Flow;

public class PortalTests
{
    [Fact]
    public void PortalState_FollowsTheSideAgainstTheCellsGravity()
    {
        var board = FlowBoard.Parse(".");
        board.AddPortal(new Point(0, 0), Direction.Down, 1);
        board.AddPortal(new Point(0, 0), Direction.Up, 1);
        board.AddPortal(new Point(0, 0), Direction.Left, 1);
        board.Update();
        // Taken once and read again after the second Update, so the test also needs Update to
        // refresh this same dictionary instead of swapping it for another.
        var portals = board.Model.GetTrafficCell(0, 0)!.PortalDictionary;

        Assert.Equal(PortalState.InPortal, portals[Direction.Down].PortalState);
        Assert.Equal(PortalState.DirectFromPortal, portals[Direction.Up].PortalState);
        Assert.Equal(PortalState.FromPortal, portals[Direction.Left].PortalState);

        // Gravity turns from down to left: the left side becomes the way in, and the bottom side,
        // now across the flow, drops from InPortal to FromPortal.
        board.LogicData.FieldUpdateSettings = new FieldUpdateSettings(Direction.Left);
        board.Update();
        Assert.Equal(PortalState.InPortal, portals[Direction.Left].PortalState);
        Assert.Equal(PortalState.FromPortal, portals[Direction.Down].PortalState);
    }

    /// <summary>
    /// The placeholder's own upward gravity turns the top side into the way in; under the board's
    /// downward gravity the same side is DirectFromPortal.
    /// </summary>
    [Fact]
    public void PortalState_InACellWithItsOwnGravity_FollowsThatGravity()
    {
        var board = FlowBoard.Parse();
        board.AddPlaceholder(new Point(0, 0), Direction.Up);
        board.AddPortal(new Point(0, 0), Direction.Up, 1);
        board.Update();

        Assert.Equal(PortalState.InPortal, board.Model.GetTrafficCell(0, 0)!.PortalDictionary[Direction.Up].PortalState);
    }

    [Fact]
    public void PortalDictionary_KeepsThePortalOfAnUnchangedObjectAndTheLowerOfTwoOnOneSide()
    {
        var board = FlowBoard.Parse(".");
        board.AddPortal(new Point(0, 0), Direction.Up, 1, layer: 4);
        // Added second but on layer 3 against 4, so the layer decides which portal holds the side,
        // not the order of adding.
        var lower = board.AddPortal(new Point(0, 0), Direction.Up, 2, layer: 3);
        board.Update();
        var cell = board.Model.GetTrafficCell(0, 0)!;
        var portal = cell.PortalDictionary[Direction.Up];
        Assert.Same(lower, portal.Object);

        // With no change on the grid the Portal instance must survive, since a portal carries
        // state of its own, such as the passed objects recorded on it.
        board.Update();
        Assert.Same(portal, cell.PortalDictionary[Direction.Up]);

        FieldGridControl.Remove(board.Grid, lower, true);
        // Same side, id and layer as the removed one, so only the identity of the object tells
        // that a new Portal is due.
        var replacement = board.AddPortal(new Point(0, 0), Direction.Up, 2, layer: 3);
        board.Update();
        Assert.Same(replacement, cell.PortalDictionary[Direction.Up].Object);
        Assert.NotSame(portal, cell.PortalDictionary[Direction.Up]);
    }

    [Theory]
    [InlineData(Direction.Left, false)]
    [InlineData(Direction.Right, false)]
    [InlineData(Direction.Up, true)]
    public void PortalOnAConveyor_AlongTheTrack_TakesNoPartInTheFlow(Direction side, bool isRegistered)
    {
        var board = FlowBoard.Parse();
        var conveyor = board.AddPlaceholder(new Point(0, 0), moveType: MoveType.Conveyor);
        // The track runs to the right, so the left and right sides lie along it and get no
        // dictionary entry, while the top side crosses it and does.
        conveyor.MoveableParameters!.PathPoints = new[] { Point.Right };
        board.AddPortal(new Point(0, 0), side, 1);
        board.Update();

        Assert.Equal(isRegistered, board.Model.GetTrafficCell(0, 0)!.PortalDictionary.ContainsKey(side));
    }

    [Fact]
    public void Group_OfOneEntryAndThreeExits_HandsOutEveryExitOnceBetweenShuffles()
    {
        var board = FlowBoard.Parse("a.......");
        board.AddPortal(new Point(0, 0), Direction.Down, 7);
        foreach (var x in new[] { 2, 4, 6 })
        {
            board.AddPortal(new Point(x, 0), Direction.Up, 7);
        }

        board.Update();
        var group = board.Model.PortalNavigator.GetPortalsById(7)!;
        var entry = board.Model.GetTrafficCell(0, 0)!.PortalDictionary[Direction.Down];
        // One entry and three exits make 4. The first request below brings the count to 1, so it
        // opens a new round.
        Assert.Equal(4, group.ActivateCount);

        var exits = new List<FlowPortal>();
        for (var i = 0; i < 3; i++)
        {
            exits.Add(group.GetPortalDestination(entry, board.Grid)!);
            Assert.Equal(i + 1, group.ActivateCount);
        }

        Assert.Equal(3, exits.Distinct().Count());
        Assert.All(exits, exit => Assert.Equal(PortalState.DirectFromPortal, exit.PortalState));

        // The three exits are used up, so this fourth request starts another round and the count
        // goes from 3 back to 1.
        Assert.NotNull(group.GetPortalDestination(entry, board.Grid));
        Assert.Equal(1, group.ActivateCount);
    }

    /// <summary>
    /// The only exit sits in the cell of piece b, so the group has nothing to offer.
    /// </summary>
    [Fact]
    public void Group_WithoutAFreeExit_AnswersNull()
    {
        var board = FlowBoard.Parse("a.b");
        board.AddPortal(new Point(0, 0), Direction.Down, 7);
        board.AddPortal(new Point(2, 0), Direction.Up, 7);
        board.Update();
        var entry = board.Model.GetTrafficCell(0, 0)!.PortalDictionary[Direction.Down];

        Assert.Null(board.Model.PortalNavigator.GetPortalsById(7)!.GetPortalDestination(entry, board.Grid));
    }

    [Fact]
    public void Exit_APieceHasLeftBefore_ClosesUntilThePortalsReset()
    {
        var board = FlowBoard.Parse("a.....");
        board.AddPortal(new Point(0, 0), Direction.Down, 7);
        board.AddPortal(new Point(2, 0), Direction.Up, 7);
        board.AddPortal(new Point(4, 0), Direction.Up, 7);
        board.Update();
        var group = board.Model.PortalNavigator.GetPortalsById(7)!;
        var entry = board.Model.GetTrafficCell(0, 0)!.PortalDictionary[Direction.Down];
        var used = board.Model.GetTrafficCell(2, 0)!.PortalDictionary[Direction.Up];
        var other = board.Model.GetTrafficCell(4, 0)!.PortalDictionary[Direction.Up];
        // Marks the exit at x = 2 as already passed by the very piece that now waits at the entry.
        used.SetPassedObjects(board.Model.GetTrafficCell(0, 0)!.ObjectsForMove[0].InfoParameters.Id);

        Assert.Same(other, group.GetPortalDestination(entry, board.Grid));
        // With both exits open a round would hand out each once; getting the same one twice shows
        // that the used exit is skipped.
        Assert.Same(other, group.GetPortalDestination(entry, board.Grid));
        Assert.False(used.IsPortalActive);

        board.Model.PortalNavigator.ResetPortals();
        Assert.True(used.IsPortalActive);
        Assert.True(used.IsActiveForDestination(entry));
    }

    [Fact]
    public void PortalMove_LogsAPortalAndTwoSyncsInOneNewGroup()
    {
        var board = FlowBoard.Parse(
            "a  ",
            "  .");
        var entryObject = board.AddPortal(new Point(0, 1), Direction.Down, 1);
        var exitObject = board.AddPortal(new Point(2, 0), Direction.Up, 1);

        Assert.True(board.Pass());

        // The two cells share no side, so only the portal can bring the piece from (0, 1) to (2,
        // 0).
        Assert.Equal(new[] { ".  ", "  a" }, board.Picture());
        Assert.Equal(3, board.LastPassChanges.Count);
        var portal = Assert.IsType<PortalChange>(board.LastPassChanges[0]);
        Assert.Equal((new Point(0, 1), new Point(2, 0)), (portal.FromPosition, portal.Position));
        Assert.Equal((Direction.Down, Direction.Down), (portal.MoveInDirection, portal.MoveOutDirection));
        var syncs = board.LastPassChanges.Skip(1).Select(c => Assert.IsType<Sync>(c)).ToList();
        // The entry's sync comes before the exit's, and the group's ObjectIds below keep that
        // order after the portal change's own id.
        Assert.Equal(new[] { entryObject.InfoParameters.Id, exitObject.InfoParameters.Id }, syncs.Select(s => s.Id));
        var group = portal.Group!;
        Assert.All(board.LastPassChanges, c => Assert.Same(group, c.Group));
        Assert.Equal(EffectEnum.PortalMove, group.ChangeEffectGroup.EffectType);
        Assert.Equal(
            new[] { portal.Id, entryObject.InfoParameters.Id, exitObject.InfoParameters.Id },
            group.ObjectIds);
    }

    /// <summary>
    /// Piece b blocks the exit cell (2, 1) when the step begins. It falls to (2, 0) first, as
    /// change 0, and a then comes through as change 1 of the same pass.
    /// </summary>
    [Fact]
    public void ExitFreedDuringTheStep_TakesThePieceLateInTheSameStep()
    {
        var board = FlowBoard.Parse(
            "a b",
            "  .");
        board.AddPortal(new Point(0, 1), Direction.Down, 1);
        board.AddPortal(new Point(2, 1), Direction.Up, 1);

        Assert.True(board.Pass());

        Assert.Equal(new[] { ". a", "  b" }, board.Picture());
        Assert.IsType<PortalChange>(board.LastPassChanges[1]);
    }

    [Fact]
    public void SourceBoundToAnExit_DoesNotExistWithoutAnEntry()
    {
        var board = FlowBoard.Parse("a.");
        board.AddPortal(new Point(0, 0), Direction.Down, 1);
        board.AddPortal(new Point(1, 0), Direction.Up, 1);
        board.Update();
        var exit = board.Model.GetTrafficCell(1, 0)!.PortalDictionary[Direction.Up];
        var entry = board.Model.GetTrafficCell(0, 0)!.PortalDictionary[Direction.Down];

        var exitSource = board.Model.PortalNavigator.BindPortalGroupToPortal(exit);
        var entrySource = board.Model.PortalNavigator.BindPortalGroupToPortal(entry);

        Assert.Same(exit, exitSource.PortalTo);
        Assert.False(exitSource.IsExist);
        Assert.False(entrySource.IsExist);
        // Binding alone picks no destination. Reset looks for a free exit, and only then does the
        // entry's source exist and point at cell (1, 0).
        entrySource.Reset(board.Grid);
        Assert.True(entrySource.IsExist);
        Assert.Same(board.Model.GetTrafficCell(1, 0), entrySource.ToTrafficCell);
    }
}

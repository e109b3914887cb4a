/*
 * Exercises the frog's jump on tiny boards by calling FrogManeuver directly and reading back
 * positions, colours, the remembered piece and the recorded changes. Column builds the usual board
 * and supplies what a jump needs: a goal still open and a played move that the frog has not yet
 * used. The refusal cases each spoil one such condition, while the later tests cover frogs that
 * depend on each other, the colour taken from a swallowed piece, and the verdict GetNextState
 * gives on a cell.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Manoeuvre;
using Vexo.Core;
using Vexo.Match3.Tests.Board.Logic;
using Vexo.Match3.Tests.Board.Rules.Combos;

namespace Vexo.Match3.Tests.Board.Model.Manoeuvre;

public sealed class FrogManeuverTests
{
    /// <summary>A column of cells falling down, an open winning goal, and one move played.</summary>
    private static PlayBoard Column(int height, Direction gravity = Direction.Down)
    {
        // The cells stand at x = 0 with y running from 0 to height - 1. With gravity down, a piece
        // falls from y + 1 to y, so the cell upstream of (0, 0) is (0, 1).
        var board = ComboKit.Board();
        board.Cells(1, height, gravity);
        // Ten leaves are wanted and none is collected, so the goal stays open. An empty list here
        // would count as a won game and stop the frog, as the "won" case below relies on.
        board.Grid.QuestList = [new TestQuestItem { Type = ObjectType.Leaf, TotalCount = 10, IsCheckForWin = true }];
        // A jump stores this number in the frog's LastMoveCounter, and a frog whose counter
        // already equals it stays put. With 1 here, a new frog is free to jump once.
        board.Grid.CountMoves = 1;
        return board;
    }

    [Fact]
    public void A_frog_swallows_the_upstream_piece_and_leaves_its_remembered_piece_behind()
    {
        using var board = Column(2);
        var frog = board.Piece(ObjectType.Frog, new Point(0, 0), ObjectColor.Blue);
        var red = board.Piece(ObjectType.BaseRegular, new Point(0, 1), ObjectColor.Red);

        FrogManeuver.FrogJump(board.Data, frog);

        Assert.Equal(new Point(0, 1), frog.InfoParameters.Position);
        Assert.False(board.IsOnBoard(red));
        // The colours trade places: the frog takes the red of what it swallowed, and the piece
        // left at (0, 0) gets the blue the frog had before. The memory now holds the red regular
        // piece, ready to be left behind at the next jump.
        Assert.Equal(ObjectColor.Red, frog.InfoParameters.Color);
        Assert.Equal((ObjectType.BaseRegular, ObjectColor.Red), (frog.RememberParameters!.Type, frog.RememberParameters.Color));
        var left = board.TopAt(0, 0)!;
        Assert.Equal((ObjectType.BaseRegular, ObjectColor.Blue), (left.InfoParameters.Type, left.InfoParameters.Color));
        Assert.Equal(1, frog.ManeuverParameters!.LastMoveCounter);
        var swallow = board.ChangesOf<Destroy>().Single(d => d.Id == red.InfoParameters.Id);
        // The swallowed piece leaves the board through a Destroy marked to be ignored by quests,
        // so that a swallow is told apart from a piece the player destroyed.
        Assert.True(swallow.IsIgnoreQuest);
        var move = Assert.Single(board.ChangesOf<Move>());
        Assert.Equal(EffectEnum.FrogJump, move.Group!.ChangeEffectGroup.EffectType);
        // The move and the creation of the piece left behind must share one group instance, since
        // they belong to the same step of the jump.
        Assert.Same(move.Group, board.ChangesOf<Create>().Single().Group);
    }

    [Fact]
    public void A_frog_jumps_over_a_nest_and_swallows_the_bomb_beyond()
    {
        using var board = Column(3);
        var frog = board.Piece(ObjectType.Frog, new Point(0, 0), ObjectColor.Blue);
        board.Piece(ObjectType.Nest, new Point(0, 1));
        var bomb = board.Piece(ObjectType.AreaBomb, new Point(0, 2), ObjectColor.Yellow);

        FrogManeuver.FrogJump(board.Data, frog);

        Assert.Equal(new Point(0, 2), frog.InfoParameters.Position);
        Assert.False(board.IsOnBoard(bomb));
        Assert.Equal(ObjectType.AreaBomb, frog.RememberParameters!.Type);
        // Passing the nest gives two Move changes, one for each cell of the way: the first carries
        // the jump effect and the second the flight effect.
        Assert.Equal([EffectEnum.FrogJump, EffectEnum.FrogFly], board.ChangesOf<Move>().Select(m => m.Group!.ChangeEffectGroup.EffectType));
    }

    [Fact]
    public void A_frog_whose_upstream_cell_is_off_the_board_leaves_it()
    {
        // With a single cell, (0, 1) lies outside the board. The frog is then destroyed instead of
        // moved, again without counting for quests, and a regular piece still takes its place.
        using var board = Column(1);
        var frog = board.Piece(ObjectType.Frog, new Point(0, 0), ObjectColor.Blue);

        FrogManeuver.FrogJump(board.Data, frog);

        Assert.False(board.IsOnBoard(frog));
        Assert.True(board.ChangesOf<Destroy>().Single(d => d.Id == frog.InfoParameters.Id).IsIgnoreQuest);
        Assert.Equal(ObjectType.BaseRegular, board.TopAt(0, 0)!.InfoParameters.Type);
    }

    public static TheoryData<string> Refusals() => ["caged", "after a booster", "won", "empty upstream cell"];

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_frog_stays_put(string why)
    {
        using var board = Column(2);
        var frog = board.Piece(ObjectType.Frog, new Point(0, 0), ObjectColor.Blue);
        // Each of the other cases gets a red piece to swallow, so the spoiled condition alone can
        // hold the frog back. Here the upstream cell exists but has nothing in it, which is a
        // refusal and not a jump off the board.
        if (why != "empty upstream cell")
        {
            board.Piece(ObjectType.BaseRegular, new Point(0, 1), ObjectColor.Red);
        }

        switch (why)
        {
            case "caged":
                board.Piece(ObjectType.Cage, new Point(0, 0));
                break;
            case "after a booster":
                // The counter equals CountMoves, so the frog reads as having acted in this move
                // already.
                frog.ManeuverParameters!.LastMoveCounter = 1;
                break;
            case "won":
                board.Grid.QuestList = [];
                break;
        }

        FrogManeuver.FrogJump(board.Data, frog);

        Assert.Equal(new Point(0, 0), frog.InfoParameters.Position);
        Assert.Empty(board.Changes);
    }

    [Fact]
    public void A_frog_waits_for_the_frog_upstream_to_jump_first()
    {
        using var board = Column(3);
        var lower = board.Piece(ObjectType.Frog, new Point(0, 0), ObjectColor.Blue);
        var upper = board.Piece(ObjectType.Frog, new Point(0, 1), ObjectColor.Yellow);
        board.Piece(ObjectType.BaseRegular, new Point(0, 2), ObjectColor.Red);

        // Only the lower frog is called. The jump of the upper one has to happen inside this call,
        // before the lower one swallows anything.
        FrogManeuver.FrogJump(board.Data, lower);

        // The upper frog moved up and left a yellow piece, which the lower frog then swallowed.
        Assert.Equal((new Point(0, 2), new Point(0, 1)), (upper.InfoParameters.Position, lower.InfoParameters.Position));
        Assert.Equal(ObjectColor.Yellow, lower.InfoParameters.Color);
    }

    [Fact]
    public void Two_frogs_on_each_others_path_give_up_instead_of_recursing()
    {
        // Built by hand because Column gives all its cells one gravity. Here each frog finds the
        // other upstream, so letting the upstream frog go first would lead back to the first frog
        // without end unless the chain is broken.
        using var board = ComboKit.Board();
        board.Grid.QuestList = [new TestQuestItem { Type = ObjectType.Leaf, TotalCount = 10, IsCheckForWin = true }];
        board.Grid.CountMoves = 1;
        // Each cell falls into the other.
        board.Piece(ObjectType.BaseCell, new Point(0, 0)).InfoParameters.GravityDirection = Direction.Up;
        board.Piece(ObjectType.BaseCell, new Point(0, 1)).InfoParameters.GravityDirection = Direction.Down;
        var first = board.Piece(ObjectType.Frog, new Point(0, 0), ObjectColor.Blue);
        var second = board.Piece(ObjectType.Frog, new Point(0, 1), ObjectColor.Red);

        FrogManeuver.FrogJump(board.Data, first);

        Assert.Equal((new Point(0, 0), new Point(0, 1)), (first.InfoParameters.Position, second.InfoParameters.Position));
        Assert.Empty(board.Changes);
    }

    [Fact]
    public void A_colourless_swallowed_bomb_gives_the_frog_a_board_colour_and_none_keeps_its_own()
    {
        using var board = Column(3);
        var frog = board.Piece(ObjectType.Frog, new Point(0, 0), ObjectColor.Blue);
        board.Piece(ObjectType.MegaBomb, new Point(0, 1));
        // Armed, the frog itself shows no colour: the board has none to draw from.
        frog.TriggerTargetParameters!.ArmedCount = 1;

        // The mega bomb has no colour to hand over and the board shows none, so the frog falls
        // back on its own blue.
        FrogManeuver.RemoveUnderFrog(board.Data, frog, new Point(0, 1));
        Assert.Equal(ObjectColor.Blue, frog.InfoParameters.Color);

        frog.TriggerTargetParameters.ArmedCount = 0;
        // With the frog disarmed, the board shows its blue and this yellow. The draw may give
        // either, so the check below accepts both.
        board.Piece(ObjectType.BaseRegular, new Point(0, 2), ObjectColor.Yellow);
        board.Piece(ObjectType.MegaBomb, new Point(0, 1));
        FrogManeuver.RemoveUnderFrog(board.Data, frog, new Point(0, 1));
        Assert.Contains(frog.InfoParameters.Color, new[] { ObjectColor.Blue, ObjectColor.Yellow });
        Assert.Equal(ObjectType.MegaBomb, frog.RememberParameters!.Type);
        // The memory keeps the bomb as it was, without a colour. The colour drawn for the frog
        // must not leak into it.
        Assert.Equal(ObjectColor.Uncertain, frog.RememberParameters.Color);
    }

    [Theory]
    [InlineData(ObjectType.Nest, FrogState.JumpOver)]
    [InlineData(ObjectType.TierRegular, FrogState.JumpOver)]
    [InlineData(ObjectType.LineHorizontalBomb, FrogState.Jump)]
    [InlineData(ObjectType.StaticObstacle, FrogState.Wrong)]
    [InlineData(ObjectType.Frog, FrogState.Frog)]
    [InlineData(ObjectType.None, FrogState.Wrong)]
    public void Cells_are_judged_by_what_they_hold(ObjectType content, FrogState expected)
    {
        using var board = Column(1);
        if (content != ObjectType.None)
        {
            board.Piece(content, new Point(0, 0), ObjectColor.Red);
        }

        // The verdict steers the jump: JumpOver looks further along the path, Jump lands, Frog
        // makes the caller wait for that frog, and Wrong refuses. A bare cell is Wrong, whereas
        // (5, 5), outside the one-cell board, is JumpOut whatever the cell at (0, 0) holds.
        Assert.Equal(expected, FrogManeuver.GetNextState(board.Data, new Point(0, 0)));
        Assert.Equal(FrogState.JumpOut, FrogManeuver.GetNextState(board.Data, new Point(5, 5)));
    }
}

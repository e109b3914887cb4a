/*
 * Checks how flowerbeds colour a board and how their level and flags change over a move, with one
 * test for the drop icon's finish. Each test lays out a single row of cells, places pieces and a
 * flowerbed on it, and calls one step of the maneuver directly instead of playing a move. Results
 * are read from the pieces and from the board's recorded changes, whose order matters: the
 * flowerbed's own Sync comes before the changes of its targets.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Factory;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Manoeuvre;
using Vexo.Core;
using Vexo.Match3.Tests.Board.Logic;
using Vexo.Match3.Tests.Board.Rules.Combos;

namespace Vexo.Match3.Tests.Board.Model.Manoeuvre;

public sealed class FlowerbedManeuverTests
{
    /// <summary>
    /// Passes the colour to paint with and the number of pieces to turn as settings. A test that
    /// sets its own level passes false for isFull.
    /// </summary>
    private static IFieldObject Flowerbed(PlayBoard board, int x, ObjectColor color, int count, bool isFull = true)
    {
        var flowerbed = board.Piece(ObjectType.Flowerbed, new Point(x, 0), new FOFSettings(FOFParameter.Color, color, FOFParameter.CountGenerate, count));
        if (isFull)
        {
            flowerbed.InfoParameters.CurrentLevel = (int)FlowerbedState.Full;
        }

        return flowerbed;
    }

    private static PlayBoard Board(int width)
    {
        var board = ComboKit.Board();
        board.Cells(width, 1);
        // Any number other than zero would do; the first test expects to find this 3 in
        // LastMoveCounter.
        board.Grid.CountMoves = 3;
        return board;
    }

    [Fact]
    public void A_full_flowerbed_repaints_what_it_finds_and_empties()
    {
        using var board = Board(3);
        var blues = new[]
        {
            board.Piece(ObjectType.BaseRegular, new Point(0, 0), ObjectColor.Blue),
            board.Piece(ObjectType.BaseRegular, new Point(1, 0), ObjectColor.Blue),
        };
        // The count asks for three pieces but only two can be turned. The flowerbed paints those
        // two and empties all the same.
        var flowerbed = Flowerbed(board, 2, ObjectColor.Red, 3);

        FlowerbedManeuver.GenerateColorsByFlowerbed(board.Data, [flowerbed]);

        Assert.All(blues, b => Assert.Equal(ObjectColor.Red, b.InfoParameters.Color));
        Assert.Equal((int)FlowerbedState.Empty, flowerbed.InfoParameters.CurrentLevel);
        Assert.True(flowerbed.FlowerbedParameters!.HasGenerated);
        Assert.Equal(3, flowerbed.ManeuverParameters!.LastMoveCounter);
        var changes = board.Changes;
        Assert.Equal(EffectEnum.FlowerbedSource, Assert.IsType<Sync>(changes[0]).ChangeEffect.EffectType);
        // The two target changes are flagged to be ignored by quests, so repainting a piece does
        // not count toward a goal.
        Assert.All(changes.Skip(1).Take(2), c => Assert.True(c.IsIgnoreQuest && c.ChangeEffect.EffectType == EffectEnum.FlowerbedTarget));
    }

    [Fact]
    public void Two_flowerbeds_never_choose_the_same_piece()
    {
        using var board = Board(4);
        var blues = new[]
        {
            board.Piece(ObjectType.BaseRegular, new Point(0, 0), ObjectColor.Blue),
            board.Piece(ObjectType.BaseRegular, new Point(1, 0), ObjectColor.Blue),
        };

        FlowerbedManeuver.GenerateColorsByFlowerbed(
            board.Data, [Flowerbed(board, 2, ObjectColor.Red, 1), Flowerbed(board, 3, ObjectColor.Yellow, 1)]);

        // Which flowerbed takes which piece is left open, so the colours are sorted before
        // comparing. Had both chosen the same piece, one would still be blue.
        Assert.Equal([ObjectColor.Red, ObjectColor.Yellow], blues.Select(b => b.InfoParameters.Color).Order());
    }

    [Fact]
    public void A_count_of_zero_turns_nothing_but_still_empties()
    {
        using var board = Board(2);
        var blue = board.Piece(ObjectType.BaseRegular, new Point(0, 0), ObjectColor.Blue);
        var flowerbed = Flowerbed(board, 1, ObjectColor.Red, 0);

        FlowerbedManeuver.GenerateColorsByFlowerbed(board.Data, [flowerbed]);

        Assert.Equal(ObjectColor.Blue, blue.InfoParameters.Color);
        Assert.Equal((int)FlowerbedState.Empty, flowerbed.InfoParameters.CurrentLevel);
        // Even with nothing to turn, the flowerbed records its own Sync.
        Assert.IsType<Sync>(board.Changes[0]);
    }

    [Fact]
    public void Hidden_pieces_are_left_and_empty_cells_grow_a_piece()
    {
        using var board = Board(3);
        var hidden = board.Piece(ObjectType.BaseRegular, new Point(0, 0), ObjectColor.Blue);
        // The blocker shares the cell with the blue piece and covers it, so that piece is no
        // target. Only the empty cell at x 1 is left, and one piece is created although the count
        // is 3.
        board.Piece(ObjectType.ColoredBlocker, new Point(0, 0), ObjectColor.Yellow);
        var flowerbed = Flowerbed(board, 2, ObjectColor.Red, 3);

        FlowerbedManeuver.GenerateColorsByFlowerbed(board.Data, [flowerbed]);

        Assert.Equal(ObjectColor.Blue, hidden.InfoParameters.Color);
        var grown = board.TopAt(1, 0)!;
        Assert.Equal((ObjectType.BaseRegular, ObjectColor.Red), (grown.InfoParameters.Type, grown.InfoParameters.Color));
        Assert.Single(board.ChangesOf<Create>());
    }

    /// <summary>
    /// Level 2 moves up to 3, while 1 and 4 stay where they are. In all three cases the armed count
    /// must go from 2 to 0, even when the level does not change.
    /// </summary>
    [Theory]
    [InlineData(2, 3)]
    [InlineData(1, 1)]
    [InlineData(4, 4)]
    public void A_blow_steps_the_level_toward_empty_but_never_past_full(int level, int expected)
    {
        using var board = Board(1);
        var flowerbed = Flowerbed(board, 0, ObjectColor.Red, 1, false);
        flowerbed.InfoParameters.CurrentLevel = level;
        flowerbed.TriggerTargetParameters!.ArmedCount = 2;

        FlowerbedManeuver.OnBlowFlowerbed(board.Data, flowerbed);

        Assert.Equal((expected, 0), (flowerbed.InfoParameters.CurrentLevel, flowerbed.TriggerTargetParameters.ArmedCount));
    }

    /// <summary>
    /// HasGenerated tells whether the colouring step of this move has already run. If not, the
    /// flowerbed leaves the piece blue for that step; if so, it has to colour at once.
    /// </summary>
    [Theory]
    [InlineData(false, ObjectColor.Blue)]
    [InlineData(true, ObjectColor.Red)]
    public void A_flowerbed_full_after_the_moves_colouring_step_colours_at_once(bool hasGenerated, ObjectColor expected)
    {
        using var board = Board(2);
        var blue = board.Piece(ObjectType.BaseRegular, new Point(0, 0), ObjectColor.Blue);
        var flowerbed = Flowerbed(board, 1, ObjectColor.Red, 1);
        flowerbed.FlowerbedParameters!.HasGenerated = hasGenerated;

        FlowerbedManeuver.OnChangeLevelFlowerbed(board.Data, flowerbed);

        Assert.Equal(expected, blue.InfoParameters.Color);
    }

    [Fact]
    public void Finishing_silences_the_flowerbed_and_the_move_end_clears_its_flag()
    {
        using var board = Board(1);
        var flowerbed = Flowerbed(board, 0, ObjectColor.Red, 1);
        flowerbed.FlowerbedParameters!.HasGenerated = true;

        FlowerbedManeuver.OnFinalize(board.Data, flowerbed);
        // The second call checks that finishing twice gives the same end state.
        FlowerbedManeuver.OnFinalize(board.Data, flowerbed);
        // Finishing is not what this flag waits for: it was set by hand above, and the end of the
        // move has to clear it so the next move starts afresh.
        FlowerbedManeuver.EndOfMove(board.Data, flowerbed);

        Assert.Equal(TriggerConditionMask.None, flowerbed.TriggerTargetParameters!.TriggerCondition);
        Assert.False(flowerbed.FlowerbedParameters.HasGenerated);
    }

    [Fact]
    public void A_drop_icon_spawns_regular_pieces_in_place_of_special_ones_at_the_finish()
    {
        using var board = Board(1);
        ObjectType[] spawns = [ObjectType.BaseRegular, ObjectType.LineHorizontalBomb, ObjectType.Frog, ObjectType.Leaf];
        var icon = board.Piece(ObjectType.DropIcon, new Point(0, 0), new FOFSettings(FOFParameter.SpawnMask, spawns));

        DropIconManeuver.OnFinalize(board.Data, icon);
        DropIconManeuver.OnFinalize(board.Data, icon);

        // The icon holds the very array passed in its settings, and finishing rewrites that array
        // in place. The bomb and the frog become regular pieces and Leaf stays, so an array shared
        // with other code would change there too.
        Assert.Same(spawns, icon.GeneratorParameters!.SpamTypes);
        Assert.Equal([ObjectType.BaseRegular, ObjectType.BaseRegular, ObjectType.BaseRegular, ObjectType.Leaf], spawns);
    }
}

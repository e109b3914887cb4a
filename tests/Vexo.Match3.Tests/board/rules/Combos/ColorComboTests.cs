/*
 * Checks what the change-colour piece and the mega bomb do when swapped with a regular piece, a
 * leaf or a piece of their own kind. Each test builds a small board from text, whose last string
 * is row y = 0, sets special pieces beside or above it, and calls ComboKit's Combo, which swaps
 * the pair and applies the row that matches. Repaints are read straight after that call, while the
 * mega bomb tests first call RunChain so that the queued trigger waves are played out.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Rules.Combos;

public sealed class ColorComboTests
{
    [Fact]
    public void Change_colour_with_a_regular_piece_repaints_the_pieces_of_its_colour()
    {
        using var board = ComboKit.Board(
            "BYB",
            "YBY");
        var changeColor = board.Piece(ObjectType.ChangeColor, new Point(3, 0), ObjectColor.Red);

        // The regular piece is swapped from the first cell: the change-colour piece is still the source.
        board.Combo(board.At(2, 0, ObjectType.BaseRegular), changeColor);

        // The reagent stays, on the change-colour piece's cell, and takes the new colour too.
        Assert.False(board.IsOnBoard(changeColor));
        // The Y from (2, 0) moved to (3, 0) in the swap and turned R together with the Y pieces at
        // (1, 1) and (0, 0). Its old cell is empty because the change-colour piece landed there
        // and was then removed.
        Assert.Equal(["BRB.", "RB.R"], board.Picture());
    }

    [Fact]
    public void Change_colour_with_its_own_colour_repaints_a_colour_drawn_from_the_board()
    {
        // The reagent is already red, so painting its colour red would change nothing. Blue is the
        // only other colour on this board, which makes the drawn colour predictable.
        using var board = ComboKit.Board("BBBB", "RRRR");
        var changeColor = board.Piece(ObjectType.ChangeColor, new Point(4, 0), ObjectColor.Red);

        board.Combo(changeColor, board.At(3, 0, ObjectType.BaseRegular));

        Assert.Equal(["RRRR.", "RRR.R"], board.Picture());
    }

    [Fact]
    public void Two_change_colour_pieces_paint_everything_but_armed_pieces_in_the_first_ones_colour()
    {
        using var board = ComboKit.Board("BYP", "YBR");
        var first = board.Piece(ObjectType.ChangeColor, new Point(3, 0), ObjectColor.Purple);
        var second = board.Piece(ObjectType.ChangeColor, new Point(4, 0), ObjectColor.Blue);
        // Arming this B by hand keeps it out of the repaint; the other five regular pieces must
        // end purple, the colour of the first piece.
        var armed = board.At(0, 1, ObjectType.BaseRegular);
        armed.TriggerTargetParameters!.ArmedCount = 5;

        board.Combo(first, second);

        Assert.False(board.IsOnBoard(first) || board.IsOnBoard(second));
        Assert.Equal(ObjectColor.Blue, armed.InfoParameters.Color);
        var others = FieldGridSearch.GetAllFieldObjectsByType(board.Grid, ObjectType.BaseRegular).Where(o => o != armed);
        Assert.All(others, o => Assert.Equal(ObjectColor.Purple, o.InfoParameters.Color));
    }

    [Fact]
    public void Mega_bomb_with_a_regular_piece_destroys_that_colour_in_one_cycle()
    {
        using var board = ComboKit.Board(
            "BYBY",
            "YBYB");
        var mega = board.Piece(ObjectType.MegaBomb, new Point(4, 0), ObjectColor.Uncertain);

        board.Combo(board.At(3, 0, ObjectType.BaseRegular), mega);
        board.RunChain();

        Assert.False(board.IsOnBoard(mega));
        // The slice drops column 4, which exists only because the mega bomb was placed there. The
        // swapped piece was a B, so the B cells are the ones emptied.
        Assert.Equal([".Y.Y", "Y.Y."], board.Picture().Select(r => r[..4]));
    }

    [Fact]
    public void Mega_bomb_with_a_leaf_destroys_every_leaf_and_never_the_source_cell()
    {
        using var board = ComboKit.Board("BYB");
        // Leaves are matched by type: the far leaf goes although it took no part in the swap, and
        // the three regular pieces below stay.
        var mega = board.Piece(ObjectType.MegaBomb, new Point(0, 1), ObjectColor.Uncertain);
        var reagent = board.Piece(ObjectType.Leaf, new Point(1, 1));
        var far = board.Piece(ObjectType.Leaf, new Point(2, 1));

        board.Combo(mega, reagent);
        board.RunChain();

        Assert.False(board.IsOnBoard(mega));
        Assert.False(board.IsOnBoard(reagent) || board.IsOnBoard(far));
        Assert.Equal(3, FieldGridSearch.GetAllFieldObjectsByType(board.Grid, ObjectType.BaseRegular).Count);
    }

    [Fact]
    public void Two_mega_bombs_clear_every_other_cell()
    {
        using var board = ComboKit.Board(
            "BYB",
            "YBY");
        var first = board.Piece(ObjectType.MegaBomb, new Point(3, 0));
        var second = board.Piece(ObjectType.MegaBomb, new Point(3, 1));

        board.Combo(first, second);
        board.RunChain();

        Assert.False(board.IsOnBoard(first) || board.IsOnBoard(second));
        Assert.Empty(FieldGridSearch.GetAllFieldObjectsByType(board.Grid, ObjectType.BaseRegular));
    }
}

/*
 * Exercises the transformer tile, which turns the piece above it into a given kind, or makes a new
 * piece when the tile is bare. Board sets up a row of six cells and a generation condition that
 * limits how many pieces may be made and how often, and Transformer places a tile whose spawn mask
 * names the kind. Each test then calls TransformFieldObject and compares the piece, the recorded
 * changes and the condition's CurrentAmount, which must rise only when something was really made.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Factory;
using Vexo.Board.Model;
using Vexo.Board.Model.Conditions;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Manoeuvre;
using Vexo.Core;
using Vexo.Match3.Tests.Board.Logic;
using Vexo.Match3.Tests.Board.Rules.Combos;

namespace Vexo.Match3.Tests.Board.Model.Manoeuvre;

public sealed class TransformerManeuverTests
{
    /// <summary>
    /// The kind goes into the condition here and into the spawn mask in Transformer, so a test
    /// using another kind passes it to both.
    /// </summary>
    private static PlayBoard Board(out ConditionItem condition, int frequency = 1, ObjectType kind = ObjectType.Frog)
    {
        var board = ComboKit.Board();
        board.Cells(6, 1);
        board.Grid.QuestList = [new TestQuestItem { Type = ObjectType.Leaf, TotalCount = 10, IsCheckForWin = true }];
        // The frequency is weighed against this move number: 1 suits a frequency of 1 but not of
        // 2, which is how the "off frequency" case below gets its refusal.
        board.Grid.CountMoves = 1;
        condition = new ConditionItem([kind], null, 0, 3, frequency, 0, 0, 0, 0, 1, ConditionAttribute.None);
        FieldGridGenerationConditions.AddGenerationCondition(board.Grid, condition);
        return board;
    }

    private static IFieldObject Transformer(PlayBoard board, int x, ObjectType kind = ObjectType.Frog) =>
        board.Piece(ObjectType.Transformer, new Point(x, 0), new FOFSettings(FOFParameter.SpawnMask, new[] { kind }));

    [Fact]
    public void A_regular_piece_becomes_a_frog_remembering_it_once_per_move()
    {
        using var board = Board(out var condition);
        // Two frogs are on the board already, so the first transformer brings them to three. The
        // second one, run in the same move, must leave its piece as it was.
        board.Piece(ObjectType.Frog, new Point(4, 0), ObjectColor.Blue);
        board.Piece(ObjectType.Frog, new Point(5, 0), ObjectColor.Blue);
        var first = Transformer(board, 0);
        var piece = board.Piece(ObjectType.BaseRegular, new Point(0, 0), ObjectColor.Red);
        var second = Transformer(board, 1);
        var other = board.Piece(ObjectType.BaseRegular, new Point(1, 0), ObjectColor.Red);

        TransformerManeuver.TransformFieldObject(board.Data, first);
        TransformerManeuver.TransformFieldObject(board.Data, second);

        // The piece is converted in place: the same object changes its type, keeps its colour and
        // position, and remembers what it was so that a later jump can leave it behind.
        Assert.Equal((ObjectType.Frog, ObjectColor.Red), (piece.InfoParameters.Type, piece.InfoParameters.Color));
        Assert.Equal((ObjectType.BaseRegular, ObjectColor.Red), (piece.RememberParameters!.Type, piece.RememberParameters.Color));
        Assert.Equal(new Point(0, 0), piece.InfoParameters.Position);
        Assert.Equal(1, condition.CurrentAmount);
        Assert.Equal(ObjectType.BaseRegular, other.InfoParameters.Type);
        // Both calls together record a single change, which shows that the refused one left no
        // trace.
        Assert.Equal(EffectEnum.Transformer, Assert.Single(board.Changes).Group!.ChangeEffectGroup.EffectType);

        // Made in this move, the new frog does not jump in it.
        board.Piece(ObjectType.BaseRegular, new Point(0, 1), ObjectColor.Yellow);
        FrogManeuver.FrogJump(board.Data, piece);
        Assert.Equal(new Point(0, 0), piece.InfoParameters.Position);
    }

    [Theory]
    [InlineData("three frogs")]
    [InlineData("off frequency")]
    [InlineData("frequency zero")]
    [InlineData("caged")]
    [InlineData("already a frog")]
    public void Nothing_is_transformed(string why)
    {
        // Two of the cases are made by the frequency alone. Zero has to mean that nothing is made,
        // and must not end in a division by zero.
        using var board = Board(out var condition, why == "off frequency" ? 2 : why == "frequency zero" ? 0 : 1);
        if (why == "three frogs")
        {
            // The three frogs stand at x = 3 to 5, clear of the transformer at x = 0, so it is
            // their number that stops the change and not the piece above the tile.
            for (var x = 3; x < 6; x++)
            {
                board.Piece(ObjectType.Frog, new Point(x, 0), ObjectColor.Blue);
            }
        }

        var transformer = Transformer(board, 0);
        board.Piece(why == "already a frog" ? ObjectType.Frog : ObjectType.BaseRegular, new Point(0, 0), ObjectColor.Red);
        if (why == "caged")
        {
            board.Piece(ObjectType.Cage, new Point(0, 0));
        }

        TransformerManeuver.TransformFieldObject(board.Data, transformer);

        Assert.Empty(board.Changes);
        // A refusal must not use up the condition's allowance, or later moves would make fewer
        // pieces than the level grants.
        Assert.Equal(0, condition.CurrentAmount);
    }

    [Fact]
    public void An_empty_tile_gets_a_new_piece_of_an_allowed_level_colour()
    {
        using var board = Board(out var condition);
        // Nothing lies on the tile at x = 2, so there is no piece to convert and no colour to take
        // over. A new frog is made there in one of the level's colours, and it counts against the
        // condition like a conversion.
        var transformer = Transformer(board, 2);

        TransformerManeuver.TransformFieldObject(board.Data, transformer);

        var frog = Assert.Single(FieldGridSearch.GetAllFieldObjectsByType(board.Grid, ObjectType.Frog));
        Assert.Equal(new Point(2, 0), frog.InfoParameters.Position);
        Assert.Contains(frog.InfoParameters.Color, board.Grid.LevelColors!);
        Assert.Equal(1, condition.CurrentAmount);
    }

    [Fact]
    public void A_colourless_special_piece_takes_a_drawn_colour()
    {
        using var board = Board(out _);
        var transformer = Transformer(board, 0);
        // The mega bomb brings no colour, so the frog gets one of the level's colours, while its
        // memory still names the bomb.
        var mega = board.Piece(ObjectType.MegaBomb, new Point(0, 0));

        TransformerManeuver.TransformFieldObject(board.Data, transformer);

        Assert.Equal(ObjectType.Frog, mega.InfoParameters.Type);
        Assert.Contains(mega.InfoParameters.Color, board.Grid.LevelColors!);
        Assert.Equal(ObjectType.MegaBomb, mega.RememberParameters!.Type);
    }

    [Fact]
    public void A_kind_without_a_remember_part_is_made_without_one()
    {
        using var board = Board(out _, kind: ObjectType.AreaBomb);
        var transformer = Transformer(board, 0, ObjectType.AreaBomb);
        var piece = board.Piece(ObjectType.BaseRegular, new Point(0, 0), ObjectColor.Red);

        TransformerManeuver.TransformFieldObject(board.Data, transformer);

        Assert.Equal((ObjectType.AreaBomb, ObjectColor.Red), (piece.InfoParameters.Type, piece.InfoParameters.Color));
        // The colour carries over as with a frog, but an area bomb has no part to remember the old
        // piece in. The conversion must cope with that part being null.
        Assert.Null(piece.RememberParameters);
    }

    [Fact]
    public void A_piece_built_for_nothing_goes_back_to_its_pool()
    {
        using var board = Board(out var condition);
        // Without level colours a new piece for the bare tile cannot get a colour, so the maneuver
        // gives up after it has already built one.
        board.Grid.LevelColors = [];
        var recorder = new RecordingFactory(board.Data.FieldObjectFactory);
        board.Data.FieldObjectFactory = recorder;
        var transformer = Transformer(board, 0);

        TransformerManeuver.TransformFieldObject(board.Data, transformer);

        Assert.Empty(board.Changes);
        Assert.Equal(0, condition.CurrentAmount);
        // The one piece recorded is the one the maneuver built. Its part no longer being alive
        // shows that it was handed back and not left lying outside both board and pool.
        Assert.False(Assert.Single(recorder.Created).IsPartAlive);
    }

    /// <summary>The real factory, keeping every piece it hands out.</summary>
    private sealed class RecordingFactory(IFieldObjectFactory inner) : IFieldObjectFactory
    {
        public List<IFieldObject> Created { get; } = new();

        public T Composition<T>()
            where T : class, ICopyParameters => inner.Composition<T>();

        public void Decomposition<T>(T? instance)
            where T : class, ICopyParameters => inner.Decomposition(instance);

        public void ClearAssembly() => inner.ClearAssembly();

        public IFieldObject CreateObject(ObjectType type) => Keep(inner.CreateObject(type));

        public IFieldObject CreateObject(ObjectType type, FOFSettings settings) => Keep(inner.CreateObject(type, settings));

        /// <summary>
        /// The piece is noted and returned as the same instance, so a test can still read its state
        /// after the code under test has let go of it.
        /// </summary>
        private IFieldObject Keep(IFieldObject piece)
        {
            Created.Add(piece);
            return piece;
        }
    }
}

/*
 * Tests the converter between level records, which hold text values by key, and board pieces, in
 * both directions. For reading, Record builds a FieldObjectInfo, Convert runs it against the
 * shared Level with a FactoryScope's factory, and the tests look at the parameter parts of the
 * resulting pieces. For writing, the Placed classes play the objects put down in the editor, and
 * ConvertToFieldObjectInfo turns them into records; two tests feed such a record back into the
 * reader. Points are stored as one number, x plus y times the field width, and the width is 5
 * throughout.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Config;
using Vexo.Board.Levels.Converter;
using Vexo.Board.Levels.EditorConfig;
using Vexo.Board.Levels.EditorContracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Core;
using Vexo.Match3.Tests.Board.Levels.Factory;

namespace Vexo.Match3.Tests.Board.Levels.Converter;

public class FieldObjectsConverterServiceTests
{
    /// <summary>
    /// With width 5 the index 6 means (1, 1) and 7 means (2, 1); changing the width changes the
    /// expected points of the path, pivot and size tests. The object is shared by the tests, so
    /// none may alter it.
    /// </summary>
    private static readonly LevelConfig Level = new() { FieldWidth = 5, BottomLeftPoint = new Point(0, 0) };
    private readonly FieldObjectsConverterService _converter = new();

    /// <summary>
    /// The fixed position (2, 1) is what the tests expect to find on the pieces. Values stay text
    /// here, as in a level, so that parsing them is the converter's work.
    /// </summary>
    private static FieldObjectInfo Record(ObjectType type, params (string Key, string Value)[] parameters)
    {
        var record = new FieldObjectInfo { Type = type, Position = new Point(2, 1) };
        foreach (var (key, value) in parameters)
        {
            record.Parameters.Add(key, value);
        }

        return record;
    }

    private List<IFieldObject> Convert(FactoryScope scope, FieldObjectInfo record) =>
        _converter.ConvertToFieldObject(record, Level, scope.Factory);

    /// <summary>
    /// Rope is in this list because its pieces come from the sides in "loc": a record with only a
    /// level names no side, so nothing is built. The answer is an empty list, neither null nor an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(ObjectType.None)]
    [InlineData(ObjectType.PathDecor)]
    [InlineData(ObjectType.BossObstacle)]
    [InlineData(ObjectType.PopcornSeed)]
    [InlineData(ObjectType.Popcorn)]
    [InlineData((ObjectType)40)]
    [InlineData(ObjectType.Rope)]
    public void ConvertToFieldObject_TypesWithoutPiece_GiveNone(ObjectType type)
    {
        using var scope = new FactoryScope();

        Assert.Empty(Convert(scope, Record(type, ("level", "2"))));
    }

    /// <summary>
    /// The bar separates sides, so "1|4" gives two pieces that share the position and level 2. The
    /// record also carries colour 16, but it does not reach the pieces, which stay Uncertain.
    /// </summary>
    [Fact]
    public void ConvertToFieldObject_Rope_GivesOnePiecePerSide()
    {
        using var scope = new FactoryScope();

        var ropes = Convert(scope, Record(ObjectType.Rope, ("loc", "1|4"), ("level", "2"), ("color", "16")));

        Assert.Equal([(Direction)1, (Direction)4], ropes.Select(r => r.InfoParameters.DirectionInPosition));
        Assert.All(ropes, r => Assert.Equal((new Point(2, 1), 2, ObjectColor.Uncertain), (r.InfoParameters.Position, r.InfoParameters.CurrentLevel, r.InfoParameters.Color)));
    }

    /// <summary>
    /// Entries are looked up as file indexes: 2 is BaseRegular, 5 LineHorizontalBomb, 35 Frog, and
    /// the unknown 99 becomes None instead of failing. An empty value gives an empty list. An empty
    /// entry between two bars is None for a DropIcon, while a Generator rejects the very same
    /// "2||5" in the bad number test.
    /// </summary>
    [Theory]
    [InlineData(ObjectType.Generator, "2|5", new[] { ObjectType.BaseRegular, ObjectType.LineHorizontalBomb })]
    [InlineData(ObjectType.Generator, "", new ObjectType[0])]
    [InlineData(ObjectType.Transformer, "35|99", new[] { ObjectType.Frog, ObjectType.None })]
    [InlineData(ObjectType.Transformer, "", new ObjectType[0])]
    [InlineData(ObjectType.DropIcon, "2||5", new[] { ObjectType.BaseRegular, ObjectType.None, ObjectType.LineHorizontalBomb })]
    public void ConvertToFieldObject_TypeLists_ReadFileIndexes(ObjectType type, string value, ObjectType[] expected)
    {
        using var scope = new FactoryScope();
        var key = type == ObjectType.Transformer ? "trans" : "spam";

        var piece = Assert.Single(Convert(scope, Record(type, (key, value))));

        // A piece whose generator part has no list falls through to the transformer part, so one
        // comparison serves all three types.
        Assert.Equal(expected, piece.GeneratorParameters?.SpamTypes ?? piece.TransformerParameters!.TransformerTypes);
    }

    /// <summary>
    /// An empty entry counts as a bad number, so "1|" fails just like "two" or "1|x". Message and
    /// exception type both matter: a caller that skips bad records catches FormatException, and the
    /// key and type tell which record to repair.
    /// </summary>
    [Theory]
    [InlineData(ObjectType.Generator, "spam", "2||5")]
    [InlineData(ObjectType.Nest, "level", "two")]
    [InlineData(ObjectType.MovablePlaceholder, "path", "1|x")]
    [InlineData(ObjectType.Rope, "loc", "1|")]
    public void ConvertToFieldObject_BadNumber_FailsNamingTheRecord_AndLeaksNoPiece(ObjectType type, string key, string value)
    {
        using var scope = new FactoryScope();
        var pooledBefore = scope.Factory.PoolCount<IFieldObject>();

        var error = Assert.Throws<FormatException>(() => Convert(scope, Record(type, (key, value))));

        Assert.Contains("\"" + key + "\"", error.Message, StringComparison.Ordinal);
        Assert.Contains(type.ToString(), error.Message, StringComparison.Ordinal);
        // The pool may have grown, since a piece made for the failed record can end up in it, but
        // it must not have shrunk: that would mean a piece was taken out and lost.
        Assert.True(scope.Factory.PoolCount<IFieldObject>() >= pooledBefore);
    }

    // A stray number here would size the board's flow map or a conveyor's push by it.
    [Theory]
    [InlineData(ObjectType.MovablePlaceholder, "path", "path", "5000")]
    [InlineData(ObjectType.MovablePlaceholder, "path", "path", "600|600")]
    [InlineData(ObjectType.HiddenObject, "size", "size", "100000")]
    [InlineData(ObjectType.Conveyor, "loc", "loc", "-2147483648")]
    [InlineData(ObjectType.Conveyor, "path", "loc", "1", "path", "200")]
    public void ConvertToFieldObject_CellsOrStepsBeyondTheBoardLimits_Fail(ObjectType type, string failingKey, params string[] pairs)
    {
        using var scope = new FactoryScope();
        // The flat list alternates key and value, so "loc", "1", "path", "200" becomes two
        // parameters. With width 5, index 5000 is 1000 rows away. Index 600 is only 120 rows and
        // would pass alone, but two such steps add up to 240. The conveyor's step of 200
        // multiplies the vector (1, 0) and so fails under "path", not "loc".
        var parameters = pairs.Chunk(2).Select(p => (p[0], p[1])).ToArray();

        var error = Assert.Throws<FormatException>(() => Convert(scope, Record(type, parameters)));

        Assert.Contains("\"" + failingKey + "\"", error.Message, StringComparison.Ordinal);
        Assert.Contains("farther than 127 cells", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Index -635 is exactly -127 rows of five, and the next step adds one column. That this is
    /// read shows that 127 itself is allowed and that rows and columns are not added together,
    /// which would give 128.
    /// </summary>
    [Fact]
    public void ConvertToFieldObject_PathReachingExactlyTheLimit_IsRead()
    {
        using var scope = new FactoryScope();

        var piece = Assert.Single(Convert(scope, Record(ObjectType.MovablePlaceholder, ("path", "-635|1"))));

        Assert.Equal([new Point(0, -127), new Point(1, 0)], piece.MoveableParameters!.PathPoints!);
    }

    /// <summary>
    /// "loc" is a vector stored as an index and "path" a factor for it: "1" with "3" is (1, 0)
    /// times 3, and "-5" is (0, -1). A missing step counts as 1. A missing "loc" leaves the zero
    /// vector, yet the piece still has one path point.
    /// </summary>
    [Theory]
    [InlineData("1", "3", 3, 0)]
    [InlineData("1", null, 1, 0)]
    [InlineData(null, null, 0, 0)]
    [InlineData("-1", "2", -2, 0)]
    [InlineData("-5", null, 0, -1)]
    [InlineData("5", null, 0, 1)]
    public void ConvertToFieldObject_Conveyor_PathIsDirectionTimesStep(string? loc, string? step, int x, int y)
    {
        using var scope = new FactoryScope();
        var parameters = new List<(string, string)>();
        if (loc is not null)
        {
            parameters.Add(("loc", loc));
        }

        if (step is not null)
        {
            parameters.Add(("path", step));
        }

        var piece = Assert.Single(Convert(scope, Record(ObjectType.Conveyor, [.. parameters])));

        var moveable = piece.MoveableParameters!;
        Assert.Equal([new Point(x, y)], moveable.PathPoints!);
        // Neither value is in the record: a conveyor always moves by IncrementalCycle here, and
        // without "freq" its frequency is 1, where other moving pieces start from 0.
        Assert.Equal((1, PathScheduleType.IncrementalCycle), (moveable.Frequency, moveable.PathScheduleType));
    }

    /// <summary>
    /// Without keys the path is null rather than empty, and nothing is scheduled. In the full
    /// record -1 must become (-1, 0), a step to the left; rounding the division down would turn it
    /// into (4, -1) instead.
    /// </summary>
    [Fact]
    public void ConvertToFieldObject_MovingPiece_ReadsPathAndScheduleWithDefaults()
    {
        using var scope = new FactoryScope();

        var plain = Assert.Single(Convert(scope, Record(ObjectType.MovablePlaceholder))).MoveableParameters!;
        var full = Assert.Single(Convert(scope, Record(ObjectType.CustomPathObject, ("path", "0|6|-1"), ("moveType", "2"), ("freq", "3"), ("pos", "1"), ("reverse", "1"), ("gravity", "2"))));

        // The cast gives null a type inside the tuple. Tuples compare arrays by reference, which
        // works for null only, so the real path is compared separately below.
        Assert.Equal((PathScheduleType.None, 0, 0, false, (Point[]?)null), (plain.PathScheduleType, plain.Frequency, plain.CurrentPathPoints, plain.IsRevert, plain.PathPoints));
        var m = full.MoveableParameters!;
        Assert.Equal([new Point(0, 0), new Point(1, 1), new Point(-1, 0)], m.PathPoints!);
        Assert.Equal((PathScheduleType.PingPong, 3, 1, true, Direction.Up), (m.PathScheduleType, m.Frequency, m.CurrentPathPoints, m.IsRevert, full.InfoParameters.GravityDirection));
    }

    /// <summary>
    /// "bind" is stored the other way round: 1 turns IsRandomPositionOnStart off, and leaving the
    /// key out turns it on. Pivot and size are indexes too, so 6 is (1, 1) and 7 is (2, 1). Without
    /// "size" the object covers one cell, (1, 1), not (0, 0).
    /// </summary>
    [Fact]
    public void ConvertToFieldObject_HiddenObject_DefaultsAndBinding()
    {
        using var scope = new FactoryScope();

        var plain = Assert.Single(Convert(scope, Record(ObjectType.HiddenObject)));
        var bound = Assert.Single(Convert(scope, Record(ObjectType.HiddenObject, ("bind", "1"), ("flip", "1"), ("ori", "4"), ("piv", "6"), ("size", "7"))));

        Assert.Equal((Direction.Up, new Point(0, 0), new Point(1, 1), false, true), (plain.ShapeParameters!.Orientation, plain.ShapeParameters.Pivot, plain.ShapeParameters.Size, plain.ShapeParameters.IsFlip, plain.HiddenObjectParameters!.IsRandomPositionOnStart));
        Assert.Equal((Direction.Left, new Point(1, 1), new Point(2, 1), true, false), (bound.ShapeParameters!.Orientation, bound.ShapeParameters.Pivot, bound.ShapeParameters.Size, bound.ShapeParameters.IsFlip, bound.HiddenObjectParameters!.IsRandomPositionOnStart));
    }

    /// <summary>
    /// Value 1 does not stay a colour of its own but widens to AllColors, while a real colour such
    /// as 4 is taken over unchanged.
    /// </summary>
    [Theory]
    [InlineData("1", ObjectColor.AllColors)]
    [InlineData("4", ObjectColor.Orange)]
    public void ConvertToFieldObject_ColoredBlocker_RandomColourMeansAll(string color, ObjectColor expected)
    {
        using var scope = new FactoryScope();

        Assert.Equal(expected, Assert.Single(Convert(scope, Record(ObjectType.ColoredBlocker, ("color", color)))).InfoParameters.Color);
    }

    /// <summary>
    /// Each key lands in the part that belongs to its type, and a key that the type does not use is
    /// ignored: the BaseRegular record says level 9, but the piece keeps level 0.
    /// </summary>
    [Fact]
    public void ConvertToFieldObject_SimpleValues_ReachTheirParts()
    {
        using var scope = new FactoryScope();

        var cell = Assert.Single(Convert(scope, Record(ObjectType.BaseCell, ("gravity", "8"))));
        var nest = Assert.Single(Convert(scope, Record(ObjectType.Nest, ("level", "3"))));
        var teleport = Assert.Single(Convert(scope, Record(ObjectType.Teleport, ("loc", "4"), ("tid", "7"))));
        var remover = Assert.Single(Convert(scope, Record(ObjectType.Remover, ("show", "3"))));
        var flowerbed = Assert.Single(Convert(scope, Record(ObjectType.Flowerbed, ("cntGen", "5"))));
        var regular = Assert.Single(Convert(scope, Record(ObjectType.BaseRegular, ("color", "64"), ("level", "9"))));

        Assert.Equal(Direction.Right, cell.InfoParameters.GravityDirection);
        Assert.Equal(3, nest.InfoParameters.CurrentLevel);
        Assert.Equal((Direction.Left, 7), (teleport.InfoParameters.DirectionInPosition, teleport.PortalParameters!.LinkId));
        Assert.Equal(3, remover.RemoverParameters!.MovesToShow);
        Assert.Equal(5, flowerbed.FlowerbedParameters!.CountGenerate);
        Assert.Equal((ObjectColor.Blue, 0, new Point(2, 1)), (regular.InfoParameters.Color, regular.InfoParameters.CurrentLevel, regular.InfoParameters.Position));
    }

    /// <summary>
    /// These kinds leave nothing to store in a level, so the answer is null and a caller has to
    /// check for it before adding the record.
    /// </summary>
    [Fact]
    public void ConvertToFieldObjectInfo_EditorTools_GiveNoRecord()
    {
        var config = new LevelEditorConfigServiceVexo();

        Assert.Null(_converter.ConvertToFieldObjectInfo(new Placed(LeObjectType.Gravity), config, Point.Zero, 5));
        Assert.Null(_converter.ConvertToFieldObjectInfo(new Placed(LeObjectType.Color), config, Point.Zero, 5));
        Assert.Null(_converter.ConvertToFieldObjectInfo(new Placed(LeObjectType.None), config, Point.Zero, 5));
    }

    /// <summary>
    /// Whether a colour may stay depends on the kind as well: Green is replaced on a Fish but kept
    /// on a FlowerCarpet, and RandomColor is kept on a Fish. The replacement itself is not fixed,
    /// only that it comes from ColorsUsedInGame.
    /// </summary>
    [Theory]
    [InlineData(LeObjectType.Fish, ObjectColor.Green, false)]
    [InlineData(LeObjectType.Fish, ObjectColor.RandomColor, true)]
    [InlineData(LeObjectType.FlowerCarpet, ObjectColor.Green, true)]
    [InlineData(LeObjectType.Fish, ObjectColor.Pink, true)]
    public void ConvertToFieldObjectInfo_ColoursOutsideTheGame_AreReplaced(LeObjectType kind, ObjectColor color, bool kept)
    {
        var config = new LevelEditorConfigServiceVexo();
        var placed = new Placed(kind) { Color = color };

        var record = _converter.ConvertToFieldObjectInfo(placed, config, Point.Zero, 5)!;

        // The converter changes the placed object itself, not just the record. That is why Color
        // is read again after the call, and why the record must hold the new number.
        Assert.Equal(kept, placed.Color == color);
        Assert.True(kept || config.ColorsUsedInGame.Contains(placed.Color));
        Assert.Equal(((int)placed.Color).ToString(System.Globalization.CultureInfo.InvariantCulture), record.Parameters["color"]);
    }

    /// <summary>
    /// Keys are compared in sequence, so reordering the writes breaks this test. Each kind has its
    /// own set: the drop icon writes no colour, and the rope nothing but its side.
    /// </summary>
    [Fact]
    public void ConvertToFieldObjectInfo_WritesKindKeysInOrder()
    {
        var config = new LevelEditorConfigServiceVexo();
        var hidden = new PlacedHidden { Color = ObjectColor.Red, Size = new Point(2, 1), Pivot = new Point(1, 0), IsBinded = true };
        var mover = new PlacedMovable(LeObjectType.DropIcon) { PathPoints = { new Point(1, 0), new Point(0, 1) }, DropItems = { 4, 5 } };
        var rope = new Placed(LeObjectType.Rope) { Direction = Direction.Up };

        var hiddenRecord = _converter.ConvertToFieldObjectInfo(hidden, config, Point.Zero, 5)!;
        var moverRecord = _converter.ConvertToFieldObjectInfo(mover, config, Point.Zero, 5)!;
        var ropeRecord = _converter.ConvertToFieldObjectInfo(rope, config, Point.Zero, 5)!;

        Assert.Equal(["color", "size", "piv", "bind", "flip", "ori"], hiddenRecord.Parameters.Keys);
        // After the colour come size (2, 1) as 2 + 1 * 5 = 7, pivot (1, 0) as 1, the bind flag 1,
        // flip 0 and Up as 2.
        Assert.Equal(["7", "1", "1", "0", "2"], hiddenRecord.Parameters.Values.Skip(1));
        Assert.Equal(["path", "spam", "pos", "freq", "moveType"], moverRecord.Parameters.Keys);
        Assert.Equal(["1|5", "4|5", "0", "0", "1"], moverRecord.Parameters.Values);
        // The test never sets a schedule. The converter puts Cycle on the mover with its two path
        // points, and the 1 written under "moveType" is that same value.
        Assert.Equal(PathScheduleType.Cycle, mover.PathScheduleType);
        Assert.Equal(new Dictionary<string, string> { ["loc"] = "2" }, ropeRecord.Parameters);
    }

    /// <summary>
    /// The key is written even when there are no types, and reading it must give an empty list, not
    /// null and not a list with one None entry.
    /// </summary>
    [Fact]
    public void EmptyGeneratorList_WrittenByTheEditor_ReadsBackAsEmpty()
    {
        using var scope = new FactoryScope();
        var record = _converter.ConvertToFieldObjectInfo(new PlacedGenerator(), new LevelEditorConfigServiceVexo(), Point.Zero, 5)!;

        var piece = Assert.Single(_converter.ConvertToFieldObject(record, Level, scope.Factory));

        Assert.Equal(string.Empty, record.Parameters["spam"]);
        Assert.Empty(piece.GeneratorParameters!.SpamTypes!);
    }

    /// <summary>
    /// Negative vectors are the delicate ones: (0, -1) is stored as -5 and (-1, 0) as -1, and both
    /// must come back unchanged. Step 1 keeps the path point equal to the vector, so a difference
    /// can only come from the index conversion.
    /// </summary>
    [Fact]
    public void Conveyor_UnitVectorsWrittenByTheEditor_ReadBackAsThemselves()
    {
        using var scope = new FactoryScope();
        foreach (var vector in Point.AllDirections)
        {
            var placed = new PlacedConveyor { DirVector = vector, Step = 1, Frequency = 2 };
            var record = _converter.ConvertToFieldObjectInfo(placed, new LevelEditorConfigServiceVexo(), Point.Zero, 5)!;

            var piece = Assert.Single(_converter.ConvertToFieldObject(record, Level, scope.Factory));

            Assert.Equal([vector], piece.MoveableParameters!.PathPoints!);
            Assert.Equal(2, piece.MoveableParameters.Frequency);
        }
    }

    /// <summary>
    /// Carries just what every editor object has. The converter finds further values through the
    /// interfaces that the derived classes add, so a kind that needs them must use its own class
    /// below.
    /// </summary>
    private class Placed(LeObjectType kind) : ILeFieldObjectDataContext
    {
        public LeObjectType ObjectType { get; } = kind;

        public Point Position { get; set; } = new(1, 1);

        public ObjectColor Color { get; set; }

        public int Level { get; set; }

        public Direction Direction { get; set; }
    }

    /// <summary>
    /// Orientation starts as Up because the writing test does not set it and expects 2 for "ori".
    /// </summary>
    private sealed class PlacedHidden() : Placed(LeObjectType.HiddenObject), ILeFieldObjectHiddenObjectDataContext
    {
        public bool IsBinded { get; set; }

        public Direction Orientation { get; set; } = Direction.Up;

        public Point Pivot { get; set; }

        public Point Size { get; set; }

        public bool IsFlip { get; set; }
    }

    private sealed class PlacedMovable(LeObjectType kind) : Placed(kind), ILeFieldObjectDropIconDataContext
    {
        public PathScheduleType PathScheduleType { get; set; }

        /// <summary>
        /// Without a setter the list cannot be replaced; the braces in the tests' initialisers add
        /// their points to this one.
        /// </summary>
        public List<Point> PathPoints { get; } = new();

        public int CurrentPathPoints { get; set; }

        public int Frequency { get; set; }

        public List<int> DropItems { get; } = new();
    }

    private sealed class PlacedGenerator() : Placed(LeObjectType.Generator), ILeFieldObjectGeneratorDataContext
    {
        /// <summary>
        /// Left empty on purpose by the round trip test, where the missing types are the whole
        /// case.
        /// </summary>
        public List<int> SpamTypes { get; } = new();
    }

    private sealed class PlacedConveyor() : Placed(LeObjectType.Conveyor), ILeFieldObjectConveyorDataContext
    {
        public int Step { get; set; }

        public int Frequency { get; set; }

        /// <summary>
        /// Holds the direction only; Step is kept apart, as "loc" and "path" are in the record.
        /// </summary>
        public Point DirVector { get; set; }
    }
}

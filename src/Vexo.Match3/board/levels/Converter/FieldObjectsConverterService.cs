/*
 * Builds the board's pieces from one FieldObjectInfo. ConvertToFieldObject filters out types that
 * give no piece, sends ropes to AddRopes, which may build several, and otherwise asks the factory
 * for one piece and lets Fill set the values its type needs. Values are read through RecordReader,
 * which holds the record and its level and turns text into numbers, cells and type lists. A
 * missing key leaves the factory's value or a default, while a key that is read and holds a bad
 * value fails the conversion; flags read by IsOne are the exception and count as false.
 */
using System.Globalization;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Config;
using Vexo.Board.Levels.Factory;
using Vexo.Board.Levels.Format;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Core;

namespace Vexo.Board.Levels.Converter;

/// <summary>
/// The two directions between object records and pieces. Records are outside input: a value that must be a number
/// and is not fails with a <see cref="FormatException"/> naming the record, and no piece of that record is leaked.
/// </summary>
public sealed partial class FieldObjectsConverterService : IFieldObjectsConverterService
{
    public List<IFieldObject> ConvertToFieldObject(FieldObjectInfo fieldObjectInfo, LevelConfig levelConfig, IFieldObjectFactory objectFactory)
    {
        ArgumentNullException.ThrowIfNull(fieldObjectInfo);
        ArgumentNullException.ThrowIfNull(levelConfig);
        ArgumentNullException.ThrowIfNull(objectFactory);

        var result = new List<IFieldObject>();
        var record = new RecordReader(fieldObjectInfo, levelConfig);
        var type = fieldObjectInfo.Type;
        if (!GivesPiece(type))
        {
            return result;
        }

        // Ropes are handled apart because one record can list several sides, and each side is a
        // piece of its own.
        if (type is ObjectType.Rope or ObjectType.ConsumableRopes)
        {
            AddRopes(record, objectFactory, result);
            return result;
        }

        // Read before the piece exists, so a bad colour leaves nothing to recycle.
        var color = (ObjectColor)record.Int(ParserExtension.Color, 0);
        var piece = objectFactory.CreateObject(type, new FOFSettings(FOFParameter.Color, color));
        try
        {
            piece.InfoParameters.Position = fieldObjectInfo.Position;
            Fill(piece, record);
        }
        catch
        {
            // The caller has not received the piece yet, so it must be given back here; the bare
            // throw keeps the exception and its stack trace.
            piece.Recycling();
            throw;
        }

        result.Add(piece);
        return result;
    }

    /// <summary>
    /// The range goes by enum number, so a type numbered between BaseCell and Conveyor gives a
    /// piece unless it is excluded by name.
    /// </summary>
    private static bool GivesPiece(ObjectType type) =>
        type is >= ObjectType.BaseCell and <= ObjectType.Conveyor
            and not ObjectType.PathDecor and not ObjectType.BossObstacle
            and not ObjectType.PopcornSeed and not ObjectType.Popcorn;

    /// <summary>
    /// A type without a case keeps what the factory made, plus its position. Parameter groups are
    /// checked for null before use, since a piece need not have them.
    /// </summary>
    private static void Fill(IFieldObject piece, RecordReader record)
    {
        var info = piece.InfoParameters;
        switch (info.Type)
        {
            case ObjectType.BaseCell:
                // The piece's present direction is the fallback, so a record without the key
                // changes nothing; the other cases that pass a current value work the same way.
                info.GravityDirection = (Direction)record.Int(ParserExtension.Gravity, (int)info.GravityDirection);
                break;
            case ObjectType.Generator:
                if (piece.GeneratorParameters is { } generator && record.Has(ParserExtension.SpamTypes))
                {
                    // An empty part fails here: "5||7" throws, whereas FillMoving accepts it.
                    generator.SpamTypes = record.TypeList(ParserExtension.SpamTypes, emptyPartIsNone: false);
                }

                break;
            case ObjectType.MegaBomb:
            case ObjectType.IceCell:
            case ObjectType.Nest:
            case ObjectType.Cage:
            case ObjectType.Ingredient:
            case ObjectType.Leaf:
            case ObjectType.Flower:
            case ObjectType.Ingredient2:
            case ObjectType.StaticObstacle:
            case ObjectType.TierRegular:
            case ObjectType.HiddenObjectOverlay:
                info.CurrentLevel = record.Int(ParserExtension.Level, info.CurrentLevel);
                break;
            case ObjectType.MovablePlaceholder:
            case ObjectType.CustomPathObject:
            case ObjectType.DropIcon:
                FillMoving(piece, record);
                break;
            case ObjectType.HiddenObject:
                FillShaped(piece, record);
                break;
            case ObjectType.ColoredBlocker:
                // A ColoredBlocker does not keep RandomColor; it is turned into AllColors once the
                // piece has been built.
                if (info.Color == ObjectColor.RandomColor)
                {
                    info.Color = ObjectColor.AllColors;
                }

                break;
            case ObjectType.Teleport:
                info.DirectionInPosition = (Direction)record.Int(ParserExtension.LocationInCell, (int)info.DirectionInPosition);
                if (piece.PortalParameters is { } portal)
                {
                    portal.LinkId = record.Int(ParserExtension.TeleportId, portal.LinkId);
                }

                break;
            case ObjectType.Remover:
                if (piece.RemoverParameters is { } remover)
                {
                    remover.MovesToShow = record.Int(ParserExtension.MovesToShow, remover.MovesToShow);
                }

                break;
            case ObjectType.Flowerbed:
                if (piece.FlowerbedParameters is { } flowerbed)
                {
                    flowerbed.CountGenerate = record.Int(ParserExtension.CountGenerate, flowerbed.CountGenerate);
                }

                break;
            case ObjectType.Transformer:
                if (piece.TransformerParameters is { } transformer && record.Has(ParserExtension.TransformerTypes))
                {
                    transformer.TransformerTypes = record.TypeList(ParserExtension.TransformerTypes, emptyPartIsNone: false);
                }

                break;
            case ObjectType.Conveyor:
                FillConveyor(piece, record);
                break;
        }
    }

    private static void AddRopes(RecordReader record, IFieldObjectFactory objectFactory, List<IFieldObject> result)
    {
        // Without a side there is no rope, and the record's level is not even read.
        if (!record.TryGet(ParserExtension.LocationInCell, out var locations))
        {
            return;
        }

        var level = record.Int(ParserExtension.Level, 0);
        var sides = new List<Direction>();
        foreach (var part in locations.Split('|'))
        {
            // "1|3" gives two sides and so two ropes in the same cell with the same level. An
            // empty part, as in "1|", is no number and fails.
            sides.Add((Direction)record.Number(ParserExtension.LocationInCell, part));
        }

        // Read every side before building, so a bad side leaves no piece behind.
        foreach (var side in sides)
        {
            var rope = objectFactory.CreateObject(record.Info.Type);
            rope.InfoParameters.Position = record.Info.Position;
            rope.InfoParameters.CurrentLevel = level;
            rope.InfoParameters.DirectionInPosition = side;
            result.Add(rope);
        }
    }

    /// <summary>
    /// Path, schedule, frequency and position are read before the check on MoveableParameters, so a
    /// bad number fails the record even for a piece that has no such parameters.
    /// </summary>
    private static void FillMoving(IFieldObject piece, RecordReader record)
    {
        // Stays null without a Path key, and PathPoints is then set to null.
        Point[]? path = null;
        if (record.TryGet(ParserExtension.Path, out var pathText))
        {
            var parts = pathText.Split('|');
            path = new Point[parts.Length];
            for (var i = 0; i < parts.Length; i++)
            {
                path[i] = record.Cell(ParserExtension.Path, parts[i]);
            }

            // Cell has limited each point alone; this limits what they add up to.
            record.CheckPathReach(ParserExtension.Path, path);
        }

        var schedule = (PathScheduleType)record.Int(ParserExtension.MoveType, 0);
        var frequency = record.Int(ParserExtension.Frequency, 0);
        var position = record.Int(ParserExtension.Position, 0);
        var reverse = record.IsOne(ParserExtension.Reverse);
        // Gravity is set only when the key is there, so the fallback of 0 below is never used.
        if (record.Has(ParserExtension.Gravity))
        {
            piece.InfoParameters.GravityDirection = (Direction)record.Int(ParserExtension.Gravity, 0);
        }

        if (piece.MoveableParameters is { } moveable)
        {
            moveable.CurrentPathPoints = position;
            moveable.Frequency = frequency;
            moveable.PathScheduleType = schedule;
            moveable.IsRevert = reverse;
            moveable.PathPoints = path;
        }

        if (piece.GeneratorParameters is { } generator && record.Has(ParserExtension.SpamTypes))
        {
            // Empty parts become None so that the entries after them keep their places: "5||7"
            // gives three entries with None as the second.
            generator.SpamTypes = record.TypeList(ParserExtension.SpamTypes, emptyPartIsNone: true);
        }
    }

    private static void FillShaped(IFieldObject piece, RecordReader record)
    {
        var orientation = (Direction)record.Int(ParserExtension.HiddenOrient, (int)Direction.Up);
        // Pivot and size are both stored as cell indexes; without their keys the shape gets pivot
        // (0, 0) and size (1, 1).
        var pivot = record.Has(ParserExtension.HiddenPivot) ? record.Cell(ParserExtension.HiddenPivot, record.Info.Parameters[ParserExtension.HiddenPivot]) : new Point(0, 0);
        var size = record.Has(ParserExtension.HiddenSize) ? record.Cell(ParserExtension.HiddenSize, record.Info.Parameters[ParserExtension.HiddenSize]) : new Point(1, 1);
        // The record says whether the position is bound and the piece asks whether it is random,
        // so the flag is turned round. A missing key or text that is no number therefore means a
        // random position.
        var isRandomPosition = !record.IsOne(ParserExtension.HiddenBinded);
        var isFlip = record.IsOne(ParserExtension.HiddenFlip);
        if (piece.ShapeParameters is { } shape)
        {
            shape.IsFlip = isFlip;
            shape.Pivot = pivot;
            shape.Size = size;
            shape.Orientation = orientation;
        }

        if (piece.HiddenObjectParameters is { } hidden)
        {
            hidden.IsRandomPositionOnStart = isRandomPosition;
        }
    }

    private static void FillConveyor(IFieldObject piece, RecordReader record)
    {
        if (record.Has(ParserExtension.Gravity))
        {
            piece.InfoParameters.GravityDirection = (Direction)record.Int(ParserExtension.Gravity, 0);
        }

        // Without a direction the product below is (0, 0), whatever the step count.
        var direction = record.TryGet(ParserExtension.LocationInCell, out var location)
            ? record.Cell(ParserExtension.LocationInCell, location)
            : new Point(0, 0);
        // Path is one number here, not a list of cells, so "2|3" fails.
        var step = record.Int(ParserExtension.Path, 1);
        var pathPoint = record.Scaled(ParserExtension.Path, direction, step);
        var frequency = record.Int(ParserExtension.Frequency, 1);
        if (piece.MoveableParameters is { } moveable)
        {
            moveable.Frequency = frequency;
            // The schedule is fixed for a conveyor; a MoveType in its record is not looked at.
            moveable.PathScheduleType = PathScheduleType.IncrementalCycle;
            moveable.PathPoints = [pathPoint];
        }
    }

    /// <summary>Reads the values of one record, failing with its type, cell and key on a bad number.</summary>
    private readonly struct RecordReader
    {
        private readonly LevelConfig _level;

        public RecordReader(FieldObjectInfo info, LevelConfig level)
        {
            Info = info;
            _level = level;
        }

        public FieldObjectInfo Info { get; }

        public bool Has(string key) => Info.Parameters.ContainsKey(key);

        /// <summary>
        /// When this returns false, value is null in spite of its type, so use it only after a true
        /// result.
        /// </summary>
        public bool TryGet(string key, out string value) => Info.Parameters.TryGetValue(key, out value!);

        /// <summary>
        /// The fallback is for a missing key only; text that is present but no number throws.
        /// </summary>
        public int Int(string key, int fallback) => TryGet(key, out var text) ? Number(key, text) : fallback;

        /// <summary>Whether the key is present and reads as the number 1.</summary>
        public bool IsOne(string key) =>
            TryGet(key, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n == 1;

        public int Number(string key, string text)
        {
            // This parsing takes a sign and surrounding spaces, so " -3 " is -3, while "1.5",
            // "1,000", an empty text and numbers beyond the int range fail.
            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            {
                return value;
            }

            throw new FormatException(string.Format(
                CultureInfo.InvariantCulture,
                "Object {0} at {1}: \"{2}\" value \"{3}\" is not a decimal number.",
                Info.Type,
                Info.Position,
                key,
                text));
        }

        public Point Cell(string key, string text)
        {
            var index = Number(key, text);
            // The width is the row length of cell indexes, so with 0 no index can be split into
            // row and column; it is refused before the conversion.
            if (_level.FieldWidth == 0)
            {
                throw new FormatException(string.Format(
                    CultureInfo.InvariantCulture,
                    "Object {0} at {1}: \"{2}\" names a cell of a level whose width is 0.",
                    Info.Type,
                    Info.Position,
                    key));
            }

            var cell = ParserHelper.ConvertIndexToPoint(index, _level.BottomLeftPoint, _level.FieldWidth);
            // A valid number can still name a point too far out, which shows only after it has
            // been turned into coordinates.
            return ParserHelper.IsWithinBoardLimits(cell.x, cell.y) ? cell : throw OutOfLimits(key, cell.ToString());
        }

        /// <summary>The direction times the step count, which must stay within the board's limits.</summary>
        public Point Scaled(string key, Point direction, int step)
        {
            // Multiplied as long because an int product could wrap back into the allowed range: 3
            // * 1431655766 is 4294967298, which would become 2.
            var x = (long)direction.x * step;
            var y = (long)direction.y * step;
            return x is >= -ParserHelper.MaxCellCoordinate and <= ParserHelper.MaxCellCoordinate
                && y is >= -ParserHelper.MaxCellCoordinate and <= ParserHelper.MaxCellCoordinate
                ? new Point((int)x, (int)y)
                : throw OutOfLimits(key, step.ToString(CultureInfo.InvariantCulture));
        }

        /// <summary>Fails when the path's steps together reach farther than the board's limits.</summary>
        public void CheckPathReach(string key, Point[] path)
        {
            long reachX = 0;
            long reachY = 0;
            foreach (var step in path)
            {
                // Absolute values are summed, so steps that cancel out still count: (2, 0) and
                // (-2, 0) reach 4, not 0. The cast comes first because Math.Abs throws on
                // int.MinValue.
                reachX += Math.Abs((long)step.x);
                reachY += Math.Abs((long)step.y);
            }

            if (reachX > ParserHelper.MaxCellCoordinate || reachY > ParserHelper.MaxCellCoordinate)
            {
                throw OutOfLimits(key, path.Length.ToString(CultureInfo.InvariantCulture) + " steps");
            }
        }

        private FormatException OutOfLimits(string key, string what) => new(string.Format(
            CultureInfo.InvariantCulture,
            "Object {0} at {1}: \"{2}\" value {3} reaches farther than {4} cells.",
            Info.Type,
            Info.Position,
            key,
            what,
            ParserHelper.MaxCellCoordinate));

        /// <summary>
        /// A "|"-joined list of file type indexes; an empty part is None or a failure, as the caller says. Where an
        /// empty part fails, an empty value is an empty list: the editor writes an empty generator or transformer so.
        /// </summary>
        public ObjectType[] TypeList(string key, bool emptyPartIsNone)
        {
            // The key must be present, which the callers check with Has; the indexer throws
            // otherwise.
            var text = Info.Parameters[key];
            if (text.Length == 0 && !emptyPartIsNone)
            {
                return [];
            }

            var parts = text.Split('|');
            var types = new ObjectType[parts.Length];
            for (var i = 0; i < parts.Length; i++)
            {
                // The numbers are the format's type indexes, not ObjectType values, so they go
                // through ParserHelper and not a cast.
                types[i] = emptyPartIsNone && parts[i].Length == 0
                    ? ObjectType.None
                    : ParserHelper.GetObjectTypeByIndex(Number(key, parts[i]));
            }

            return types;
        }
    }
}

/*
 * Turns an object placed in the editor into a FieldObjectInfo, or into null when it is no level
 * object. ConvertToFieldObjectInfo writes the colour first, then the keys its kind needs, and
 * leaves the path and schedule of moving objects to WriteMovable. Numbers become
 * culture-independent text, and points become cell indexes based on the level's bottom-left cell
 * and width, which the reading half must use too. The conversion also changes the object it reads:
 * WriteColor stores the colour it settled on, and WriteMovable replaces a schedule of None.
 */
using System.Globalization;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Config;
using Vexo.Board.Levels.EditorConfig;
using Vexo.Board.Levels.EditorContracts;
using Vexo.Board.Levels.Format;
using Vexo.Core;

namespace Vexo.Board.Levels.Converter;

// The editor's direction: a placed object becomes a record whose keys come in the order the text will list them.
public sealed partial class FieldObjectsConverterService
{
    public FieldObjectInfo? ConvertToFieldObjectInfo(
        ILeFieldObjectDataContext fieldObjectBase,
        ILevelEditorConfigService levelEditorConfigService,
        Point bottomLeftPoint,
        int fieldWidth)
    {
        ArgumentNullException.ThrowIfNull(fieldObjectBase);
        ArgumentNullException.ThrowIfNull(levelEditorConfigService);

        // The editor's tools (gravity, colour, selector, ...) are numbered from 10000 and are no level objects.
        var kind = fieldObjectBase.ObjectType;
        if (kind is <= LeObjectType.None or > LeObjectType.Conveyor)
        {
            return null;
        }

        // The cast goes by number, so a level object must have the same number in LeObjectType and
        // ObjectType.
        var record = new FieldObjectInfo { Type = (ObjectType)(int)kind, Position = fieldObjectBase.Position };
        var parameters = record.Parameters;
        WriteColor(fieldObjectBase, kind, levelEditorConfigService.ColorsUsedInGame, parameters);

        // A kind without a case gets no more than its type, position and colour.
        switch (kind)
        {
            case LeObjectType.BaseCell:
            case LeObjectType.CatchIngredient:
                AddGravity(fieldObjectBase, parameters);
                break;
            case LeObjectType.Generator:
                // An object that lacks the interface of its kind gets no key, and reading then
                // leaves the piece's list as the factory made it.
                if (fieldObjectBase is ILeFieldObjectGeneratorDataContext generator)
                {
                    parameters.Add(ParserExtension.SpamTypes, ParserExtension.ConvertListToJsonKeyValue(string.Empty, generator.SpamTypes, "|"));
                }

                break;
            case LeObjectType.IceCell:
            case LeObjectType.Nest:
            case LeObjectType.Cage:
            case LeObjectType.Leaf:
            case LeObjectType.StaticObstacle:
            case LeObjectType.TierRegular:
            case LeObjectType.HiddenObjectOverlay:
                parameters.Add(ParserExtension.Level, Number(fieldObjectBase.Level));
                break;
            case LeObjectType.Rope:
            case LeObjectType.ConsumableRopes:
                // Level 0 can be left out because AddRopes reads a missing level as 0.
                if (fieldObjectBase.Level > 0)
                {
                    parameters.Add(ParserExtension.Level, Number(fieldObjectBase.Level));
                }

                parameters.Add(ParserExtension.LocationInCell, Number((int)fieldObjectBase.Direction));
                break;
            case LeObjectType.MovablePlaceholder:
            case LeObjectType.CustomPathObject:
            case LeObjectType.DropIcon:
                AddGravity(fieldObjectBase, parameters);
                if (fieldObjectBase is ILeFieldObjectMovableDataContext movable)
                {
                    WriteMovable(movable, bottomLeftPoint, fieldWidth, parameters);
                }

                break;
            case LeObjectType.HiddenObject:
                if (fieldObjectBase is ILeFieldObjectHiddenObjectDataContext hidden)
                {
                    // Size and pivot are stored as cell indexes like any other point; reading
                    // decodes them with Cell, so origin and width must be the same on both sides.
                    parameters.Add(ParserExtension.HiddenSize, Number(ParserHelper.ConvertPointToIndex(hidden.Size, bottomLeftPoint, fieldWidth)));
                    parameters.Add(ParserExtension.HiddenPivot, Number(ParserHelper.ConvertPointToIndex(hidden.Pivot, bottomLeftPoint, fieldWidth)));
                    parameters.Add(ParserExtension.HiddenBinded, Flag(hidden.IsBinded));
                    parameters.Add(ParserExtension.HiddenFlip, Flag(hidden.IsFlip));
                    parameters.Add(ParserExtension.HiddenOrient, Number((int)hidden.Orientation));
                }

                break;
            case LeObjectType.Teleport:
                if (fieldObjectBase is ILeFieldObjectTeleportDataContext teleport)
                {
                    // An id of 0 or less writes no key, and the portal then keeps the LinkId the
                    // factory gave it.
                    if (teleport.TeleportId > 0)
                    {
                        parameters.Add(ParserExtension.TeleportId, Number(teleport.TeleportId));
                    }

                    parameters.Add(ParserExtension.LocationInCell, Number((int)teleport.Direction));
                }

                break;
            case LeObjectType.Remover:
                if (fieldObjectBase is ILeFieldObjectRemoverDataContext remover)
                {
                    parameters.Add(ParserExtension.MovesToShow, Number(remover.MovesToShow));
                }

                break;
            case LeObjectType.Flowerbed:
                if (fieldObjectBase is ILeFieldObjectFlowerbedDataContext flowerbed)
                {
                    parameters.Add(ParserExtension.CountGenerate, Number(flowerbed.CountGenerate));
                }

                break;
            case LeObjectType.Transformer:
                if (fieldObjectBase is ILeFieldObjectTransformerDataContext transformer)
                {
                    parameters.Add(ParserExtension.TransformerTypes, ParserExtension.ConvertListToJsonKeyValue(string.Empty, transformer.TransformerTypes, "|"));
                }

                break;
            case LeObjectType.Conveyor:
                AddGravity(fieldObjectBase, parameters);
                if (fieldObjectBase is ILeFieldObjectConveyorDataContext conveyor)
                {
                    // Path holds a single step count here and LocationInCell a direction as a cell
                    // index. FillConveyor multiplies the two, so direction (1, 0) with 3 steps
                    // becomes the path point (3, 0).
                    parameters.Add(ParserExtension.Path, Number(conveyor.Step));
                    parameters.Add(ParserExtension.Frequency, Number(conveyor.Frequency));
                    parameters.Add(ParserExtension.LocationInCell, Number(ParserHelper.ConvertPointToIndex(conveyor.DirVector, bottomLeftPoint, fieldWidth)));
                }

                break;
        }

        return record;
    }

    private static void WriteColor(ILeFieldObjectDataContext fieldObject, LeObjectType kind, ObjectColor[] gameColors, Dictionary<string, string> parameters)
    {
        var color = fieldObject.Color;
        if (color == ObjectColor.Uncertain)
        {
            // No colour key is written, and reading then takes 0.
            return;
        }

        // RandomColor and the colour of a FlowerCarpet are kept even when the game's list lacks
        // them; any other colour outside the list is swapped for one from it.
        if (color != ObjectColor.RandomColor && kind != LeObjectType.FlowerCarpet && Array.IndexOf(gameColors, color) < 0)
        {
            // Only the editor makes this choice, so it draws from the helpers' generator, not a board's seed.
            color = ((IReadOnlyList<ObjectColor>)gameColors).GetRandom();
        }

        // Stored back so that the object agrees with its record, and the next conversion finds a
        // listed colour and does not draw again.
        fieldObject.Color = color;
        parameters.Add(ParserExtension.Color, Number((int)color));
    }

    private static void WriteMovable(ILeFieldObjectMovableDataContext movable, Point bottomLeftPoint, int fieldWidth, Dictionary<string, string> parameters)
    {
        // The schedule is changed on the object itself, and MoveType below is then written as
        // Cycle.
        if (movable.PathScheduleType == PathScheduleType.None)
        {
            movable.PathScheduleType = PathScheduleType.Cycle;
        }

        // An empty path must write no key: reading splits the text at each bar, and an empty text
        // gives one empty part, which fails as a number.
        if (movable.PathPoints is { Count: > 0 } points)
        {
            parameters.Add(ParserExtension.Path, string.Join("|", points.Select(p => Number(ParserHelper.ConvertPointToIndex(p, bottomLeftPoint, fieldWidth)))));
        }

        // Recognised by its interface, not its kind, and written here so that the drop items come
        // between path and position.
        if (movable is ILeFieldObjectDropIconDataContext dropIcon)
        {
            parameters.Add(ParserExtension.SpamTypes, ParserExtension.ConvertListToJsonKeyValue(string.Empty, dropIcon.DropItems, "|"));
        }

        parameters.Add(ParserExtension.Position, Number(movable.CurrentPathPoints));
        parameters.Add(ParserExtension.Frequency, Number(movable.Frequency));
        parameters.Add(ParserExtension.MoveType, Number((int)movable.PathScheduleType));
    }

    private static void AddGravity(ILeFieldObjectDataContext fieldObject, Dictionary<string, string> parameters)
    {
        // For Center the key is left out, and the piece keeps the direction the factory gave it.
        if (fieldObject.Direction != Direction.Center)
        {
            parameters.Add(ParserExtension.Gravity, Number((int)fieldObject.Direction));
        }
    }

    /// <summary>
    /// IsOne on the reading side takes only the number 1 as true.
    /// </summary>
    private static string Flag(bool value) => value ? "1" : "0";

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}

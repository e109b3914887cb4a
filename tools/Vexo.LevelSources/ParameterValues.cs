using System.Globalization;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Format;
using Vexo.Core;

namespace Vexo.LevelSources;

/// <summary>
/// Turns the source's readable parameter values into the numbers the level text carries: colour, direction, type and
/// schedule names, cells written "x:y" (x to the right, y up, from the bottom-left cell) and plain integers.
/// </summary>
public static class ParameterValues
{
    private static readonly string[] s_integerKeys =
        [ParserExtension.Level, ParserExtension.TeleportId, ParserExtension.MovesToShow, ParserExtension.CountGenerate,
         ParserExtension.Position, ParserExtension.Frequency, ParserExtension.Reverse, ParserExtension.HiddenBinded,
         ParserExtension.HiddenFlip];

    /// <summary>Every parameter key the source may use.</summary>
    public static IReadOnlyList<string> Keys { get; } =
        [ParserExtension.Color, ParserExtension.Gravity, ParserExtension.HiddenOrient, ParserExtension.LocationInCell,
         ParserExtension.SpamTypes, ParserExtension.TransformerTypes, ParserExtension.Path, ParserExtension.HiddenPivot,
         ParserExtension.HiddenSize, ParserExtension.MoveType, .. s_integerKeys];

    /// <summary>The value of <paramref name="key"/> as the level text writes it for an object of <paramref name="type"/>.</summary>
    /// <exception cref="FormatException">The value does not read; the message says why.</exception>
    public static string Resolve(ObjectType type, string key, string value, int width)
    {
        if (!Keys.Contains(key))
        {
            throw new FormatException($"unknown parameter \"{key}\"; the parameters are {string.Join(", ", Keys)}");
        }

        return key switch
        {
            ParserExtension.Color => Number<ObjectColor>(value, "colour", static c => c == "Random" ? (int)ObjectColor.RandomColor : null),
            ParserExtension.Gravity or ParserExtension.HiddenOrient => Number<Direction>(value, "direction"),
            ParserExtension.LocationInCell when type == ObjectType.Conveyor => Cell(value, width),
            ParserExtension.LocationInCell => List(value, v => Number<Direction>(v, "direction")),
            ParserExtension.SpamTypes or ParserExtension.TransformerTypes => List(value, TypeIndex),
            ParserExtension.Path when type == ObjectType.Conveyor => Integer(value),
            ParserExtension.Path => List(value, v => Cell(v, width)),
            ParserExtension.HiddenPivot or ParserExtension.HiddenSize => Cell(value, width),
            ParserExtension.MoveType => Number<PathScheduleType>(value, "schedule"),
            _ => Integer(value),
        };
    }

    /// <summary>The OR of colour names ("Red", "Blue") as the colour mask of a level.</summary>
    public static int ColorMask(IEnumerable<string> names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            mask |= int.Parse(Number<ObjectColor>(name, "colour"), CultureInfo.InvariantCulture);
        }

        return mask;
    }

    /// <summary>The type of a name of <see cref="ObjectType"/> that the level text can carry.</summary>
    public static ObjectType Type(string name)
    {
        if (!Enum.TryParse<ObjectType>(name, false, out var type) || !Enum.IsDefined(type) || int.TryParse(name, out _)
            || (type != ObjectType.None && ParserHelper.GetIndexOfObjectType(type) == 0))
        {
            throw new FormatException($"\"{name}\" is no object type of the level text");
        }

        return type;
    }

    /// <summary>The number of a colour name; "Random" is a random colour of the level.</summary>
    public static int Color(string name) =>
        int.Parse(Number<ObjectColor>(name, "colour", static c => c == "Random" ? (int)ObjectColor.RandomColor : null), CultureInfo.InvariantCulture);

    /// <summary>A cell "x:y" as its cell index in a level <paramref name="width"/> cells wide starting at (0, 0).</summary>
    public static string Cell(string value, int width)
    {
        var parts = value.Split(':');
        if (parts.Length != 2 || !TryInteger(parts[0], out var x) || !TryInteger(parts[1], out var y))
        {
            throw new FormatException($"\"{value}\" is no cell; a cell is written x:y");
        }

        var cell = new Point(x, y);
        var index = ParserHelper.ConvertPointToIndex(cell, new Point(0, 0), width);
        if (ParserHelper.ConvertIndexToPoint(index, new Point(0, 0), width) != cell)
        {
            // An index is a row and a column in one number, so a cell left of the level that is not on its bottom row
            // (or a step down and sideways) reads back as another cell.
            throw new FormatException($"the cell {value} has no cell index in a level {width} cells wide");
        }

        return index.ToString(CultureInfo.InvariantCulture);
    }

    private static string TypeIndex(string name) =>
        ParserHelper.GetIndexOfObjectType(Type(name)).ToString(CultureInfo.InvariantCulture);

    private static string List(string value, Func<string, string> item) => string.Join("|", value.Split('|').Select(item));

    private static string Number<T>(string value, string what, Func<string, int?>? extra = null) where T : struct, Enum
    {
        if (TryInteger(value, out var number))
        {
            return number.ToString(CultureInfo.InvariantCulture);
        }

        if (extra?.Invoke(value) is { } special)
        {
            return special.ToString(CultureInfo.InvariantCulture);
        }

        if (Enum.TryParse<T>(value, false, out var named) && Enum.IsDefined(named))
        {
            return Convert.ToInt32(named, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);
        }

        throw new FormatException($"\"{value}\" is no {what}; the {what}s are {string.Join(", ", Enum.GetNames<T>())}");
    }

    private static string Integer(string value) =>
        TryInteger(value, out var number)
            ? number.ToString(CultureInfo.InvariantCulture)
            : throw new FormatException($"\"{value}\" is no integer");

    private static bool TryInteger(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}

/*
 * Keeps the type, colour and level that an option row sets for one type, converts them to and from
 * the parser's form, and compares them with another setting or an editor toggle. Both public Equal
 * overloads turn null into false and leave the comparison to the private one.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.EditorContracts;
using Vexo.Board.Levels.Format;

namespace Vexo.Board.Levels.Config;

/// <summary>One per-type setting of an option row.</summary>
public sealed class ObjectTypeSettings
{
    public ObjectTypeSettings()
    {
    }

    public ObjectTypeSettings(ObjectType type, ObjectColor color, int level)
    {
        Type = type;
        Color = color;
        Level = level;
    }

    public ObjectType Type { get; set; }

    public ObjectColor Color { get; set; }

    public int Level { get; set; }

    public void ConvertFrom(ParserObjectTypeSettings? parsed)
    {
        // Null leaves the current values as they are.
        if (parsed is null)
        {
            return;
        }

        // The parser's form holds a type as a format index, not as its enum number, so it needs
        // the helper; the colour is a plain cast.
        Type = ParserHelper.GetObjectTypeByIndex(parsed.Type);
        Color = (ObjectColor)parsed.Color;
        Level = parsed.Level;
    }

    public void CopyTo(ParserObjectTypeSettings? parsed)
    {
        if (parsed is null)
        {
            return;
        }

        parsed.Type = ParserHelper.GetIndexOfObjectType(Type);
        parsed.Color = (int)Color;
        parsed.Level = Level;
    }

    /// <summary>Whether type, level and colour are all the same.</summary>
    public bool Equal(ObjectTypeSettings? other) => other is not null && Equal(other.Type, other.Level, other.Color);

    /// <summary>Whether this setting is the variant an editor toggle stands for.</summary>
    public bool Equal(ILeObjectTypeToggleView? toggle) => toggle is not null && Equal(toggle.ObjectType, toggle.Level, toggle.Color);

    private bool Equal(ObjectType type, int level, ObjectColor color) => Type == type && Level == level && Color == color;
}

using Vexo.Board.Levels.Format;
using Vexo.Core;
using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.Levels.Config;

/// <summary>One object record of a level: type, cell and string parameters (keys in <see cref="ParserExtension"/>).</summary>
public sealed class FieldObjectInfo
{
    public ObjectType Type { get; set; }

    public Point Position { get; set; }

    /// <summary>The parameters in the order they were added; that order is the order the text lists them in.</summary>
    public Dictionary<string, string> Parameters { get; set; } = new();

    public void CopyFrom(FieldObjectInfo? source)
    {
        if (source is null)
        {
            return;
        }

        Type = source.Type;
        Position = source.Position;
        if (source.Parameters is null)
        {
            return;
        }

        foreach (var parameter in source.Parameters)
        {
            Parameters.Add(parameter.Key, parameter.Value);
        }
    }

    public void ConvertFrom(ParserFieldObjectInfo? parsed)
    {
        if (parsed is null)
        {
            return;
        }

        Type = ParserHelper.GetObjectTypeByIndex(parsed.Type);
        Position = new Point(parsed.Position.Key, parsed.Position.Value);
        foreach (var parameter in parsed.Parameters)
        {
            Parameters.Add(parameter.Key, parameter.Value);
        }
    }

    public void CopyTo(ParserFieldObjectInfo? parsed)
    {
        if (parsed is null)
        {
            return;
        }

        parsed.Type = ParserHelper.GetIndexOfObjectType(Type);
        parsed.Position = new KeyValuePair<int, int>(Position.x, Position.y);
        foreach (var parameter in Parameters)
        {
            parsed.Parameters.Add(parameter.Key, parameter.Value);
        }
    }
}

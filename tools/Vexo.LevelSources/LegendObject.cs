using Rader3Iduriviru.GameEnum;

namespace Vexo.LevelSources;

/// <summary>One object a legend letter puts on its cell: a type and its parameters as the source names them.</summary>
/// <param name="Type">The object's type.</param>
/// <param name="Parameters">Parameter keys of the level text with the source's values (names, cells or numbers), in order.</param>
public sealed record LegendObject(ObjectType Type, IReadOnlyList<KeyValuePair<string, string>> Parameters)
{
    public LegendObject(ObjectType type, params (string Key, string Value)[] parameters)
        : this(type, parameters.Select(static p => new KeyValuePair<string, string>(p.Key, p.Value)).ToArray())
    {
    }
}

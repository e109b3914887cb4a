using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Format;

namespace Vexo.LevelSources;

/// <summary>
/// What each letter of a level grid puts on its cell. The built-in letters: '.' no cell (a hole), '#' an empty cell,
/// '?' a random piece, O P R Y B K N a piece of orange, purple, red, yellow, blue, pink or brown, 's' a random piece
/// under a generator of random pieces, 'i' a random piece on ice, 'c' a random piece in a cage, 'h' a random piece
/// held back until move 2 (with the cell under it), 'l' a leaf, L V A a line bomb (horizontal, vertical) or an area
/// bomb of random colour. A source adds letters of its own as lists of objects (see <see cref="Define"/>).
/// </summary>
public sealed class LevelLegend
{
    private static readonly LegendObject s_cell = new(ObjectType.BaseCell);
    private static readonly LegendObject s_random = Piece("Random");

    private static readonly IReadOnlyDictionary<char, LegendObject[]> s_builtIn = new Dictionary<char, LegendObject[]>
    {
        ['.'] = [],
        ['#'] = [s_cell],
        ['?'] = [s_cell, s_random],
        ['O'] = [s_cell, Piece("Orange")],
        ['P'] = [s_cell, Piece("Purple")],
        ['R'] = [s_cell, Piece("Red")],
        ['Y'] = [s_cell, Piece("Yellow")],
        ['B'] = [s_cell, Piece("Blue")],
        ['K'] = [s_cell, Piece("Pink")],
        ['N'] = [s_cell, Piece("Brown")],
        ['s'] = [s_cell, new(ObjectType.Generator, (ParserExtension.SpamTypes, "BaseRegular")), s_random],
        ['i'] = [s_cell, new(ObjectType.IceCell), s_random],
        ['c'] = [s_cell, s_random, new(ObjectType.Cage)],
        ['h'] = [s_cell, s_random, new(ObjectType.Remover, (ParserExtension.MovesToShow, "2"))],
        ['l'] = [s_cell, new(ObjectType.Leaf)],
        ['L'] = [s_cell, new(ObjectType.LineHorizontalBomb, (ParserExtension.Color, "Random"))],
        ['V'] = [s_cell, new(ObjectType.LineVerticalBomb, (ParserExtension.Color, "Random"))],
        ['A'] = [s_cell, new(ObjectType.AreaBomb, (ParserExtension.Color, "Random"))],
    };

    private readonly Dictionary<char, LegendObject[]> _own = new();

    /// <summary>The objects of a letter, bottom layer first; false for a letter nobody defined.</summary>
    public bool TryGet(char letter, out IReadOnlyList<LegendObject> objects)
    {
        if (_own.TryGetValue(letter, out var own) || s_builtIn.TryGetValue(letter, out own))
        {
            objects = own;
            return true;
        }

        objects = [];
        return false;
    }

    /// <summary>
    /// Defines a letter as objects separated by blanks, each a type name with its parameters in brackets, e.g.
    /// <c>BaseCell IceCell(level=2) BaseRegular(color=Random)</c>; parameter values are checked when the grid is written.
    /// </summary>
    /// <exception cref="FormatException">The letter is taken or the definition does not read.</exception>
    public void Define(char letter, string definition)
    {
        if (char.IsWhiteSpace(letter) || s_builtIn.ContainsKey(letter) || _own.ContainsKey(letter))
        {
            throw new FormatException($"the letter '{letter}' is already defined");
        }

        var objects = Split(definition).Select(ReadObject).ToArray();
        if (objects.Length == 0)
        {
            throw new FormatException($"the letter '{letter}' has no objects");
        }

        _own.Add(letter, objects);
    }

    private static LegendObject Piece(string color) => new(ObjectType.BaseRegular, (ParserExtension.Color, color));

    private static LegendObject ReadObject(string text)
    {
        var open = text.IndexOf('(');
        if (open < 0)
        {
            return new LegendObject(ParameterValues.Type(text));
        }

        if (!text.EndsWith(')'))
        {
            throw new FormatException($"\"{text}\" lacks its closing bracket");
        }

        var parameters = new List<KeyValuePair<string, string>>();
        foreach (var pair in text[(open + 1)..^1].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var equals = pair.IndexOf('=');
            if (equals <= 0 || equals == pair.Length - 1)
            {
                throw new FormatException($"\"{pair}\" is no parameter; a parameter is written key=value");
            }

            var key = pair[..equals].Trim();
            if (parameters.Any(p => p.Key == key))
            {
                throw new FormatException($"the parameter \"{key}\" is given twice");
            }

            parameters.Add(new(key, pair[(equals + 1)..].Trim()));
        }

        return new LegendObject(ParameterValues.Type(text[..open].Trim()), parameters);
    }

    /// <summary>Splits at blanks outside brackets.</summary>
    private static IEnumerable<string> Split(string definition)
    {
        var depth = 0;
        var start = 0;
        for (var i = 0; i <= definition.Length; i++)
        {
            var end = i == definition.Length;
            var c = end ? ' ' : definition[i];
            depth += c == '(' ? 1 : c == ')' ? -1 : 0;
            if ((end || (char.IsWhiteSpace(c) && depth == 0)) && i > start)
            {
                yield return definition[start..i];
            }

            if (char.IsWhiteSpace(c) && depth == 0)
            {
                start = i + 1;
            }
        }
    }
}

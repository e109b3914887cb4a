namespace Vexo.Board.Levels.Format;

/// <summary>One object record as the text carries it.</summary>
public sealed class ParserFieldObjectInfo
{
    private Dictionary<string, string>? _parameters;

    /// <summary>The object's parameters, in the order they were added.</summary>
    public Dictionary<string, string> Parameters
    {
        get => _parameters ??= new();
        set => _parameters = value;
    }

    /// <summary>The file type index.</summary>
    public int Type { get; set; }

    /// <summary>The cell: key = x, value = y.</summary>
    public KeyValuePair<int, int> Position { get; set; }
}

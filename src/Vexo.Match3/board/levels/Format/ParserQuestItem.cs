namespace Vexo.Board.Levels.Format;

/// <summary>One goal as the text carries it.</summary>
public sealed class ParserQuestItem
{
    private List<int>? _subTypes;

    /// <summary>File type indexes of the sub-types.</summary>
    public List<int> SubTypes
    {
        get => _subTypes ??= new();
        set => _subTypes = value;
    }

    public int CollectedCount { get; set; }

    public int Index { get; set; }

    public bool IsCheckField { get; set; }

    public bool IsCheckForWin { get; set; }

    public bool IsStuckable { get; set; }

    public int ItemType { get; set; }

    public int TargetLevel { get; set; }

    public int TotalCount { get; set; }

    public int Color { get; set; }

    /// <summary>The file type index.</summary>
    public int Type { get; set; }
}

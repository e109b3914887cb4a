namespace Vexo.Board.Levels.Format;

/// <summary>
/// One level as the text carries it: object types as file type indexes, colours and flags as plain integers, cells
/// as (x, y) pairs. Lists are made empty on first read, so a reader never meets none there.
/// </summary>
public sealed class ParserLevelConfig
{
    private List<ParserFieldObjectInfo>? _field;
    private List<ParserOptionsItem>? _options;
    private List<ParserQuestItem>? _quests;

    public List<int> Scores { get; set; } = new();

    public List<ParserFieldObjectInfo> Field
    {
        get => _field ??= new();
        set => _field = value;
    }

    public List<ParserOptionsItem> Options
    {
        get => _options ??= new();
        set => _options = value;
    }

    public List<ParserQuestItem> Quests
    {
        get => _quests ??= new();
        set => _quests = value;
    }

    /// <summary>The bottom-left cell: key = x, value = y.</summary>
    public KeyValuePair<int, int> BottomLeftPoint { get; set; }

    public int LevelNumber { get; set; }

    public int LevelVersion { get; set; }

    public bool IsTutorial { get; set; }

    public int FieldWidth { get; set; }

    public int Moves { get; set; }

    public int MaxColors { get; set; }

    public bool NeedToConfirmSeed { get; set; }

    public int[]? FastBoostersType { get; set; }

    public int TutorialMoves { get; set; }

    public string? SeedText { get; set; }
}

namespace Vexo.Board.Levels.Format;

/// <summary>The writer's working record for one configuration.</summary>
internal sealed class SerializedLevel
{
    public List<string> Goals { get; } = new();

    public List<int> ScoreTargets { get; } = new();

    public List<string> Field { get; } = new();

    /// <summary>The property table shared by both bodies: "key:value", position + 1 being the property's index.</summary>
    public List<string> CachedProperties { get; init; } = new();

    public List<string> Options { get; } = new();

    public List<string> OptionsSettings { get; } = new();

    public int[] BottomLeftPoint { get; set; } = new int[2];

    public int FieldWidth { get; set; }

    public int LevelNumber { get; set; }

    public bool IsTutorial { get; set; }

    public int Moves { get; set; }

    public int Colors { get; set; }

    public string RandomSeed { get; set; } = string.Empty;

    public int TutorialMoves { get; set; }
}

using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Format;
using Vexo.Board.Model.Contracts;
using Vexo.Core;

namespace Vexo.Board.Levels.Config;

/// <summary>One designed level: identity, board geometry, moves, colours, seed, option rows, goals, objects, scores.</summary>
public sealed class LevelConfig
{
    private string _seedText = string.Empty;

    /// <summary>Told the new seed text on every set.</summary>
    public event Action<string>? OnSeedChanged;

    /// <summary>The seed of the board's random source, as text.</summary>
    public string SeedText
    {
        get => _seedText;
        set
        {
            _seedText = value;
            OnSeedChanged?.Invoke(value);
        }
    }

    /// <summary>Score targets, one per star, in order.</summary>
    public List<int> Scores { get; set; } = new();

    public List<FieldObjectInfo> Field { get; set; } = new();

    /// <summary>The cell at the bottom-left corner of the level's rectangle; origin of cell indexes.</summary>
    public Point BottomLeftPoint { get; set; }

    public int LevelNumber { get; set; }

    public int LevelVersion { get; set; }

    public bool IsTutorial { get; set; }

    /// <summary>Width of the level's rectangle in cells: the row length of cell indexes.</summary>
    public int FieldWidth { get; set; }

    public int Moves { get; set; } = 10;

    /// <summary>The colours the pieces of the level may have.</summary>
    public ObjectColor MaxColors { get; set; }

    public List<OptionsItem> Options { get; set; } = new();

    /// <summary>The goals; the objects in it are <see cref="LeQuestItem"/>.</summary>
    public List<IQuestItem> Quests { get; set; } = new();

    /// <summary>The seed text was drawn from the clock and not confirmed by the designer.</summary>
    public bool NeedToConfirmSeed { get; set; }

    /// <summary>In memory only: never copied, converted or written.</summary>
    public ObjectType[]? FastBoostersType { get; set; }

    public int TutorialMoves { get; set; }

    /// <summary>A deep copy of <paramref name="source"/>, except that copied goals share their sub-type lists.</summary>
    public void CopyFrom(LevelConfig? source)
    {
        if (source is null)
        {
            return;
        }

        IsTutorial = source.IsTutorial;
        LevelNumber = source.LevelNumber;
        BottomLeftPoint = source.BottomLeftPoint;
        LevelVersion = source.LevelVersion;
        FieldWidth = source.FieldWidth;
        Moves = source.Moves;
        MaxColors = source.MaxColors;
        SeedText = source.SeedText;
        NeedToConfirmSeed = source.NeedToConfirmSeed;
        TutorialMoves = source.TutorialMoves;

        Options = new List<OptionsItem>();
        foreach (var row in source.Options)
        {
            var copy = new OptionsItem();
            copy.CopyFrom(row);
            Options.Add(copy);
        }

        Quests = new List<IQuestItem>();
        foreach (var goal in source.Quests)
        {
            var copy = new LeQuestItem();
            goal.CopyTo(copy);
            Quests.Add(copy);
        }

        Field = new List<FieldObjectInfo>();
        foreach (var record in source.Field)
        {
            var copy = new FieldObjectInfo();
            copy.CopyFrom(record);
            Field.Add(copy);
        }

        Scores = new List<int>(source.Scores);
    }

    public void ConvertFrom(ParserLevelConfig? parsed)
    {
        if (parsed is null)
        {
            return;
        }

        LevelNumber = parsed.LevelNumber;
        BottomLeftPoint = new Point(parsed.BottomLeftPoint.Key, parsed.BottomLeftPoint.Value);
        LevelVersion = parsed.LevelVersion;
        IsTutorial = parsed.IsTutorial;
        FieldWidth = parsed.FieldWidth;
        Moves = parsed.Moves;
        MaxColors = (ObjectColor)parsed.MaxColors;
        SeedText = parsed.SeedText is null ? string.Empty : new string(parsed.SeedText);
        NeedToConfirmSeed = parsed.NeedToConfirmSeed;
        TutorialMoves = parsed.TutorialMoves;

        Options = new List<OptionsItem>();
        foreach (var parsedRow in parsed.Options)
        {
            var row = new OptionsItem();
            row.ConvertFrom(parsedRow);
            Options.Add(row);
        }

        Quests = new List<IQuestItem>();
        foreach (var parsedGoal in parsed.Quests)
        {
            var goal = new LeQuestItem();
            goal.ConvertFrom(parsedGoal);
            Quests.Add(goal);
        }

        Field = new List<FieldObjectInfo>();
        foreach (var parsedRecord in parsed.Field)
        {
            var record = new FieldObjectInfo();
            record.ConvertFrom(parsedRecord);
            Field.Add(record);
        }

        Scores = new List<int>(parsed.Scores);
    }

    /// <summary>Writes into <paramref name="target"/>, appending to its lists; <see cref="FastBoostersType"/> is not written.</summary>
    public void CopyTo(ParserLevelConfig? target)
    {
        if (target is null)
        {
            return;
        }

        target.IsTutorial = IsTutorial;
        target.LevelNumber = LevelNumber;
        target.BottomLeftPoint = new KeyValuePair<int, int>(BottomLeftPoint.x, BottomLeftPoint.y);
        target.LevelVersion = LevelVersion;
        target.FieldWidth = FieldWidth;
        target.Moves = Moves;
        target.MaxColors = (int)MaxColors;
        target.SeedText = SeedText;
        target.NeedToConfirmSeed = NeedToConfirmSeed;
        target.TutorialMoves = TutorialMoves;

        foreach (var row in Options)
        {
            var parsedRow = new ParserOptionsItem();
            row.CopyTo(parsedRow);
            target.Options.Add(parsedRow);
        }

        foreach (var goal in Quests)
        {
            var parsedGoal = new ParserQuestItem();
            goal.CopyTo(parsedGoal);
            target.Quests.Add(parsedGoal);
        }

        foreach (var record in Field)
        {
            var parsedRecord = new ParserFieldObjectInfo();
            record.CopyTo(parsedRecord);
            target.Field.Add(parsedRecord);
        }

        target.Scores = new List<int>(Scores);
    }
}

using System.Collections.ObjectModel;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Conditions;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;
using Vexo.Board.Model.Matchers;
using Vexo.Core;

namespace Vexo.Board.Model;

/// <summary>The board state, one per process (a singleton of <see cref="BindManager"/> under <see cref="IFieldGrid"/>).
/// No locks: level set-up touches it on the main thread, play only on the logic worker.</summary>
public sealed class FieldGrid : IFieldGrid, IDroppedWithBindings
{
    private IReadOnlyList<ObjectColor>? _levelColors;

    // The list behind the view, when the colours were given as one.
    private List<ObjectColor>? _levelColorList;
    private int _randomSeed = 1;

    /// <summary>Takes the field-object factory from <see cref="BindManager"/>.</summary>
    public FieldGrid()
        : this(BindManager.GetInstance<IFieldObjectFactory>()
            ?? throw new InvalidOperationException("FieldGrid needs IFieldObjectFactory bound in BindManager."))
    {
    }

    public FieldGrid(IFieldObjectFactory fieldObjectFactory)
    {
        FieldObjectFactory = fieldObjectFactory;
        MatchGroups = new MatchGroupIndex(CacheMatchers);
    }

    public Dictionary<IMatch, MatchGroup> CacheMatchers { get; } = new(MatchEqualityComparer.Instance);

    public Dictionary<int, IMatch> CacheTypeMatchers { get; } = new();

    public MatchGroupIndex MatchGroups { get; }

    public int ComboQueueCount { get; set; }

    public List<BaseTrigger> CurrentTriggerWave { get; set; } = new();

    public int CurrentTriggerWaveTaken { get; set; }

    public List<IFieldObject> EmptyFieldObjectsList { get; } = new();

    public IFieldObjectFactory FieldObjectFactory { get; }

    public List<ConditionItem> GenerationConditions { get; } = new();

    public BoardRandom GridRandom { get; private set; } = new(1);

    /// <summary>Whether a piece with a manoeuvre part was filed, or given one by a conversion, since the board was
    /// last emptied: only the factory makes the part, so a board that never had one has no manoeuvre to run.</summary>
    internal bool HasHadManeuverPart { get; set; }

    public LogicLoggerData HistoryChange { get; } = new();

    // The log's own state is kept with its history, so that logging a change asks the board once.
    public bool IsCurrentPush
    {
        get => HistoryChange.IsPushPending;
        set => HistoryChange.IsPushPending = value;
    }

    public ChangeLogReleases LogReleases { get; } = new();

    public List<ExcludeGroup> MadeExcludeGroups { get; } = new();

    public HintData Hint { get; set; } = HintData.HintDataEmpty;

    public int LastHistoryTick
    {
        get => HistoryChange.LastTick;
        set => HistoryChange.LastTick = value;
    }

    public IReadOnlyList<ObjectColor>? LevelColors
    {
        get => _levelColors;
        set
        {
            _levelColors = value switch
            {
                null => null,
                IList<ObjectColor> list => new ReadOnlyCollection<ObjectColor>(list),
                _ => new ReadOnlyCollection<ObjectColor>(value.ToList()),
            };
            _levelColorList = value as List<ObjectColor>;
        }
    }

    /// <summary>The list <see cref="LevelColors"/> is a view of, when it was given as a list (null otherwise): read
    /// as a span, as it is now, without two calls per colour.</summary>
    internal List<ObjectColor>? LevelColorList => _levelColorList;

    public int LevelNumber { get; set; }

    public int LevelVersion { get; set; }

    public int TutorialMovesCount { get; set; }

    public Point MaxTopRightPoint { get; set; } = new(int.MinValue, int.MinValue);

    public Point MinDownLeftPoint { get; set; } = new(int.MaxValue, int.MaxValue);

    public List<BaseTrigger> NextTriggerWave { get; set; } = new();

    public Action<Change, List<IQuestItem>?>? QuestAction { get; set; }

    public List<IQuestItem>? QuestList { get; set; }

    public int RandomSeed
    {
        get => _randomSeed;
        set
        {
            _randomSeed = value;
            GridRandom = new BoardRandom(value);
        }
    }

    public CellMap SortedMainFieldObjects { get; } = new();

    public TrafficModel TrafficModel { get; } = new();

    public Dictionary<int, List<IFieldObject>> RemovedObjects { get; set; } = new();

    public int CountMoves { get; set; }

    public int CountUseBoosters { get; set; }

    public ObjectColor LastMegaBombColor { get; set; } = ObjectColor.Uncertain;

    // An empty board keeps its bounds at the extremes; the spans would wrap, so they read 0 until an object is added.
    public int Width => MinDownLeftPoint.x > MaxTopRightPoint.x ? 0 : Span(MinDownLeftPoint.x, MaxTopRightPoint.x);

    public int Height => MinDownLeftPoint.y > MaxTopRightPoint.y ? 0 : Span(MinDownLeftPoint.y, MaxTopRightPoint.y);

    public void Reset()
    {
        FieldGridControl.CleanAllObjects(this);
        FieldGridLog.ClearAllLogs(this);
        FieldGridGenerationConditions.RemoveAllGenerationCondition(this);
        TrafficModel.Reset();
    }

    /// <summary>The board is let go of: its matcher groups hand their storage to the next board's.</summary>
    public void OnDropped() => FieldGridControl.RetireMatchGroups(this);

    private static int Span(int min, int max)
    {
        var difference = unchecked(max - min);
        return unchecked((difference < 0 ? -difference : difference) + 1);
    }
}

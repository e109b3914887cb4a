using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Conditions;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;
using Vexo.Board.Model.Matchers;
using Vexo.Core;

namespace Vexo.Board.Model;

/// <summary>The board state: which objects stand in which cell, the board's bounds, the live matcher groups, the
/// generation conditions, the trigger waves, the goals, the change history, the random source and the per-level
/// counters. Data only: every operation is a static function of FieldGridControl, FieldGridLog, FieldGridSearch,
/// FieldGridState or FieldGridGenerationConditions.</summary>
public interface IFieldGrid
{
    /// <summary>One live group per matcher: the board objects that passed it when last added or converted.</summary>
    Dictionary<IMatch, MatchGroup> CacheMatchers { get; }

    /// <summary>The groups of <see cref="CacheMatchers"/> as arrays, all and by what they read.</summary>
    MatchGroupIndex MatchGroups { get; }

    /// <summary>One matcher per object type, kept across levels.</summary>
    Dictionary<int, IMatch> CacheTypeMatchers { get; }

    /// <summary>Counter of the running cascade's match queue.</summary>
    int ComboQueueCount { get; set; }

    List<BaseTrigger> CurrentTriggerWave { get; set; }

    /// <summary>How many triggers at the front of the current wave were taken to run; see
    /// <see cref="FieldGridState.GetCurrentTrigger"/>.</summary>
    int CurrentTriggerWaveTaken { get; set; }

    /// <summary>Always empty; handed out for a cell that was never filed.</summary>
    List<IFieldObject> EmptyFieldObjectsList { get; }

    IFieldObjectFactory FieldObjectFactory { get; }

    /// <summary>The level's generation conditions, ordered by priority.</summary>
    List<ConditionItem> GenerationConditions { get; }

    /// <summary>The board's only random source.</summary>
    BoardRandom GridRandom { get; }

    /// <summary>Rows the bounds span; 0 for a board that has never held an object.</summary>
    int Height { get; }

    /// <summary>The change log of the whole level.</summary>
    LogicLoggerData HistoryChange { get; }

    /// <summary>The ticks the consumer has released for reuse; see <see cref="FieldGridLog"/>.</summary>
    ChangeLogReleases LogReleases { get; }

    /// <summary>The exclusion groups made for this board's chains since they last served again; see
    /// <see cref="ExcludeGroup.Make"/>.</summary>
    List<ExcludeGroup> MadeExcludeGroups { get; }

    /// <summary>Whether the next logged change opens a new tick.</summary>
    bool IsCurrentPush { get; set; }

    HintData Hint { get; set; }

    /// <summary>The newest tick of the history.</summary>
    int LastHistoryTick { get; set; }

    /// <summary>The colours ordinary pieces of the level may take; setting stores a read-only view of the list given.</summary>
    IReadOnlyList<ObjectColor>? LevelColors { get; set; }

    int LevelNumber { get; set; }

    int LevelVersion { get; set; }

    int TutorialMovesCount { get; set; }

    Point MaxTopRightPoint { get; set; }

    Point MinDownLeftPoint { get; set; }

    List<BaseTrigger> NextTriggerWave { get; set; }

    /// <summary>The goal callback, called once for every logged change.</summary>
    Action<Change, List<IQuestItem>?>? QuestAction { get; set; }

    List<IQuestItem>? QuestList { get; set; }

    /// <summary>Setting it replaces <see cref="GridRandom"/> with a generator seeded anew, even for the same seed.</summary>
    int RandomSeed { get; set; }

    /// <summary>The cell map: every cell that held an object since the board was cleared, in the order the cells
    /// first entered, each with its objects ordered by layer, highest first, newest first among equals. A cell that
    /// became empty keeps its (empty) list.</summary>
    CellMap SortedMainFieldObjects { get; }

    TrafficModel TrafficModel { get; }

    /// <summary>Columns the bounds span; 0 for a board that has never held an object.</summary>
    int Width { get; }

    /// <summary>Objects held off the board, by the count of player actions after which they come back.</summary>
    Dictionary<int, List<IFieldObject>> RemovedObjects { get; set; }

    /// <summary>Successful swaps made in this level.</summary>
    int CountMoves { get; set; }

    /// <summary>Boosters used in this level.</summary>
    int CountUseBoosters { get; set; }

    /// <summary>The colour last chosen by a colour detonation or a colour-changing combo.</summary>
    ObjectColor LastMegaBombColor { get; set; }

    /// <summary>Empties the board for a new level: cells, groups, held-back objects, waves, history (tick -1, push
    /// pending), generation conditions and the flow model's board data. Counters, goals, seed, hint and the type
    /// matchers are left for the level start to set.</summary>
    void Reset();
}

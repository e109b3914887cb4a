using System.Runtime.InteropServices;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Core;

namespace Vexo.Board.Rules.Triggers;

/// <summary>
/// One walk of the board's cells for a target search, filled at the first row that asks: the objects of each open
/// winning goal, cell by cell, front first, down to the first object that hides the colours under it (that object
/// still counts; no own-position test, so a piece filed in several cells is found in each), and the objects of the
/// table's categories at their own cell that take a row's cost. The rows only read the board and the aimed cells,
/// so the walk holds for the whole search.
/// </summary>
internal sealed class TargetScan
{
    private const int CategoryCount = (int)ObjectCategory.ObstaclesForAnalytics + 1;

    private readonly List<(Point Position, float LevelTerm)>[] _byCategory = new List<(Point Position, float LevelTerm)>[CategoryCount];
    private readonly List<IQuestItem> _quests = new();
    private readonly List<List<IFieldObject>> _byQuest = new();
    private readonly List<List<GoalTarget>> _creditsByQuest = new();
    private BaseTriggerData? _data;
    private CellMap? _cellMap;
    private int _categoryMask;
    private bool _isFilled;

    public TargetScan()
    {
        for (var i = 0; i < CategoryCount; i++)
        {
            _byCategory[i] = new List<(Point Position, float LevelTerm)>();
        }
    }

    /// <summary>The bit of a category in the mask <see cref="Begin"/> takes.</summary>
    public static int BitOf(ObjectCategory category) => 1 << (int)category;

    /// <summary>Starts a search of the context for the categories in the mask, forgetting what a search left; nothing
    /// is walked yet.</summary>
    public void Begin(BaseTriggerData data, int categoryMask)
    {
        Clear();
        _data = data;
        _categoryMask = categoryMask;
    }

    /// <summary>The cells and level terms of the category's objects that take a row's cost (at their own cell, in
    /// cell order), or null when the search does not collect the category.</summary>
    public List<(Point Position, float LevelTerm)>? OfCategory(ObjectCategory category)
    {
        if ((uint)category >= CategoryCount || (_categoryMask & BitOf(category)) == 0)
        {
            return null;
        }

        Fill();
        return _byCategory[(int)category];
    }

    /// <summary>The open goal's targets cell by cell, or null for a goal that was not open.</summary>
    public List<IFieldObject>? OfQuest(IQuestItem quest)
    {
        Fill();
        for (var i = 0; i < _quests.Count; i++)
        {
            if (ReferenceEquals(_quests[i], quest))
            {
                // Listed from the goal's credits at the first ask: within a search the goal row reads only those.
                var targets = _byQuest[i];
                if (targets.Count == 0)
                {
                    var lists = _cellMap!.Lists;
                    foreach (ref readonly var target in CollectionsMarshal.AsSpan(_creditsByQuest[i]))
                    {
                        targets.Add(lists[target.Entry][target.Index]);
                    }
                }

                return targets;
            }
        }

        return null;
    }

    /// <summary>The open goal's targets as <see cref="OfQuest"/> lists them, each with what the goal row credits
    /// from it, read in the same walk; null for a goal that was not open.</summary>
    public List<GoalTarget>? CreditsOfQuest(IQuestItem quest)
    {
        Fill();
        for (var i = 0; i < _quests.Count; i++)
        {
            if (ReferenceEquals(_quests[i], quest))
            {
                return _creditsByQuest[i];
            }
        }

        return null;
    }

    /// <summary>Whether the goal row takes the goal's targets.</summary>
    public static bool IsOpen(IQuestItem quest) => quest.IsCheckForWin && (int)quest.TotalCount - (int)quest.CollectedCount > 0;

    /// <summary>Forgets the walk and the context; the lists are kept for the next search.</summary>
    public void Clear()
    {
        foreach (var list in _byCategory)
        {
            list.Clear();
        }

        for (var i = 0; i < _quests.Count; i++)
        {
            _byQuest[i].Clear();
            _creditsByQuest[i].Clear();
        }

        _quests.Clear();
        _data = null;
        _cellMap = null;
        _isFilled = false;
    }

    private void Fill()
    {
        if (_isFilled)
        {
            return;
        }

        _isFilled = true;
        var data = _data!;
        var grid = data.FieldGrid;
        if (grid.QuestList is { } quests)
        {
            foreach (var quest in quests)
            {
                if (IsOpen(quest))
                {
                    if (_byQuest.Count == _quests.Count)
                    {
                        _byQuest.Add(new List<IFieldObject>());
                        _creditsByQuest.Add(new List<GoalTarget>());
                    }

                    _quests.Add(quest);
                }
            }
        }

        var aimed = data.TargetBombAction;
        var cellMap = _cellMap = grid.SortedMainFieldObjects;
        var cells = cellMap.Cells;
        var lists = cellMap.Lists;
        for (var entry = 0; entry < cells.Length; entry++)
        {
            var cell = cells[entry];
            var objects = lists[entry];
            // The goal row ends a cell at the first object hiding the colours under it; that object still counts.
            // Only an object that either row may take needs to know whether one above it hides, so the objects
            // above it are asked then, each once.
            var isGoalOpen = _quests.Count > 0;
            var unasked = 0;
            for (var i = 0; i < objects.Count; i++)
            {
                var candidate = objects[i];
                // Neither kind of row takes an object without a trigger part (mostly the cell's own object).
                if (candidate.TriggerTargetParameters is not { } trigger)
                {
                    continue;
                }

                for (; isGoalOpen && unasked < i; unasked++)
                {
                    isGoalOpen = !objects[unasked].StateParameters.Current.Has(PieceStates.HideOtherColors);
                }

                Take(candidate, trigger, cell, entry, i, isGoalOpen, aimed);
            }
        }
    }

    // What both kinds of row take of an object with a trigger part, each read worked out once, when first needed.
    private void Take(
        IFieldObject candidate, ITriggerTargetParameters trigger, Point cell, int entry, int index, bool isGoalOpen, HashSet<Point> aimed)
    {
        var info = candidate.InfoParameters;
        var category = ObjectCategory.Uncategorized;
        var isCategoryRead = false;
        bool? costable = null;
        if (isGoalOpen && BaseTriggerData.IsBlastable(trigger))
        {
            for (var q = 0; q < _quests.Count; q++)
            {
                if (_quests[q].IsQuestEquals(info.Type, info.Color))
                {
                    if (!isCategoryRead)
                    {
                        category = SystemDataTypesHeper.GetCategory(info.Type);
                        isCategoryRead = true;
                    }

                    var position = info.Position;
                    costable ??= CostTableItem.IsCostable(candidate, info, trigger, position, aimed);
                    _creditsByQuest[q].Add(new GoalTarget(
                        entry, index, position, info.CurrentLevel, costable.Value, CostTableItem.LevelTermOf(category, info.CurrentLevel)));
                }
            }
        }

        if (_categoryMask != 0)
        {
            if (!isCategoryRead)
            {
                category = SystemDataTypesHeper.GetCategory(info.Type);
            }

            if ((_categoryMask & BitOf(category)) != 0 && info.Position == cell)
            {
                costable ??= CostTableItem.IsCostable(candidate, info, trigger, cell, aimed);
                if (costable.Value)
                {
                    _byCategory[(int)category].Add((cell, CostTableItem.LevelTermOf(category, info.CurrentLevel)));
                }
            }
        }
    }
}

/// <summary>A goal's target as the goal row credits it: where the board's cell map lists the object (the entry of the
/// cell it was found in and its index there), its own cell and level, whether a row's cost goes to it
/// (<see cref="CostTableItem.IsCostable"/>) and its level term. It holds no reference, so the goal row's shuffle and
/// sort move it without write barriers.</summary>
internal readonly record struct GoalTarget(int Entry, int Index, Point Position, int Level, bool IsCostable, float LevelTerm);
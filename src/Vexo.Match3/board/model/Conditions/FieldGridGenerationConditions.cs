using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.Model.Conditions;

/// <summary>Bookkeeping over the board's generation conditions, and the choice of what a generator spawns.</summary>
public static class FieldGridGenerationConditions
{
    // Every removal of an object asks for a reset, most with no condition to reset: the actions are made once.
    private static readonly Action<ConditionItem> s_reset = static c => c.CurrentMoveCount = 0;

    private static readonly Action<ConditionItem> s_resetAndLock = static c =>
    {
        c.LockCount = 1;
        c.CurrentMoveCount = 0;
    };

    /// <summary>Appends the condition and re-sorts the list by priority with the board's quicksort (not stable:
    /// equal priorities end where that sort leaves them).</summary>
    public static void AddGenerationCondition(IFieldGrid fieldGrid, ConditionItem condition)
    {
        fieldGrid.GenerationConditions.Add(condition);
        FieldGridState.QuickSort(fieldGrid.GenerationConditions, static (a, b) => a.Priority < b.Priority ? -1 : a.Priority == b.Priority ? 0 : 1);
    }

    public static void RemoveAllGenerationCondition(IFieldGrid fieldGrid) => fieldGrid.GenerationConditions.Clear();

    /// <summary>The first condition whose types hold the type; null when none.</summary>
    public static ConditionItem? GetConditionByType(IFieldGrid fieldGrid, ObjectType type)
    {
        foreach (var condition in fieldGrid.GenerationConditions)
        {
            if (condition.HasType(type))
            {
                return condition;
            }
        }

        return null;
    }

    /// <summary>The types of every condition with the attribute, joined in list order with duplicates; null when none has it.</summary>
    public static List<ObjectType>? GetAllTypesByAttribute(IFieldGrid fieldGrid, ConditionAttribute attribute)
    {
        List<ObjectType>? result = null;
        foreach (var condition in fieldGrid.GenerationConditions)
        {
            if (condition.HasAttribute(attribute))
            {
                result ??= new List<ObjectType>();
                result.AddRange(condition.Type);
            }
        }

        return result;
    }

    /// <summary>Applies the action to every condition, in list order, that holds the type and has the attribute.</summary>
    public static void ModifyCondition(IFieldGrid fieldGrid, ObjectType type, ConditionAttribute attribute, Action<ConditionItem> action)
    {
        foreach (var condition in fieldGrid.GenerationConditions)
        {
            if (condition.HasType(type) && condition.HasAttribute(attribute))
            {
                action(condition);
            }
        }
    }

    public static void AddAmountCountByType(IFieldGrid fieldGrid, ObjectType type) =>
        ModifyCondition(fieldGrid, type, ConditionAttribute.None, static c => c.CurrentAmount++);

    public static void AddStunCountByType(IFieldGrid fieldGrid, ObjectType type) =>
        ModifyCondition(fieldGrid, type, ConditionAttribute.ResetStunByMove, static c => c.StunCount++);

    public static void SetUnlockConditionFor(IFieldGrid fieldGrid, ObjectType type, ConditionAttribute attribute) =>
        ModifyCondition(fieldGrid, type, attribute, static c => c.LockCount = 0);

    /// <summary>Restarts the move count of the matching conditions, locking them for one move when asked.</summary>
    public static void ResetMoveCountByType(IFieldGrid fieldGrid, ObjectType type, ConditionAttribute attribute, bool isLock) =>
        ModifyCondition(fieldGrid, type, attribute, isLock ? s_resetAndLock : s_reset);

    /// <summary>Resets the amount of every condition.</summary>
    public static void ResetAmountByType(IFieldGrid fieldGrid)
    {
        foreach (var condition in fieldGrid.GenerationConditions)
        {
            condition.CurrentAmount = 0;
        }
    }

    /// <summary>Counts a played move on every condition; a locked one unlocks a step and restarts its count.</summary>
    public static void PushMoveCount(IFieldGrid fieldGrid)
    {
        foreach (var condition in fieldGrid.GenerationConditions)
        {
            if (condition.LockCount >= 1)
            {
                condition.CurrentMoveCount = 0;
                condition.LockCount--;
            }
            else
            {
                condition.CurrentMoveCount++;
            }
        }
    }

    /// <summary>The type a generator with this pool spawns now, or None. A type no condition governs stays a
    /// candidate unless a forcing condition replaces the candidates; a governed type stays only when its condition
    /// forces it. Draws once per chance test and once for the pick (none for a single candidate).</summary>
    public static ObjectType ResolveGenerationCondition(IFieldGrid fieldGrid, ObjectType[] pool, bool isLastGeneration, bool isResetMoveCount)
    {
        var candidates = new List<ObjectType>(pool);
        var conditions = fieldGrid.GenerationConditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var condition = conditions[i];
            List<ObjectType>? filtered = null;
            foreach (var type in condition.Type)
            {
                if (Array.IndexOf(pool, type) >= 0)
                {
                    (filtered ??= new List<ObjectType>()).Add(type);
                }
            }

            if (filtered == null)
            {
                continue;
            }

            if (condition.LockCount >= 1
                || (condition.Amount >= 1 && condition.CurrentAmount >= condition.Amount)
                || (condition.HasAttribute(ConditionAttribute.OnlyLast) && !isLastGeneration))
            {
                candidates.RemoveAll(filtered.Contains);
                continue;
            }

            var boardCount = 0;
            foreach (var type in condition.Type)
            {
                boardCount += FieldGridSearch.GetAllFieldObjectsByType(fieldGrid, type).Count;
            }

            if ((condition.MaximumCount >= 1 && boardCount >= condition.MaximumCount)
                || (condition.HasAttribute(ConditionAttribute.LimitByQuest) && IsQuestLimitReached(fieldGrid, filtered, boardCount)))
            {
                candidates.RemoveAll(filtered.Contains);
                continue;
            }

            if (condition.Chance >= 1 && FieldGridState.RandomRange(fieldGrid, 0, 100) < condition.Chance)
            {
                candidates = new List<ObjectType>(filtered);
                continue;
            }

            if ((condition.Frequency != 0 && condition.CurrentMoveCount >= condition.Frequency) || boardCount < condition.MinimalCount)
            {
                candidates = filtered;
                break;
            }

            candidates.RemoveAll(filtered.Contains);
        }

        if (candidates.Count == 0)
        {
            return ObjectType.None;
        }

        var result = candidates[FieldGridState.RandomRange(fieldGrid, 0, candidates.Count)];
        if (isResetMoveCount)
        {
            ResetMoveCountByType(fieldGrid, result, ConditionAttribute.None, false);
        }

        return result;
    }

    // A goal still needing more than the board holds does not limit.
    private static bool IsQuestLimitReached(IFieldGrid fieldGrid, List<ObjectType> filtered, int boardCount)
    {
        if (fieldGrid.QuestList is not { } quests)
        {
            return false;
        }

        foreach (var quest in quests)
        {
            foreach (var type in filtered)
            {
                if (quest.Type == type && unchecked((int)quest.TotalCount - (int)quest.CollectedCount) <= boardCount)
                {
                    return true;
                }
            }
        }

        return false;
    }
}

using Vexo.Board.Model.Changes;

namespace Vexo.Board.Model;

/// <summary>The change log: records filed in numbered ticks, and the slices handed to the view. A logic action
/// pushes before it logs anything, so a tick that has been handed out is never appended to again.</summary>
public static class FieldGridLog
{
    /// <summary>Files the change in the newest tick, opening one first when a push is pending.</summary>
    public static void AddChangeLog(IFieldGrid fieldGrid, Change change)
    {
        var group = change.Group
            ?? throw new InvalidOperationException("A change needs a sync group to be logged: " + change.Info(false));
        if (fieldGrid.IsCurrentPush)
        {
            fieldGrid.IsCurrentPush = false;
            fieldGrid.LastHistoryTick++;
            fieldGrid.HistoryChange.Add(fieldGrid.LastHistoryTick, new List<Change>());
        }

        if (!fieldGrid.HistoryChange.TryGetValue(fieldGrid.LastHistoryTick, out var tick))
        {
            throw new InvalidOperationException("The board's change log has no open tick: reset the board before logging.");
        }

        group.Tick = fieldGrid.LastHistoryTick;
        tick.Add(change);
    }

    /// <summary>Asks for a new tick before the next change, unless the newest tick exists and is still empty.</summary>
    public static void PushLastHistoryTick(IFieldGrid fieldGrid)
    {
        if (!fieldGrid.HistoryChange.TryGetValue(fieldGrid.LastHistoryTick, out var tick) || tick.Count > 0)
        {
            fieldGrid.IsCurrentPush = true;
        }
    }

    /// <summary>The ticks from <paramref name="startTick"/> to <paramref name="endTick"/> (both included) that exist,
    /// sharing their lists with the history.</summary>
    public static LogicLoggerData GetLoggerInfo(IFieldGrid fieldGrid, int startTick, int endTick)
    {
        // History ticks are numbered in ascending order, so walking the numbers of the range gives the ticks in their
        // order without walking the whole history, which grows with the level's age.
        var history = fieldGrid.HistoryChange;
        var slice = new LogicLoggerData();
        var from = Math.Max(startTick, 0);
        var to = Math.Min(endTick, fieldGrid.LastHistoryTick);
        if (to - from >= history.Count)
        {
            foreach (var (t, changes) in history)
            {
                if (t >= startTick && t <= endTick)
                {
                    slice.Add(t, changes);
                }
            }

            return slice;
        }

        for (var t = from; t <= to; t++)
        {
            if (history.TryGetValue(t, out var changes))
            {
                slice.Add(t, changes);
            }
        }

        return slice;
    }

    /// <summary>Whether any tick from <paramref name="startTick"/> to <paramref name="endTick"/> exists: whether
    /// <see cref="GetLoggerInfo"/> would give a slice that is not empty, without making it.</summary>
    public static bool HasTicks(IFieldGrid fieldGrid, int startTick, int endTick)
    {
        var history = fieldGrid.HistoryChange;
        var from = Math.Max(startTick, 0);
        var to = Math.Min(endTick, fieldGrid.LastHistoryTick);
        if (to - from >= history.Count)
        {
            foreach (var t in history.Keys)
            {
                if (t >= startTick && t <= endTick)
                {
                    return true;
                }
            }

            return false;
        }

        for (var t = from; t <= to; t++)
        {
            if (history.ContainsKey(t))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Empties the history so that the next change opens tick 0.</summary>
    public static void ClearAllLogs(IFieldGrid fieldGrid)
    {
        fieldGrid.HistoryChange.Clear();
        fieldGrid.LastHistoryTick = -1;
        fieldGrid.IsCurrentPush = true;
    }
}

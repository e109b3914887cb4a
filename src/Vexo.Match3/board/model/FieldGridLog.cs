using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Vexo.Board.Model.Changes;
using Vexo.Core.Pools;

namespace Vexo.Board.Model;

/// <summary>
/// The change log: records filed in numbered ticks, and the slices handed to the view. A logic action pushes before
/// it logs anything, so a tick that has been handed out is never appended to again.
/// <para>Reuse of records. A change record, its tick's list and its sync group stay valid, in the history and in
/// every slice that holds them, until the consumer releases them; without a release nothing is ever reused. A
/// consumer that has played a slice and keeps nothing of it (no record, list, group or the slice itself) calls
/// <see cref="Release"/> with that slice, from any thread. The released ticks leave the history, and their records
/// and lists serve again, at the logic worker's next still moment (the start of an action with no trigger waiting),
/// oldest tick first and only while no older tick is still held. A sync group serves again only once every change
/// logged with it has been recycled. Clearing the log (a new level) recycles every released tick and drops the rest;
/// slices of the level before can no longer be released.</para>
/// </summary>
public static class FieldGridLog
{
    [ThreadStatic]
    private static List<KeyValuePair<int, List<Change>>>? t_keptTicks;

    [ThreadStatic]
    private static List<LogicLoggerData>? t_releasedSlices;

    /// <summary>Files the change in the newest tick, opening one first when a push is pending.</summary>
    // Inlined into the board's one logging call: nearly every change goes to the tick kept open, and the call pair
    // cost more than that filing.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void AddChangeLog(IFieldGrid fieldGrid, Change change)
    {
        var group = change.Group ?? throw NoGroup(change);
        var history = fieldGrid.HistoryChange;
        var tick = history.OpenTick;
        if (history.IsPushPending || tick is null || history.OpenTickNumber != history.LastTick)
        {
            tick = NewestTick(history);
        }

        group.Tick = history.LastTick;
        group.LoggedChanges++;
        ChangeLists.Append(tick, change);
    }

    private static InvalidOperationException NoGroup(Change change) =>
        new("A change needs a sync group to be logged: " + change.Info(false));

    // The newest tick, opened first when a push is pending, and kept open: the tick the next changes go to.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<Change> NewestTick(LogicLoggerData history)
    {
        if (history.IsPushPending)
        {
            history.IsPushPending = false;
            var number = history.LastTick + 1;
            history.LastTick = number;
            var opened = Spares<List<Change>>.TryTake(SparesOf(history).Lists) ?? new List<Change>();
            history.Add(number, opened);
            history.OpenTick = opened;
            history.OpenTickNumber = number;
            return opened;
        }

        // The tick number was set from outside.
        if (!history.TryGetValue(history.LastTick, out var tick))
        {
            throw new InvalidOperationException("The board's change log has no open tick: reset the board before logging.");
        }

        history.OpenTick = tick;
        history.OpenTickNumber = history.LastTick;
        return tick;
    }

    /// <summary>Marks the start of a logic run on the calling thread, the board's logic worker: until
    /// <see cref="LeaveRun"/>, the board's records, groups, tick lists and slices are taken from and given back to
    /// this thread's spares without looking the thread up each time.</summary>
    internal static void EnterRun(IFieldGrid fieldGrid) => fieldGrid.HistoryChange.RunSpares = ChangeSpares.OfThisThread;

    /// <summary>The end of the run <see cref="EnterRun"/> began; from then on the spares are those of the calling thread
    /// again, whichever it is.</summary>
    internal static void LeaveRun(IFieldGrid fieldGrid) => fieldGrid.HistoryChange.RunSpares = null;

    /// <summary>The spares the board's log takes from and gives back to: those of the running logic, else those of
    /// the calling thread.</summary>
    internal static ChangeSpares SparesOf(IFieldGrid fieldGrid) => SparesOf(fieldGrid.HistoryChange);

    private static ChangeSpares SparesOf(LogicLoggerData history) => history.RunSpares ?? ChangeSpares.OfThisThread;

    /// <summary>Asks for a new tick before the next change, unless the newest tick exists and is still empty.</summary>
    public static void PushLastHistoryTick(IFieldGrid fieldGrid)
    {
        var history = fieldGrid.HistoryChange;
        if (!history.TryGetValue(history.LastTick, out var tick) || tick.Count > 0)
        {
            history.IsPushPending = true;
        }
    }

    /// <summary>The ticks from <paramref name="startTick"/> to <paramref name="endTick"/> (both included) that exist,
    /// sharing their lists with the history.</summary>
    public static LogicLoggerData GetLoggerInfo(IFieldGrid fieldGrid, int startTick, int endTick)
    {
        // History ticks are numbered in ascending order, so walking the numbers of the range gives the ticks in their
        // order without walking the whole history, which grows with the level's age.
        var history = fieldGrid.HistoryChange;
        var slice = Spares<LogicLoggerData>.TryTake(SparesOf(history).Slices) ?? new LogicLoggerData();
        slice.Generation = fieldGrid.LogReleases.Generation;
        slice.IsReleased = false;
        var from = Math.Max(startTick, 0);
        var to = Math.Min(endTick, history.LastTick);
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
        var to = Math.Min(endTick, history.LastTick);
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

    /// <summary>The consumer is done with the slice: its ticks' records, lists and groups may serve again once the
    /// logic worker is still (see the type's remarks). Any thread; a slice not taken from this level's history is
    /// ignored.</summary>
    public static void Release(IFieldGrid fieldGrid, LogicLoggerData slice)
    {
        if (slice.Generation == 0 || slice.IsReleased)
        {
            return;
        }

        slice.IsReleased = true;
        fieldGrid.LogReleases.AddReleased(slice);
    }

    /// <summary>
    /// Recycles the released ticks at the front of the history, oldest first, stopping at the first tick still held;
    /// the newest tick stays, since it may still be appended to. Does nothing while a trigger waits, since a waiting
    /// trigger may still log into a group of a released tick. Logic worker only.
    /// </summary>
    internal static void RecycleReleased(IFieldGrid fieldGrid) => RecycleReleased(fieldGrid, fieldGrid.HistoryChange.LastTick);

    /// <summary>
    /// <see cref="PushLastHistoryTick"/> for a logic run that has logged nothing yet, at its start: nothing of the
    /// logic holds a record then, and once the push is pending nothing appends to the newest tick any more, so the
    /// newest tick is recycled too, when released with the ticks before it. The records of the run before thus serve
    /// again in this run, while they are still near. Logic worker only.
    /// </summary>
    internal static void PushRecyclingNewest(IFieldGrid fieldGrid)
    {
        PushLastHistoryTick(fieldGrid);
        var history = fieldGrid.HistoryChange;
        if (history.IsPushPending)
        {
            RecycleReleased(fieldGrid, history.LastTick + 1);
        }
    }

    // Recycles the released leading ticks older than the given one.
    private static void RecycleReleased(IFieldGrid fieldGrid, int keptTick)
    {
        var releases = fieldGrid.LogReleases;
        if (!releases.IsAny || FieldGridState.IsHaveTriggerInWave(fieldGrid) || fieldGrid.NextTriggerWave.Count > 0)
        {
            return;
        }

        var slices = t_releasedSlices ??= new List<LogicLoggerData>();
        var history = fieldGrid.HistoryChange;
        var spares = SparesOf(history);
        var recycled = releases.TakeReleased(slices, history, keptTick);
        RecycleSlices(slices, spares);
        if (recycled > 0)
        {
            RecycleFirstTicks(history, recycled, spares);
        }
    }

    /// <summary>Empties the history so that the next change opens tick 0. Every released tick serves again first, in
    /// any order and the newest too, since nothing appends to this history any more; ticks still held are dropped
    /// with it.</summary>
    public static void ClearAllLogs(IFieldGrid fieldGrid)
    {
        var releases = fieldGrid.LogReleases;
        if (releases.IsAny && !FieldGridState.IsHaveTriggerInWave(fieldGrid) && fieldGrid.NextTriggerWave.Count == 0)
        {
            var spares = SparesOf(fieldGrid);
            RecycleSlices(releases, spares);
            foreach (var (tick, changes) in fieldGrid.HistoryChange)
            {
                if (releases.TryTake(tick))
                {
                    RecycleTick(changes, spares);
                }
            }
        }

        releases.NextGeneration();
        fieldGrid.HistoryChange.Clear();
        fieldGrid.HistoryChange.OpenTick = null;
        fieldGrid.LastHistoryTick = -1;
        fieldGrid.IsCurrentPush = true;
    }

    private static void RecycleSlices(ChangeLogReleases releases, ChangeSpares spares)
    {
        var slices = t_releasedSlices ??= new List<LogicLoggerData>();
        releases.TakeSlices(slices);
        RecycleSlices(slices, spares);
    }

    private static void RecycleSlices(List<LogicLoggerData> slices, ChangeSpares spares)
    {
        foreach (var slice in slices)
        {
            // A slice only holds the tick lists, which the history recycles; the slice itself serves again at once.
            slice.Clear();
            Spares<LogicLoggerData>.Give(spares.Slices, slice);
        }

        slices.Clear();
    }

    private static void RecycleTick(List<Change> changes, ChangeSpares spares)
    {
        foreach (var change in CollectionsMarshal.AsSpan(changes))
        {
            var group = change.Group;
            change.Recycle(spares);
            group?.RecycleChange(spares.Groups);
        }

        changes.Clear();
        Spares<List<Change>>.Give(spares.Lists, changes);
    }

    // The map lists ticks in the order they were added only while nothing is removed from it (a removed entry's slot
    // takes the next tick added), so the first ticks are recycled and the ticks kept are added again, in order, to a
    // cleared map.
    private static void RecycleFirstTicks(LogicLoggerData history, int count, ChangeSpares spares)
    {
        if (count == history.Count)
        {
            RecycleAllTicks(history, spares);
            return;
        }

        var kept = t_keptTicks ??= new List<KeyValuePair<int, List<Change>>>();
        var index = 0;
        foreach (var tick in history)
        {
            if (index++ >= count)
            {
                kept.Add(tick);
                continue;
            }

            if (ReferenceEquals(tick.Value, history.OpenTick))
            {
                history.OpenTick = null;
            }

            RecycleTick(tick.Value, spares);
        }

        history.Clear();
        foreach (var (tick, changes) in kept)
        {
            history.Add(tick, changes);
        }

        kept.Clear();
    }

    private static void RecycleAllTicks(LogicLoggerData history, ChangeSpares spares)
    {
        foreach (var tick in history)
        {
            RecycleTick(tick.Value, spares);
        }

        history.Clear();
        history.OpenTick = null;
    }
}

using System.Runtime.InteropServices;

namespace Vexo.Board.Model.Changes;

/// <summary>
/// The ticks of the change log a consumer is done with, handed from the consumer's thread to the logic worker,
/// which recycles them at its next still moment (<see cref="FieldGridLog.RecycleReleased"/>). Every clearing of the
/// log starts a new generation, so that a release meant for a level before is ignored.
/// </summary>
public sealed class ChangeLogReleases
{
    private readonly Lock _gate = new();
    private readonly HashSet<int> _ticks = new();
    private readonly List<LogicLoggerData> _slices = new();
    private int _generation = 1;
    private bool _isAny;

    /// <summary>The generation of the log as it is now; slices of the history carry it.</summary>
    public int Generation => Volatile.Read(ref _generation);

    /// <summary>Whether any release is waiting; read without the lock, so it may lag by a call.</summary>
    internal bool IsAny => Volatile.Read(ref _isAny);

    /// <summary>Files the slice's ticks as released, when the slice belongs to the log's current generation, and the
    /// slice itself, to serve again as a slice once emptied.</summary>
    internal void AddReleased(LogicLoggerData slice)
    {
        lock (_gate)
        {
            if (slice.Generation == _generation)
            {
                foreach (var tick in slice.Keys)
                {
                    _ticks.Add(tick);
                }
            }

            _slices.Add(slice);
            Volatile.Write(ref _isAny, true);
        }
    }

    /// <summary>Moves the released slices into the list and takes the releases of the history's leading ticks, oldest
    /// first, up to the first one not released or <paramref name="keptTick"/>, which stays: their count.</summary>
    internal int TakeReleased(List<LogicLoggerData> slices, LogicLoggerData history, int keptTick)
    {
        lock (_gate)
        {
            MoveSlices(slices);
            var count = 0;
            foreach (var tick in history.Keys)
            {
                if (tick >= keptTick || !_ticks.Remove(tick))
                {
                    break;
                }

                count++;
            }

            Volatile.Write(ref _isAny, _ticks.Count > 0);
            return count;
        }
    }

    /// <summary>Moves the released slices into the list.</summary>
    internal void TakeSlices(List<LogicLoggerData> into)
    {
        lock (_gate)
        {
            MoveSlices(into);
            Volatile.Write(ref _isAny, _ticks.Count > 0);
        }
    }

    // Under the gate.
    private void MoveSlices(List<LogicLoggerData> into)
    {
        into.AddRange(CollectionsMarshal.AsSpan(_slices));
        _slices.Clear();
    }

    /// <summary>Takes the tick's release when it was filed.</summary>
    internal bool TryTake(int tick)
    {
        lock (_gate)
        {
            var isTaken = _ticks.Remove(tick);
            Volatile.Write(ref _isAny, _ticks.Count > 0 || _slices.Count > 0);
            return isTaken;
        }
    }

    /// <summary>Drops every waiting release and starts the next generation.</summary>
    internal void NextGeneration()
    {
        lock (_gate)
        {
            Volatile.Write(ref _generation, _generation + 1);
            _ticks.Clear();
            _slices.Clear();
            Volatile.Write(ref _isAny, false);
        }
    }
}

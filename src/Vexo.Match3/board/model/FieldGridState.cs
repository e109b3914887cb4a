using System.Runtime.InteropServices;
using Vexo.Board.Model.Contracts;
using Vexo.Core.Collections;

namespace Vexo.Board.Model;

/// <summary>The board's random draws and its two trigger waves. Every random choice of the board logic goes through
/// <see cref="RandomNext"/>, <see cref="RandomRange"/> or <see cref="RandomShuffleList{T}"/>, in a fixed order.</summary>
public static class FieldGridState
{
    /// <summary>One sample scaled to an integer from 0 to 2147483646.</summary>
    public static int RandomNext(IFieldGrid fieldGrid) => (int)(fieldGrid.GridRandom.Sample() * 2147483647.0);

    /// <summary>An integer in [from, to). A span of 0 or 1 answers <paramref name="from"/> without drawing.</summary>
    public static int RandomRange(IFieldGrid fieldGrid, int from, int to)
    {
        if (from > to)
        {
            throw new ArgumentOutOfRangeException(nameof(from), from, "RandomRange needs from <= to (to = " + to + ").");
        }

        var span = unchecked((uint)(to - from));
        if (span <= 1)
        {
            return from;
        }

        return unchecked((int)(uint)(fieldGrid.GridRandom.Sample() * span) + from);
    }

    /// <summary>Reorders the list in place: the board's quicksort with a comparison that ignores the elements and
    /// draws two numbers instead. Fewer than two elements draw nothing.</summary>
    public static void RandomShuffleList<T>(IFieldGrid fieldGrid, IList<T> list)
    {
        if (list.Count < 2)
        {
            return;
        }

        var random = fieldGrid.GridRandom;
        if (list is List<T> concrete)
        {
            ShuffleSort<T, ListItems<T>>(new ListItems<T>(concrete), random, 0, list.Count - 1);
        }
        else
        {
            ShuffleSort<T, AnyItems<T>>(new AnyItems<T>(list), random, 0, list.Count - 1);
        }
    }

    /// <summary>Draws exactly what <see cref="RandomShuffleList{T}"/> draws for a list of <paramref name="count"/>
    /// elements, without a list: its comparison never looks at the elements, so the sort's course depends only on
    /// the count and the numbers drawn.</summary>
    public static void RandomShuffleDraws(IFieldGrid fieldGrid, int count)
    {
        if (count >= 2)
        {
            fieldGrid.GridRandom.DrawShuffleCourse(0, count - 1);
        }
    }

    /// <summary>The board's own quicksort (middle pivot, not stable). Orders the generation conditions and, with a
    /// drawing comparison, shuffles; a library sort would order equal keys differently and change replays.</summary>
    public static void QuickSort<T>(IList<T> list, Comparison<T> comparison)
    {
        if (list.Count < 2)
        {
            return;
        }

        if (list is List<T> concrete)
        {
            // The same sort through the list's own indexer, without an interface call per element.
            Sort<T, ListItems<T>>(new ListItems<T>(concrete), comparison, 0, list.Count - 1);
        }
        else
        {
            Sort<T, AnyItems<T>>(new AnyItems<T>(list), comparison, 0, list.Count - 1);
        }
    }

    /// <summary>Files the trigger in the next wave or the current one, in front of the first trigger of a higher stage.</summary>
    public static void AddTriggerAction(IFieldGrid fieldGrid, BaseTrigger trigger, bool isInNewWave)
    {
        var wave = isInNewWave ? fieldGrid.NextTriggerWave : fieldGrid.CurrentTriggerWave;
        // The current wave's taken triggers have run: a trigger is filed among the ones still waiting.
        var start = isInNewWave ? 0 : fieldGrid.CurrentTriggerWaveTaken;
        var count = wave.Count;
        var at = count;
        // Filed this way a wave stays in stage order, so when its last trigger's stage is not higher none is, and
        // when it is higher the walk stops at it at the latest.
        if (count != start && wave[count - 1].OrderStage > trigger.OrderStage)
        {
            at = start;
            while (wave[at].OrderStage <= trigger.OrderStage)
            {
                at++;
            }
        }

        // The slot is added empty and the trigger stored through a span: the list's own store of a trigger checks
        // its kind against the abstract one, a cast lookup every time, and an empty one needs no check.
        wave.Add(null!);
        var slots = CollectionsMarshal.AsSpan(wave);
        if (at != count)
        {
            slots[at..count].CopyTo(slots[(at + 1)..]);
        }

        slots[at] = trigger;
    }

    public static void AddTriggerAction(IFieldGrid fieldGrid, List<BaseTrigger> triggers, bool isInNewWave)
    {
        for (var i = 0; i < triggers.Count; i++)
        {
            AddTriggerAction(fieldGrid, triggers[i], isInNewWave);
        }
    }

    public static void AddTriggerAction(IFieldGrid fieldGrid, IEnumerable<BaseTrigger> triggers, bool isInNewWave)
    {
        foreach (var trigger in triggers)
        {
            AddTriggerAction(fieldGrid, trigger, isInNewWave);
        }
    }

    /// <summary>Takes the first trigger of the current wave; null when it is empty. A taken trigger stays in the list,
    /// counted in <see cref="IFieldGrid.CurrentTriggerWaveTaken"/>, until the wave is drained: a wave's triggers are
    /// taken one by one from the front, and shifting the rest each time costs a store per waiting trigger.</summary>
    public static BaseTrigger? GetCurrentTrigger(IFieldGrid fieldGrid)
    {
        var wave = fieldGrid.CurrentTriggerWave;
        var taken = fieldGrid.CurrentTriggerWaveTaken;
        if (taken >= wave.Count)
        {
            if (taken > 0)
            {
                wave.Clear();
                fieldGrid.CurrentTriggerWaveTaken = 0;
            }

            return null;
        }

        fieldGrid.CurrentTriggerWaveTaken = taken + 1;
        return wave[taken];
    }

    public static bool IsHaveTriggerInWave(IFieldGrid fieldGrid) =>
        fieldGrid.CurrentTriggerWave.Count > fieldGrid.CurrentTriggerWaveTaken;

    /// <summary>Swaps the two lists: the next wave becomes current, the drained list becomes the next wave.</summary>
    public static void ResetNewWaveToCurrent(IFieldGrid fieldGrid)
    {
        DropTaken(fieldGrid);
        (fieldGrid.CurrentTriggerWave, fieldGrid.NextTriggerWave) = (fieldGrid.NextTriggerWave, fieldGrid.CurrentTriggerWave);
    }

    public static void CleanAllTriggerWaves(IFieldGrid fieldGrid)
    {
        fieldGrid.NextTriggerWave.Clear();
        fieldGrid.CurrentTriggerWave.Clear();
        fieldGrid.CurrentTriggerWaveTaken = 0;
    }

    // The current wave without the triggers taken from it.
    private static void DropTaken(IFieldGrid fieldGrid)
    {
        var taken = fieldGrid.CurrentTriggerWaveTaken;
        if (taken > 0)
        {
            fieldGrid.CurrentTriggerWave.RemoveRange(0, taken);
            fieldGrid.CurrentTriggerWaveTaken = 0;
        }
    }

    private static void Sort<T, TItems>(TItems list, Comparison<T> comparison, int lo, int hi)
        where TItems : struct, IItems<T>
    {
        if (lo >= hi)
        {
            return;
        }

        var pivot = list[lo + ((hi - lo) / 2)];
        var low = lo;
        var high = hi;
        while (true)
        {
            while (low < hi && comparison(list[low], pivot) < 0)
            {
                low++;
            }

            while (high > lo && comparison(pivot, list[high]) < 0)
            {
                high--;
            }

            if (low > high)
            {
                break;
            }

            (list[low], list[high]) = (list[high], list[low]);
            low++;
            high--;
        }

        if (lo < high)
        {
            Sort<T, TItems>(list, comparison, lo, high);
        }

        if (low < hi)
        {
            Sort<T, TItems>(list, comparison, low, hi);
        }
    }

    // Sort with the drawing comparison in place of a delegate: the same draws and the same swaps. Each scan goes on
    // while the comparison answers lower, so a scan is one run of lower answers, drawn at once.
    private static void ShuffleSort<T, TItems>(TItems list, BoardRandom random, int lo, int hi)
        where TItems : struct, IItems<T>
    {
        if (lo >= hi)
        {
            return;
        }

        var low = lo;
        var high = hi;
        while (true)
        {
            low += random.DrawLowerRun(hi - low);
            high -= random.DrawLowerRun(high - lo);
            if (low > high)
            {
                break;
            }

            (list[low], list[high]) = (list[high], list[low]);
            low++;
            high--;
        }

        if (lo < high)
        {
            ShuffleSort<T, TItems>(list, random, lo, high);
        }

        if (low < hi)
        {
            ShuffleSort<T, TItems>(list, random, low, hi);
        }
    }

    private interface IItems<T>
    {
        T this[int index] { get; set; }
    }

    private readonly struct ListItems<T>(List<T> list) : IItems<T>
    {
        public T this[int index]
        {
            get => list[index];
            set => list[index] = value;
        }
    }

    private readonly struct AnyItems<T>(IList<T> list) : IItems<T>
    {
        public T this[int index]
        {
            get => list[index];
            set => list[index] = value;
        }
    }

}

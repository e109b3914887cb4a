using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Vexo.Board.Model;

/// <summary>The board's seeded generator: the subtractive generator with 55 lags (seed constant 161803398, second
/// index starting at 31). Replays depend on it number for number, so it is written out here and never swapped for
/// a library generator. Not safe for concurrent use.</summary>
/// <remarks>Every value is the one 55 before it minus the one 24 before it, so the values are made a block at a
/// time, several side by side, and handed out in order; what is made ahead is only the future of the same sequence.
/// </remarks>
public sealed class BoardRandom
{
    private const int Mseed = 161803398;
    private const int Mbig = int.MaxValue;
    private const int Lags = 55;
    private const int ShortLag = 24;
    private const int Block = 512;

    // Comparisons answered ahead at a time: a 64-bit word of them.
    private const int WindowComparisons = 64;

    // The last Lags values handed out (or the seeding's state) and then the values made ahead, in sequence order:
    // _values[k] = _values[k - Lags] - _values[k - ShortLag], with Mbig added when negative.
    private readonly int[] _values = new int[Lags + Block];
    private int _next = Lags;
    private int _end = Lags;

    // The answers of the comparisons of the value pairs from _next on (bit i: pair i's first draw is the lower),
    // valid for _windowCount of them; any other draw moves the pairing, so it empties the window.
    private ulong _window;
    private int _windowCount;

    // Parts of up to this many items are drawn whole from the window's answers.
    private const int SmallPart = 4;

    // How many answers the course of a part of three, and of four, reads at most.
    private const int ThreeItemAnswers = 6;
    private const int FourItemAnswers = 11;

    // The comparisons the whole course of a part of three or four draws, by the answers ahead (bit i: answer i);
    // null while they are worked out, by running the course over each answer pattern.
    private static readonly byte[]? s_threeItemDraws = SmallPartDraws(3, ThreeItemAnswers);
    private static readonly byte[]? s_fourItemDraws = SmallPartDraws(4, FourItemAnswers);

    public BoardRandom(int seed)
    {
        Span<int> seeds = stackalloc int[56];
        unchecked
        {
            // The most negative seed stays as it is; every step wraps in 32 bits.
            var t = seed >= 0 ? seed : -seed;
            var mj = Mseed - t;
            seeds[55] = mj;
            var mk = 1;
            for (var i = 1; i < 55; i++)
            {
                var ii = 21 * i % 55;
                seeds[ii] = mk;
                mk = mj - mk;
                if (mk < 0)
                {
                    mk += Mbig;
                }

                mj = seeds[ii];
            }

            for (var round = 0; round < 4; round++)
            {
                for (var i = 1; i < 56; i++)
                {
                    seeds[i] -= seeds[1 + ((i + 30) % 55)];
                    if (seeds[i] < 0)
                    {
                        seeds[i] += Mbig;
                    }
                }
            }
        }

        // The generator's first index starts before entry 1 and its second at entry 31: in sequence order the
        // entries are the 55 values before the first one drawn.
        seeds[1..].CopyTo(_values);
    }

    /// <summary>Draws comparisons, each of two samples compared as the board's integer draws (a sample times
    /// 2147483647, truncated), while the first is the lower, stopping at <paramref name="limit"/> lower ones;
    /// answers how many were lower. Draws that many comparisons and the one that ended the run, if any; a limit of 0
    /// or less draws nothing.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int DrawLowerRun(int limit)
    {
        if (limit <= 0)
        {
            return 0;
        }

        var run = BitOperations.TrailingZeroCount(~_window);
        if (run < _windowCount && run < limit)
        {
            // Two shifts: a run of 63 takes the whole word, and a shift by 64 would shift by nothing.
            _window = (_window >> run) >> 1;
            _windowCount -= run + 1;
            _next += 2 * (run + 1);
            return run;
        }

        return DrawLowerRunAcrossWindows(limit);
    }

    /// <summary>Draws what the board's quicksort draws when its comparison draws instead of looking at the items
    /// (see <see cref="FieldGridState.RandomShuffleDraws"/>): the sort's course over the indexes from
    /// <paramref name="lo"/> to <paramref name="hi"/> depends only on the answers.</summary>
    internal void DrawShuffleCourse(int lo, int hi)
    {
        // The right part is sorted last, so it is the loop rather than a call.
        while (lo < hi)
        {
            if (hi - lo < SmallPart && TryDrawSmallPart(hi - lo + 1))
            {
                return;
            }

            var low = lo;
            var high = hi;
            while (true)
            {
                SkipInnerRounds(ref low, ref high);
                low += DrawLowerRun(hi - low);
                high -= DrawLowerRun(high - lo);
                if (low > high)
                {
                    break;
                }

                low++;
                high--;
            }

            if (lo < high)
            {
                DrawShuffleCourse(lo, high);
            }

            lo = low;
        }
    }

    // Most parts are small: a part of two draws two comparisons whatever they answer, larger ones look their count up
    // by the answers ahead, when the window holds all their course may read.
    private bool TryDrawSmallPart(int size)
    {
        if (size == 2)
        {
            if (_windowCount < 2)
            {
                return false;
            }

            TakeFromWindow(2);
            return true;
        }

        var (table, answers) = size == 3 ? (s_threeItemDraws, ThreeItemAnswers) : (s_fourItemDraws, FourItemAnswers);
        if (table is null || _windowCount < answers)
        {
            return false;
        }

        TakeFromWindow(table[(int)(_window & ((1UL << answers) - 1))]);
        return true;
    }

    private static byte[] SmallPartDraws(int size, int answers)
    {
        var table = new byte[1 << answers];
        // A course this short reads only the window's answers and never fills it, so one generator serves every
        // pattern (type load stays cheap: thousands of seedings otherwise).
        var random = new BoardRandom(0);
        for (var pattern = 0; pattern < table.Length; pattern++)
        {
            random._window = (ulong)pattern;
            random._windowCount = WindowComparisons;
            random._next = Lags;
            random.DrawShuffleCourse(0, size - 1);
            var drawn = WindowComparisons - random._windowCount;
            if (drawn > answers)
            {
                throw new InvalidOperationException("A part of " + size + " read " + drawn + " answers.");
            }

            table[pattern] = (byte)drawn;
        }

        return table;
    }

    // A round of the partition draws a run for each side, each ended by a higher answer, and moves each side on by
    // its run plus one. A round whose second higher answer comes within high - low answers is neither the last
    // round nor cut short by a limit, so the rounds the window answers that way are taken at once: an answer with an
    // even number of higher ones before it belongs to the low side's run.
    private void SkipInnerRounds(ref int low, ref int high)
    {
        // Small parts end within a round or two, where the scan alone is cheaper.
        var answers = Math.Min(high - low + 1, _windowCount);
        if (answers < 8)
        {
            return;
        }

        var higher = ~_window & (answers == WindowComparisons ? ulong.MaxValue : (1UL << answers) - 1);
        var count = BitOperations.PopCount(higher);
        if (count < 2)
        {
            return;
        }

        // Whole rounds only: an odd higher answer at the end starts a round that is not taken.
        if ((count & 1) != 0)
        {
            higher &= ~(1UL << (63 - BitOperations.LeadingZeroCount(higher)));
        }

        var taken = 64 - BitOperations.LeadingZeroCount(higher);
        // Bit i: whether the higher answers before i are odd in number, i.e. i belongs to the high side's run.
        var odd = higher;
        odd ^= odd << 1;
        odd ^= odd << 2;
        odd ^= odd << 4;
        odd ^= odd << 8;
        odd ^= odd << 16;
        odd ^= odd << 32;
        odd ^= higher;
        var takenMask = taken == WindowComparisons ? ulong.MaxValue : (1UL << taken) - 1;
        var lowSide = BitOperations.PopCount(~odd & takenMask);
        low += lowSide;
        high -= taken - lowSide;
        TakeFromWindow(taken);
    }

    /// <summary>One sample in [0, 1).</summary>
    public double Sample()
    {
        if (_next == _end)
        {
            MakeAhead(1);
        }

        _windowCount = 0;
        return _values[_next++] * (1.0 / Mbig);
    }

    /// <summary>A raw value as the board's integer draw makes it of the sample: times 2147483647, truncated.</summary>
    internal static int Scaled(int raw) => (int)(raw * (1.0 / Mbig) * 2147483647.0);

    // Whether the first raw value's integer draw is lower than the second's. Scaling and truncating moves a value by
    // less than 1 and never up, and keeps order: values two or more apart compare as they are; only neighbours need
    // the scaled values.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static bool IsLower(int a, int b)
    {
        unchecked
        {
            var lower = a < b - 1;
            if (!lower && a <= b + 1)
            {
                lower = Scaled(a) < Scaled(b);
            }

            return lower;
        }
    }

    // The run goes to the window's end or the limit: takes what the window holds and answers the rest from new windows.
    private int DrawLowerRunAcrossWindows(int limit)
    {
        var run = 0;
        while (true)
        {
            if (_windowCount == 0)
            {
                FillWindow();
            }

            var ones = Math.Min(BitOperations.TrailingZeroCount(~_window), _windowCount);
            var wanted = limit - run;
            if (ones >= wanted)
            {
                TakeFromWindow(wanted);
                return limit;
            }

            if (ones < _windowCount)
            {
                TakeFromWindow(ones + 1);
                return run + ones;
            }

            TakeFromWindow(ones);
            run += ones;
        }
    }

    private void TakeFromWindow(int comparisons)
    {
        _window = comparisons >= WindowComparisons ? 0 : _window >> comparisons;
        _windowCount -= comparisons;
        _next += 2 * comparisons;
    }

    private void FillWindow()
    {
        if (_end - _next < 2 * WindowComparisons)
        {
            MakeAhead(2 * WindowComparisons);
        }

        _window = LowerBits(_values.AsSpan(_next, 2 * WindowComparisons));
        _windowCount = WindowComparisons;
    }

    /// <summary>The answers of <see cref="IsLower"/> for the 64 pairs of values, pair i's in bit i.</summary>
    internal static ulong LowerBits(ReadOnlySpan<int> pairs)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pairs.Length, 2 * WindowComparisons, nameof(pairs));

        // Four pairs a vector, each pair's first value moved beside its second, both compared as 32-bit values
        // exactly as IsLower compares them; a window with neighbours in it is answered pair by pair.
        ref var values = ref MemoryMarshal.GetReference(pairs);
        ulong window = 0;
        uint near = 0;
        var one = Vector256<int>.One;
        for (var j = 0; j < WindowComparisons / 4; j++)
        {
            var v = Vector256.LoadUnsafe(ref values, (nuint)(8 * j));
            var first = Vector256.ShiftLeft(v.AsInt64(), 32).AsInt32();
            var lower = Vector256.GreaterThan(v - one, first);
            var higher = Vector256.GreaterThan(first, v + one);
            window |= (ulong)lower.AsInt64().ExtractMostSignificantBits() << (4 * j);
            near |= ~(lower | higher).AsInt64().ExtractMostSignificantBits();
        }

        if ((near & 0xF) == 0)
        {
            return window;
        }

        window = 0;
        for (var i = 0; i < WindowComparisons; i++)
        {
            window |= (ulong)(IsLower(pairs[2 * i], pairs[(2 * i) + 1]) ? 1 : 0) << i;
        }

        return window;
    }

    // Makes sure at least the count of values is made ahead: keeps the last Lags handed out and what is ahead at
    // the front, and makes values up to the end of the storage.
    private void MakeAhead(int count)
    {
        if (_end - _next >= count)
        {
            return;
        }

        var kept = _end - (_next - Lags);
        Array.Copy(_values, _next - Lags, _values, 0, kept);
        _next = Lags;
        _end = kept;
        ref var values = ref MemoryMarshal.GetArrayDataReference(_values);
        var k = _end;
        var length = _values.Length;
        unchecked
        {
            // A value reads nothing made less than ShortLag before it, so a vector's lanes never read each other.
            for (; k + Vector256<int>.Count <= length; k += Vector256<int>.Count)
            {
                var r = Vector256.LoadUnsafe(ref values, (nuint)(k - Lags)) - Vector256.LoadUnsafe(ref values, (nuint)(k - ShortLag));
                r += Vector256.ShiftRightArithmetic(r, 31) & Vector256.Create(Mbig);
                r.StoreUnsafe(ref values, (nuint)k);
            }

            for (; k < length; k++)
            {
                var r = Unsafe.Add(ref values, k - Lags) - Unsafe.Add(ref values, k - ShortLag);
                r += (r >> 31) & Mbig;
                Unsafe.Add(ref values, k) = r;
            }
        }

        _end = length;
    }
}

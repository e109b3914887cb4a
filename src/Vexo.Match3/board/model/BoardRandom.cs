using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vexo.Board.Model;

/// <summary>The board's seeded generator: the subtractive generator with 55 lags (seed constant 161803398, second
/// index starting at 31). Replays depend on it number for number, so it is written out here and never swapped for
/// a library generator. Not safe for concurrent use.</summary>
public sealed class BoardRandom
{
    private const int Mseed = 161803398;
    private const int Mbig = int.MaxValue;

    private readonly int[] _seedArray = new int[56];
    private int _inext;
    private int _inextp;

    public BoardRandom(int seed)
    {
        unchecked
        {
            // The most negative seed stays as it is; every step wraps in 32 bits.
            var t = seed >= 0 ? seed : -seed;
            var mj = Mseed - t;
            _seedArray[55] = mj;
            var mk = 1;
            for (var i = 1; i < 55; i++)
            {
                var ii = 21 * i % 55;
                _seedArray[ii] = mk;
                mk = mj - mk;
                if (mk < 0)
                {
                    mk += Mbig;
                }

                mj = _seedArray[ii];
            }

            for (var round = 0; round < 4; round++)
            {
                for (var i = 1; i < 56; i++)
                {
                    _seedArray[i] -= _seedArray[1 + ((i + 30) % 55)];
                    if (_seedArray[i] < 0)
                    {
                        _seedArray[i] += Mbig;
                    }
                }
            }

            _inext = 0;
            _inextp = 31;
        }
    }

    /// <summary>Draws two samples, as two calls of <see cref="Sample"/> would, and compares them as the board's
    /// integer draws (a sample times 2147483647, truncated): -1 when the first is lower, 0 when equal, else 1.</summary>
    public int CompareNextTwo()
    {
        unchecked
        {
            ref var seeds = ref MemoryMarshal.GetArrayDataReference(_seedArray);
            var next = _inext;
            var nextp = _inextp;
            var a = Step(ref seeds, ref next, ref nextp);
            var b = Step(ref seeds, ref next, ref nextp);
            _inext = next;
            _inextp = nextp;

            // Scaling and truncating moves a value by less than 1 and never up, and keeps order: values two or more
            // apart compare as they are; only neighbours need the scaled values.
            if (a < b - 1)
            {
                return -1;
            }

            if (a > b + 1)
            {
                return 1;
            }

            var scaledA = Scaled(a);
            var scaledB = Scaled(b);
            return scaledA < scaledB ? -1 : scaledA == scaledB ? 0 : 1;
        }
    }

    /// <summary>A raw value as the board's integer draw makes it of the sample: times 2147483647, truncated.</summary>
    internal static int Scaled(int raw) => (int)(raw * (1.0 / Mbig) * 2147483647.0);

    // One step of the generator on the seed array (indices always within 1..55); answers the raw value.
    private static int Step(ref int seeds, ref int next, ref int nextp)
    {
        unchecked
        {
            if (++next >= 56)
            {
                next = 1;
            }

            if (++nextp >= 56)
            {
                nextp = 1;
            }

            // Mbig added to a negative difference, without a branch (half the differences are negative).
            var r = Unsafe.Add(ref seeds, next) - Unsafe.Add(ref seeds, nextp);
            r += (r >> 31) & Mbig;
            Unsafe.Add(ref seeds, next) = r;
            return r;
        }
    }

    /// <summary>One sample in [0, 1).</summary>
    public double Sample()
    {
        var next = _inext;
        var nextp = _inextp;
        var r = Step(ref MemoryMarshal.GetArrayDataReference(_seedArray), ref next, ref nextp);
        _inext = next;
        _inextp = nextp;
        return r * (1.0 / Mbig);
    }
}

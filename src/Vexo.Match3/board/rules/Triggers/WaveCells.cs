using Vexo.Core;

namespace Vexo.Board.Rules.Triggers;

/// <summary>
/// The cells one wave of a blast went on through, as offsets of the blast's structure: a mark per offset near the
/// structure's centre and a set for the few beyond, so that the wave's adds and the next wave's look-ups hash
/// nothing. Emptied by moving to a new mark. A custom structure's cells, near the board's origin, are marked the
/// same way.
/// </summary>
internal sealed class WaveCells
{
    // Offsets from -Reach to Reach - 1 on both axes are marked in place.
    internal const int Reach = 32;
    private const int Side = 2 * Reach;

    private readonly int[] _marks = new int[Side * Side];
    private readonly HashSet<Point> _beyond = new(PointEqualityComparer.Instance);
    private int _mark = 1;

    public void Add(Point offset)
    {
        if (IndexOf(offset) is var index and >= 0)
        {
            _marks[index] = _mark;
        }
        else
        {
            _beyond.Add(offset);
        }
    }

    public bool Contains(Point offset) =>
        IndexOf(offset) is var index and >= 0 ? _marks[index] == _mark : _beyond.Contains(offset);

    public void Clear()
    {
        if (++_mark == int.MaxValue)
        {
            Array.Clear(_marks);
            _mark = 1;
        }

        if (_beyond.Count > 0)
        {
            _beyond.Clear();
        }
    }

    private static int IndexOf(Point offset)
    {
        var column = offset.x + Reach;
        var row = offset.y + Reach;
        return (uint)column < Side && (uint)row < Side ? (column * Side) + row : -1;
    }
}

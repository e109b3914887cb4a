namespace Vexo.Board.Model.Matchers;

/// <summary>
/// The board's matcher groups as arrays, in the map's order: every group, and the groups whose tests read a given
/// state. The mutations that offer a piece to the groups or re-test it after a change walk these instead of the map
/// (a falling piece's motion flag changes twice a pass, and only a few groups read it). Made again after the map
/// gained a group or was emptied.
/// </summary>
public sealed class MatchGroupIndex
{
    private readonly Dictionary<IMatch, MatchGroup> _groups;
    private readonly MatchGroup[]?[] _byReads = new MatchGroup[]?[(int)MatchReads.All + 1];
    private MatchGroup[]? _every;
    private int _indexedCount = -1;

    public MatchGroupIndex(Dictionary<IMatch, MatchGroup> groups)
    {
        _groups = groups;
    }

    /// <summary>Every group of the map.</summary>
    public MatchGroup[] Every
    {
        get
        {
            Check();
            return _every ??= [.. _groups.Values];
        }
    }

    /// <summary>The groups whose tests read any of <paramref name="changes"/>.</summary>
    public MatchGroup[] Reading(MatchReads changes)
    {
        Check();
        var index = (int)(changes & MatchReads.All);
        return _byReads[index] ??= Make(changes & MatchReads.All);
    }

    /// <summary>The map was emptied or gained a group.</summary>
    public void Forget()
    {
        _every = null;
        Array.Clear(_byReads);
        _indexedCount = _groups.Count;
    }

    // A group added past the board's own functions still shows in the count.
    private void Check()
    {
        if (_indexedCount != _groups.Count)
        {
            Forget();
        }
    }

    private MatchGroup[] Make(MatchReads changes)
    {
        var made = new List<MatchGroup>();
        foreach (var group in _groups.Values)
        {
            if ((group.Reads & changes) != 0)
            {
                made.Add(group);
            }
        }

        return [.. made];
    }
}

using System.Numerics;

namespace Vexo.Board.Model.Matchers;

/// <summary>
/// The board's matcher groups as lists, in the map's order: every group, and the groups whose tests read a given
/// state. The mutations that offer a piece to the groups or re-test it after a change walk these instead of the map
/// (a falling piece's motion flag changes twice a pass, and only a few groups read it). Filled again, in place, after
/// the map gained a group or was emptied.
/// </summary>
public sealed class MatchGroupIndex
{
    private const int ReadsKinds = (int)MatchReads.All + 1;

    private readonly Dictionary<IMatch, MatchGroup> _groups;
    private readonly List<MatchGroup> _every = new();
    private readonly MatchGroup?[] _inSlots = new MatchGroup?[MatchGroup.Slots];
    private readonly List<MatchGroup> _withoutSlot = new();
    private readonly List<MatchGroup>[] _byReads = new List<MatchGroup>[ReadsKinds];

    // Bit i set: the list of reads i is filled for the map as it stands; bit ReadsKinds: the list of every group.
    private int _filled;
    private int _indexedCount = -1;

    public MatchGroupIndex(Dictionary<IMatch, MatchGroup> groups)
    {
        _groups = groups;
        for (var i = 0; i < ReadsKinds; i++)
        {
            _byReads[i] = new List<MatchGroup>();
        }
    }

    /// <summary>Every group of the map.</summary>
    public List<MatchGroup> Every
    {
        get
        {
            Check();
            FillEvery();
            return _every;
        }
    }

    /// <summary>The group in each slot, null for a slot no group of the map holds.</summary>
    public ReadOnlySpan<MatchGroup?> InSlots
    {
        get
        {
            Check();
            FillEvery();
            return _inSlots;
        }
    }

    /// <summary>The groups without a slot, in the map's order.</summary>
    public List<MatchGroup> WithoutSlot
    {
        get
        {
            Check();
            FillEvery();
            return _withoutSlot;
        }
    }

    /// <summary>The groups whose tests read any of <paramref name="changes"/>.</summary>
    public List<MatchGroup> Reading(MatchReads changes)
    {
        Check();
        var index = (int)(changes & MatchReads.All);
        var list = _byReads[index];
        if ((_filled & (1 << index)) == 0)
        {
            list.Clear();
            foreach (var group in _groups.Values)
            {
                if ((group.Reads & (MatchReads)index) != 0)
                {
                    list.Add(group);
                }
            }

            _filled |= 1 << index;
        }

        return list;
    }

    /// <summary>The map was emptied or gained a group.</summary>
    public void Forget()
    {
        _filled = 0;
        _indexedCount = _groups.Count;
    }

    private void FillEvery()
    {
        if ((_filled & (1 << ReadsKinds)) != 0)
        {
            return;
        }

        _every.Clear();
        _withoutSlot.Clear();
        Array.Clear(_inSlots);
        foreach (var group in _groups.Values)
        {
            _every.Add(group);
            if (group.Bit == 0)
            {
                _withoutSlot.Add(group);
            }
            else
            {
                _inSlots[BitOperations.TrailingZeroCount(group.Bit)] = group;
            }
        }

        _filled |= 1 << ReadsKinds;
    }

    // A group added past the board's own functions still shows in the count.
    private void Check()
    {
        if (_indexedCount != _groups.Count)
        {
            Forget();
        }
    }
}

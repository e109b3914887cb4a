using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vexo.Board.Model.Changes;

/// <summary>
/// Groups a slice's changes by group (by identity), in the order groups are first met, each group's changes in logged
/// order: the grouping of <see cref="Change.SortBySyncGroup(LogicLoggerData)"/> without a map. A group is known as met
/// in this sorting by the sorting's number written into it, so no change asks a hash lookup. Nearly every group holds
/// a single change (a fall, a new piece), so a group's first change is kept on the group itself (a field store, which
/// an array of records would check for the record's kind) and a list is taken only for its second; the lists serve
/// the next sorting again.
/// </summary>
internal sealed class SyncGroupSorter
{
    private const int InitialGroups = 64;

    private static long s_sortings;

    private readonly List<List<Change>> _spareLists = new();

    // Lent out for every group of one change in turn, so that those groups take no list of their own.
    private readonly List<Change> _single = new(1);

    private SyncGroup[] _groups = new SyncGroup[InitialGroups];
    private List<Change>?[] _lists = new List<Change>?[InitialGroups];

    // One past the last index that took a list, raised as lists are taken: a sorting stopped by a fault still
    // leaves every list it took where the next sorting gives it back.
    private int _listsEnd;

    private long _sorting;

    /// <summary>The groups met in the last sorting.</summary>
    public int Count { get; private set; }

    /// <summary>The group met <paramref name="index"/>-th in the last sorting.</summary>
    public SyncGroup GroupAt(int index) => _groups[index];

    /// <summary>The group's first change in the slice.</summary>
    public Change FirstAt(int index) => _groups[index].SortingFirst!;

    /// <summary>How many of the slice's changes the group holds.</summary>
    public int CountAt(int index) => _lists[index]?.Count ?? 1;

    /// <summary>The group's changes in logged order. The list of a group of one change is shared by all such groups:
    /// it holds that change only until the next call.</summary>
    public List<Change> ChangesAt(int index) => _lists[index] ?? Lend(FirstAt(index));

    /// <summary>The list shared by the groups of one change, holding only <paramref name="change"/> until the next
    /// call.</summary>
    public List<Change> Lend(Change change)
    {
        if (_single.Count == 1)
        {
            CollectionsMarshal.AsSpan(_single)[0] = change;
        }
        else
        {
            _single.Clear();
            ChangeLists.Append(_single, change);
        }

        return _single;
    }

    /// <summary>Sorts the slice: <see cref="Begin"/>, then <see cref="Add"/> with each change in logged order.</summary>
    public void Sort(LogicLoggerData slice)
    {
        Begin();
        foreach (var tick in slice)
        {
            foreach (var change in tick.Value)
            {
                Add(change, Change.GroupOf(change));
            }
        }
    }

    /// <summary>Starts a sorting: the groups of the last one are forgotten and their lists serve again.</summary>
    public void Begin()
    {
        for (var i = 0; i < _listsEnd; i++)
        {
            if (_lists[i] is { } used)
            {
                used.Clear();
                _spareLists.Add(used);
                _lists[i] = null;
            }
        }

        _listsEnd = 0;
        Count = 0;
        _sorting = Interlocked.Increment(ref s_sortings);
    }

    /// <summary>Files the change, the next in logged order, under its group.</summary>
    // Inlined into the walks over a slice's changes, which call it change by change.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(Change change, SyncGroup group)
    {
        if (group.SortingNumber != _sorting)
        {
            var count = Count;
            group.SortingNumber = _sorting;
            group.SortingIndex = count;
            group.SortingFirst = change;
            if (count == _groups.Length)
            {
                Grow();
            }

            _groups[count] = group;
            Count = count + 1;
            return;
        }

        AddToMet(change, group.SortingIndex);
    }

    private void AddToMet(Change change, int index)
    {
        if (_lists[index] is not { } list)
        {
            list = TakeList();
            ChangeLists.Append(list, _groups[index].SortingFirst!);
            _lists[index] = list;
            _listsEnd = Math.Max(_listsEnd, index + 1);
        }

        ChangeLists.Append(list, change);
    }

    private List<Change> TakeList()
    {
        if (_spareLists.Count == 0)
        {
            return new List<Change>();
        }

        var list = _spareLists[^1];
        _spareLists.RemoveAt(_spareLists.Count - 1);
        return list;
    }

    private void Grow()
    {
        var size = _groups.Length * 2;
        Array.Resize(ref _groups, size);
        Array.Resize(ref _lists, size);
    }
}

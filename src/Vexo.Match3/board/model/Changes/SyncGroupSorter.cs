namespace Vexo.Board.Model.Changes;

/// <summary>
/// Groups a slice's changes by group (by identity), in the order groups are first met, each list in logged order:
/// the grouping of <see cref="Change.SortBySyncGroup(LogicLoggerData)"/> without a map. A group is known as met in
/// this sorting by the sorting's number written into it, so no change asks a hash lookup. Its lists serve the next
/// sorting again.
/// </summary>
internal sealed class SyncGroupSorter
{
    private static long s_sortings;

    private readonly List<List<Change>> _spareLists = new();

    /// <summary>The groups met in the last sorting, in the order met.</summary>
    public List<SyncGroup> Groups { get; } = new();

    /// <summary>Each group's changes, at the group's index.</summary>
    public List<List<Change>> Changes { get; } = new();

    public void Sort(LogicLoggerData slice)
    {
        foreach (var list in Changes)
        {
            list.Clear();
            _spareLists.Add(list);
        }

        Changes.Clear();
        Groups.Clear();
        var sorting = Interlocked.Increment(ref s_sortings);
        foreach (var tick in slice)
        {
            foreach (var change in tick.Value)
            {
                var group = Change.GroupOf(change);
                if (group.SortingNumber != sorting)
                {
                    group.SortingNumber = sorting;
                    group.SortingIndex = Groups.Count;
                    Groups.Add(group);
                    List<Change> list;
                    if (_spareLists.Count > 0)
                    {
                        list = _spareLists[^1];
                        _spareLists.RemoveAt(_spareLists.Count - 1);
                    }
                    else
                    {
                        list = new List<Change>();
                    }

                    Changes.Add(list);
                }

                Changes[group.SortingIndex].Add(change);
            }
        }
    }
}

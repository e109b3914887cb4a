using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Core;

namespace Vexo.Board.Logic.Runner;

/// <summary>Checks of the board and of a result slice for faults the view would trip over; the normal flow calls neither.</summary>
public static class SliceDiagnostics
{
    private const string GroupChanged = "Change sync group after send to view!!!";

    /// <summary>Warns about every object still on the board whose parts went back to the pools.</summary>
    public static void SearchZombie(IFieldGrid board)
    {
        foreach (var fieldObject in FieldGridSearch.GetAllFieldObjects(board))
        {
            if (!fieldObject.IsPartAlive)
            {
                Log.Warning("Zombie found! : " + fieldObject.InfoParameters.Type + " " + fieldObject.InfoParameters.Position);
            }
        }
    }

    /// <summary>
    /// The first broken rule of the slice, logged, or none when it is sound: a group's ids never change once sent,
    /// every change's id is among its group's ids, and one id occurs once per group.
    /// </summary>
    public static string? BugSearch(LogicLoggerData slice)
    {
        var idLists = new Dictionary<Guid, List<Guid>>();
        var groupCounts = new Dictionary<SyncGroup, int>(ReferenceEqualityComparer.Instance);
        foreach (var tick in slice.Values)
        {
            foreach (var change in tick)
            {
                if (change.Group is not { } group)
                {
                    continue;
                }

                if (groupCounts.TryGetValue(group, out var count) && count != group.ObjectIds.Count)
                {
                    return Fail(GroupChanged);
                }

                groupCounts[group] = group.ObjectIds.Count;
                if (!group.ObjectIds.Contains(change.Id))
                {
                    return Fail("Change sync group bad (NONE " + change.Id + ")!!!");
                }

                if (idLists.TryGetValue(change.Id, out var list) && ReferenceEquals(list, group.ObjectIds))
                {
                    return Fail("Change sync group bad2 (DOUBLE " + change.Id + ")!!!");
                }

                idLists[change.Id] = group.ObjectIds;
            }
        }

        foreach (var (group, count) in groupCounts)
        {
            if (group.ObjectIds.Count != count)
            {
                Log.Warning(GroupChanged);
                return GroupChanged;
            }
        }

        return null;
    }

    private static string Fail(string text)
    {
        Log.Error(text);
        return text;
    }
}

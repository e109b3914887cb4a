/*
 * Groups the viruses on the board by type and gives each type one chance to turn a neighbouring
 * piece into its clone. Spread first asks the generation conditions, then collects the cells
 * around the unblocked viruses, and from those the reachable pieces of the target types. Ordinary
 * pieces are preferred to boosters, with chance deciding among equals. The conversion is logged
 * together with the virus it came from.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Conditions;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Matchers;
using Vexo.Core;

namespace Vexo.Board.Logic.Behaviours;

/// <summary>After a move each kind of virus may infect one neighbouring piece, paced by its generation conditions.</summary>
public static class VirusSpreading
{
    public static void VirusPropertyAction(IMatch3LogicData data)
    {
        var board = data.FieldGridModel;
        var kinds = new List<List<IFieldObject>>();
        foreach (var virus in FieldGridSearch.GetAllFieldObjectsByMatch(board, Matches.VirusObjectsMatch))
        {
            var type = virus.InfoParameters.Type;
            // Looking at k[0] works because a new list gets its first virus in the same round, so
            // no list in kinds is ever empty.
            var kind = kinds.Find(k => k[0].InfoParameters.Type == type);
            if (kind == null)
            {
                kinds.Add(kind = new List<IFieldObject>());
            }

            kind.Add(virus);
        }

        // The conditions of all kinds are marked before the first Spread, so no kind is resolved
        // while another is still unmarked.
        foreach (var kind in kinds)
        {
            foreach (var virus in kind)
            {
                FieldGridGenerationConditions.SetUnlockConditionFor(board, virus.InfoParameters.Type, ConditionAttribute.ResetFrequencyByDestroy);
            }
        }

        foreach (var kind in kinds)
        {
            Spread(data, kind);
        }
    }

    private static void Spread(IMatch3LogicData data, List<IFieldObject> kind)
    {
        var board = data.FieldGridModel;
        var type = kind[0].InfoParameters.Type;
        if (FieldGridGenerationConditions.ResolveGenerationCondition(board, [type], false, true) == ObjectType.None)
        {
            return;
        }

        // The first virus speaks for its whole kind: its target types and clone type are used
        // whichever virus turns out to be the source.
        var parameters = kind[0].VirusParameters!;
        var visited = new HashSet<Point>(PointEqualityComparer.Instance);
        var frontier = new List<Point>();
        foreach (var virus in kind)
        {
            var cell = virus.InfoParameters.Position;
            // A virus's own cell is no target. With viruses at (2,2) and (3,2), the first puts
            // (3,2) into the frontier; the second takes it out again, and visited keeps it from
            // coming back.
            frontier.Remove(cell);
            visited.Add(cell);
            // A blocked virus adds no neighbours, but its cell is already in visited and so stays
            // out of the frontier.
            if (IsBlocked(board, virus))
            {
                continue;
            }

            foreach (var step in Point.AllDirections)
            {
                var next = cell + step;
                if (!visited.Contains(next) && !frontier.Contains(next))
                {
                    frontier.Add(next);
                }
            }
        }

        var candidates = new List<KeyValuePair<IFieldObject, int>>();
        var targets = parameters.TargetTypes ?? [];
        foreach (var cell in frontier)
        {
            foreach (var reached in PieceConversion.TriggerObjects(board, cell) ?? [])
            {
                // The same object can be reached from more than one frontier cell; listing it once
                // keeps its chance equal to the others'.
                if (Array.IndexOf(targets, reached.InfoParameters.Type) >= 0 && !candidates.Exists(c => c.Key == reached))
                {
                    // Sorted ascending later, so a booster is infected only when no candidate of
                    // weight 0 exists.
                    var weight = SystemDataTypesHeper.GetCategory(reached.InfoParameters.Type) == ObjectCategory.Boosters ? 1 : 0;
                    candidates.Add(new(reached, weight));
                }
            }
        }

        // Shuffled before sorting, so that the piece that ends up first among equal weights
        // depends on the board's random source and not on the search order.
        FieldGridState.RandomShuffleList(board, candidates);
        FieldGridState.QuickSort(candidates, static (a, b) => a.Value.CompareTo(b.Value));

        var group = SyncGroup.Make(EffectEnum.VirusAction, ObjectColor.Uncertain);
        // Made even when there is no candidate; the single Recycling at the end covers both cases,
        // and comes after the conversion has copied from it.
        var clone = data.FieldObjectFactory.CreateObject(parameters.CloneType);
        if (candidates.Count > 0)
        {
            var target = candidates[0].Key;
            // Needs a virus exactly one straight step away: an offset of (1,0) has distance 1,
            // while (1,1) has 2. Without one, nothing is infected.
            var source = kind.Find(v => (v.InfoParameters.Position - target.InfoParameters.Position).ManhattanDistance == 1);
            if (source != null)
            {
                if (!group.ObjectIds.Contains(source.InfoParameters.Id))
                {
                    group.AddId(source.InfoParameters.Id);
                    FieldGridControl.SyncFieldObject(board, source,
                        new ChangeData(group, null, new ChangeEffect(EffectEnum.VirusSource, ObjectColor.Uncertain)));
                }

                group.AddId(target.InfoParameters.Id);
                var changeData = new ChangeData(group, new SourceOfChange(source), new ChangeEffect(EffectEnum.VirusTarget, ObjectColor.Uncertain));
                FieldGridControl.DynamicConversionFieldObject(board, target, p =>
                {
                    // CopyFrom would bring the clone's position along, so the piece's cell is
                    // saved and put back.
                    var cell = p.InfoParameters.Position;
                    p.CopyFrom(clone);
                    p.InfoParameters.Position = cell;
                }, changeData, true);
            }
        }

        clone.Recycling();
    }

    /// <summary>A blocker with block priority on a layer at least the virus's own stands over it.</summary>
    private static bool IsBlocked(IFieldGrid board, IFieldObject virus)
    {
        foreach (var other in FieldGridSearch.GetAllFieldObjectsByPosition(board, virus.InfoParameters.Position, false))
        {
            if (other != virus && other.InfoParameters.Layer >= virus.InfoParameters.Layer
                && other.TriggerTargetParameters is { IsBlockPriority: true })
            {
                return true;
            }
        }

        return false;
    }
}

using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Destruction;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Matchers;
using Vexo.Board.Rules.Triggers;

namespace Vexo.Board.Logic.Behaviours;

/// <summary>The start and end of a level: regular pieces turned into special ones, and the finale's detonations.</summary>
public static class LevelFinale
{
    /// <summary>
    /// Converts random reachable regular pieces in one group. With a count above 0 (the finale) each conversion draws
    /// a type from the pool, then a piece, and the answer is the count left undone; otherwise (level start) each pool
    /// entry in order converts one piece and the answer is 0.
    /// </summary>
    public static int HandleConversion(IMatch3LogicData data, ObjectType[] typePool, int targetCount, EffectEnum effectEnum)
    {
        var board = data.FieldGridModel;
        var candidates = new List<IFieldObject>(FieldGridSearch.GetAllFieldObjectsByType(board, ObjectType.BaseRegular));
        FieldGridLog.PushLastHistoryTick(board);
        candidates.RemoveAll(c => !PieceConversion.IsReachable(board, c));
        var group = SyncGroup.Make(effectEnum, ObjectColor.Uncertain);
        if (targetCount > 0)
        {
            var converted = 0;
            while (converted < targetCount && candidates.Count > 0)
            {
                var type = typePool[FieldGridState.RandomRange(board, 0, typePool.Length)];
                Convert(data, candidates, type, group);
                converted++;
            }

            return targetCount - converted;
        }

        foreach (var type in typePool)
        {
            if (candidates.Count == 0)
            {
                break;
            }

            Convert(data, candidates, type, group);
        }

        return 0;
    }

    /// <summary>Sets off every special piece waiting for the end bonus, each as its own group in the current wave, and
    /// runs the objects' finale manoeuvres.</summary>
    public static void FinalizeAction(IMatch3LogicData data)
    {
        var board = data.FieldGridModel;
        var cells = FieldGridSearch.GetAllPositionByLambda(board, static o =>
            o.StateParameters.Current.Has(PieceStates.ArmedForEndBonus) && Matches.IsTriggerImmediatelyDetonationMatch.MatchTest(o));
        foreach (var cell in cells)
        {
            var group = SyncGroup.Make(EffectEnum.Default, ObjectColor.Uncertain);
            var trigger = new PointDestroyTrigger(cell, DestructionStruct.SelfOnly(), new ChangeData(group, null, default), null, null);
            FieldGridState.AddTriggerAction(board, trigger, false);
        }

        foreach (var fieldObject in FieldGridSearch.GetAllFieldObjects(board))
        {
            if (fieldObject.ManeuverParameters is { } maneuvers
                && maneuvers.GetFieldObjectManeuver(ManeuverType.OnFinalize, out var maneuver))
            {
                maneuver.Action?.Invoke(data, fieldObject);
            }
        }
    }

    private static void Convert(IMatch3LogicData data, List<IFieldObject> candidates, ObjectType type, SyncGroup group)
    {
        var index = FieldGridState.RandomRange(data.FieldGridModel, 0, candidates.Count);
        var piece = candidates[index];
        candidates.RemoveAt(index);
        PieceConversion.ConvertToType(data, piece, type, PieceConversion.With(group, piece));
    }
}

/*
 * Lets the level's boss condition decide whether obstacles appear now, and puts them on randomly
 * chosen regular pieces. Without such a condition nothing happens. A stun or an attack restarts
 * the move count, while a boss that is not ready yet keeps counting. The draws come from the
 * board's own random source.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Factory;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Conditions;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Matchers;

namespace Vexo.Board.Logic.Behaviours;

/// <summary>The boss: every few moves it turns regular pieces into obstacles or cages them, unless stunned.</summary>
public static class BossObstacles
{
    private static readonly GridSearchFilter[] s_targets =
    [
        new(MatcherEnum.Any, static o => o.InfoParameters.Type == ObjectType.BaseRegular),
        new(MatcherEnum.NoneOfAtTop, static o => o.TriggerTargetParameters is { IsBlockPriority: true }),
        new(MatcherEnum.NoneOfAtTop, static o => o.StateParameters.Current.Has(PieceStates.HideOtherColors)),
    ];

    public static void GenerateObstacleByBoss(IMatch3LogicData data)
    {
        var board = data.FieldGridModel;
        if (FieldGridGenerationConditions.GetConditionByType(board, ObjectType.BossObstacle) is not { } boss)
        {
            return;
        }

        // Asked before StunCount is cleared, so the answer can still rest on the stuns counted so
        // far; the count then starts again at 0 whether or not the boss was stunned.
        var isStunned = boss.IsStuned();
        boss.StunCount = 0;
        if (isStunned)
        {
            boss.CurrentMoveCount = 0;
            return;
        }

        if (boss.ObjectTypes.Count == 0 || !boss.IsFrequencyReady())
        {
            return;
        }

        boss.CurrentMoveCount = 0;
        var group = SyncGroup.Make(EffectEnum.BossGenerateObstacle, ObjectColor.Uncertain);
        var candidates = FieldGridSearch.GetAllFieldObjectByLambda(board, s_targets);
        var kinds = boss.ObjectTypes;
        for (var i = 0; candidates.Count > 0 && i < boss.MaximumCount; i++)
        {
            // With as many kinds as MaximumCount each kind takes its turn: three kinds and a
            // maximum of 3 give kinds 0, 1, 2. Two kinds and a maximum of 3 are drawn at random,
            // so a kind can repeat.
            var kind = kinds.Count == boss.MaximumCount ? kinds[i] : kinds[FieldGridState.RandomRange(board, 0, kinds.Count)];
            var index = FieldGridState.RandomRange(board, 0, candidates.Count);
            var target = candidates[index];
            // Taken out of the list so that one piece is not chosen twice in the same attack.
            candidates.RemoveAt(index);

            var made = data.FieldObjectFactory.CreateObject(kind.Type, new FOFSettings(FOFParameter.Color, kind.Color));
            made.InfoParameters.CurrentLevel = kind.Level;
            made.InfoParameters.Position = target.InfoParameters.Position;
            // A cage is added on the piece's cell and the piece stays; another kind replaces the
            // piece in place, and TakeOver recycles the made object.
            if (kind.Type == ObjectType.Cage)
            {
                FieldGridControl.AddFieldObject(board, made, Direction.Center, PieceConversion.With(group, made), true);
                continue;
            }

            // The lost regular piece counts toward no goal.
            var changeData = PieceConversion.With(group, target);
            changeData.IsIgnoreQuest = true;
            FieldGridControl.DynamicConversionFieldObject(board, target, p => PieceConversion.TakeOver(p, made), changeData, true);
        }
    }
}

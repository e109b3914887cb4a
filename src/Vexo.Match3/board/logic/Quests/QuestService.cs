/*
 * Translates board changes into updates of the goals' collected and total counts. ApplyChange
 * sorts a change by kind: creations and destructions go straight to Check, while conversions pass
 * through CheckConversion, which splits them into destroy, create or level-loss steps. Check then
 * applies each step to the goals whose type and colour fit. GetSessionGameOverReason reads the
 * same counts, so a move's changes have to be applied before it is asked.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;

namespace Vexo.Board.Logic.Quests;

/// <summary>
/// The stateless rule that turns one board change into goal progress and tells, after a move, whether the level is
/// won, goes on or is out of moves. Serves the logic worker (the board's goals) and the main thread (the session's
/// goals) at once; each passes its own list.
/// </summary>
public sealed class QuestService : IQuestService
{
    public void ApplyChange(Change change, List<IQuestItem> questItems)
    {
        if (change.IsIgnoreQuest)
        {
            return;
        }

        switch (change)
        {
            // An Armed conversion matches no case and leaves the goals alone. A pattern name on
            // the source selects the first branch of CheckConversion.
            case Conversion conversion when conversion.ConvertType != ConvertType.Armed:
                CheckConversion(conversion, !string.IsNullOrEmpty(change.Source.MatchPatternName), questItems);
                break;
            case Create:
                Check(questItems, change.Type, change.Color, ChangeCheckType.Create, change.Level, false);
                break;
            case Destroy:
                Check(questItems, change.Type, change.Color, ChangeCheckType.Destroy, change.Level, false);
                break;
        }
    }

    public FieldStepResult GetSessionGameOverReason(List<IQuestItem> questItems, int movesLeft)
    {
        foreach (var quest in questItems)
        {
            // Goals not checked for winning are skipped, and the first unmet one settles the
            // answer. Goals met on the last move therefore give Win even with movesLeft at 0, as
            // does an empty list.
            if (quest.IsCheckForWin && quest.CollectedCount < (int)quest.TotalCount)
            {
                return movesLeft < 1 ? FieldStepResult.OutOfMoves : FieldStepResult.Continue;
            }
        }

        return FieldStepResult.Win;
    }

    private static void CheckConversion(Conversion c, bool isFromPattern, List<IQuestItem> quests)
    {
        var sameType = c.FromType == c.ToType;
        if (sameType && c.FromColor == c.ToColor && c.FromLevel == c.ToLevel)
        {
            return;
        }

        // Positive when levels were lost: 3 to 1 gives 2, while 1 to 3 gives -2.
        var levelDifference = c.FromLevel - c.ToLevel;
        if (isFromPattern)
        {
            if (sameType)
            {
                Check(quests, c.FromType, c.FromColor, ChangeCheckType.Conversion, levelDifference, false);
            }
            else
            {
                Check(quests, c.FromType, c.FromColor, ChangeCheckType.Destroy, c.FromLevel, false);
                Check(quests, c.ToType, c.ToColor, ChangeCheckType.Create, c.ToLevel, false);
            }

            return;
        }

        if (!sameType)
        {
            // A piece turned into a flower was not collected, only replaced.
            if (c.ToType != ObjectType.Flower)
            {
                // Passing true keeps goals of type None from counting the lost piece; only goals
                // that name its type, directly or among their subtypes, advance.
                Check(quests, c.FromType, c.FromColor, ChangeCheckType.Destroy, c.FromLevel, true);
            }

            Check(quests, c.ToType, c.ToColor, ChangeCheckType.Create, c.ToLevel, false);
        }
        else if (c.ToLevel < c.FromLevel)
        {
            Check(quests, c.ToType, c.ToColor, ChangeCheckType.Conversion, levelDifference, false);
        }
        else if (c.ToLevel > c.FromLevel)
        {
            // The difference is negative here and Check subtracts it, so an IsStuckable goal's
            // total grows: level 1 to 3 passes -2 and adds 2.
            Check(quests, c.ToType, c.ToColor, ChangeCheckType.Create, levelDifference, false);
        }
        else
        {
            // Type and level are equal, so only the colour changed; the new colour counts as
            // created and the old one is not counted as destroyed.
            Check(quests, c.ToType, c.ToColor, ChangeCheckType.Create, c.ToLevel, false);
        }
    }

    private static void Check(
        List<IQuestItem> quests, ObjectType type, ObjectColor color, ChangeCheckType kind, int value, bool isLostType)
    {
        var changeParams = new QuestChangeParams(true, type, color);
        foreach (var quest in quests)
        {
            if (!QuestRules.IsTypeFit(quest, type, isLostType) || !QuestRules.IsColorFit(quest, color))
            {
                continue;
            }

            switch (kind)
            {
                // Once the collected count reaches the total, further destroyed pieces are
                // ignored, so this case cannot overshoot the goal.
                case ChangeCheckType.Destroy when quest.TotalCount > (int)quest.CollectedCount:
                    quest.ChangeCollectedCountWithEvent(quest.CollectedCount + 1, changeParams);
                    break;
                case ChangeCheckType.Create when quest.IsCheckField:
                    quest.ChangeTotalCountWithEvent(quest.IsStuckable ? quest.TotalCount - value : quest.TotalCount + 1, changeParams);
                    break;
                case ChangeCheckType.Conversion when !quest.IsStuckable:
                    quest.ChangeCollectedCountWithEvent(quest.CollectedCount + value, changeParams);
                    break;
            }
        }
    }
}

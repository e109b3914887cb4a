/*
 * Reports a finished level to product analytics. TrackDevToDevStat runs near the end of
 * LevelFinish and reads the level session, which must still hold the finished level. It first
 * closes the progression that LevelStart opened, then builds one parameter set that goes out with
 * "Level Complete" or "Level Fail". The win path can add tutorial, ticket and character events;
 * the loss path adds life-loss events, each limited by its own stored key.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Quests;
using Vexo.Player.Models;

namespace Vexo.Analytics.Service;

public partial class AnalyticService
{
    public void TrackDevToDevStat(FieldStepResult result)
    {
        var session = LevelSessionModel;
        var win = result == FieldStepResult.Win;
        var p = new AnalyticParams();
        var spent = new Dictionary<string, int>();
        var earned = new Dictionary<string, int>();
        if (win)
        {
            earned["Score"] = (int)session.Score;
            if (session.GoldReward > 0)
            {
                earned["Gold"] = session.GoldReward;
            }

            spent["Moves"] = session.MovesMade;
            spent["Moves%"] = session.MovesRate;
            p.Add("Moves%", session.MovesRate);
        }
        else
        {
            // Goal progress is reported only when the level was not won; a win reports moves
            // instead.
            var goal = GoalPercent(session);
            spent["Goal"] = goal;
            p.Add("Goal", goal);
        }

        if (session.CountUsedExtraMoves > 0)
        {
            spent["ExtraMoves"] = session.CountUsedExtraMoves;
        }

        int boostersUsed = 0, birdsUsed = 0;
        foreach (var (type, count) in session.UsedBoosters)
        {
            spent[type.ToString()] = count;
            // A type that the goods list lacks, or that is not priced in diamonds, counts as a
            // bird.
            if (IsDiamondBooster(type))
            {
                boostersUsed += count;
            }
            else
            {
                birdsUsed += count;
            }
        }

        // The name must equal the one LevelStart gave to StartProgression, because it is what
        // pairs the two calls.
        ProductAnalytics.EndProgression(session.LevelName, session.Seconds, win, earned, spent);

        p.Add("Level Number", session.LevelId);
        p.Add("Difficulty", session.LevelVersion);
        p.Add("User Config", session.LevelConfigId ?? string.Empty);
        p.Add("Attempt", session.Attempt);
        p.Add("Removed Obstacles", RemovedObstaclesPercent(session));
        p.Add("Type", session.LevelType);
        p.Add("Birds used", birdsUsed);
        p.Add("Boosters used", boostersUsed);
        p.Add("UniqId", UniqId());
        if (session.GoldReward > 0)
        {
            p.Add("Amount", session.GoldReward);
        }

        if (win)
        {
            TrackWinEvents(session, p);
        }
        else
        {
            TrackLossEvents(session, p);
        }
    }

    private void TrackWinEvents(LevelSessionModel session, AnalyticParams p)
    {
        if (DevToDevTutorialLevel.GetLevelStep(session.LevelId) is { } steps)
        {
            TrackTutorialStep(steps.WinLevel);
        }

        ProductAnalytics.CustomEvent("Level Complete", p);
        if (session.IsWinTicket)
        {
            ProductAnalytics.CustomEvent("Ticket Collect", new AnalyticParams
            {
                { "Level Number", session.LevelId },
                { "Difficulty", session.LevelVersion },
                { "User Level", UserLevel },
                { "Type", Facts.GiftHuntPromoId is not null ? 1 : 0 },
            });
        }

        if (session.CharacterUnlockedId >= 1)
        {
            // Without an icon name the id is used, so character 3 is sent as "Character_3".
            var name = Facts.CharacterIconName(session.CharacterUnlockedId) ?? "Character_" + session.CharacterUnlockedId;
            ProductAnalytics.CustomEvent("Character Unlocked", new AnalyticParams
            {
                { "User Level", UserLevel },
                { "Character name", name },
            });
        }
    }

    private void TrackLossEvents(LevelSessionModel session, AnalyticParams p)
    {
        var q = new AnalyticParams
        {
            { "User Level", UserLevel },
            { "Level Number", session.LevelId },
            { "Difficulty", session.LevelVersion },
        };
        // The stored key outlives the session, so this goes out once per preference store. Losing
        // the last life can send both this event and the one below.
        if (!PlayerModel.IsHaveLives && !PreferenceStore.HasKey(AllLivesLostKey))
        {
            PreferenceStore.SetInt(AllLivesLostKey, 1);
            ProductAnalytics.CustomEvent("Life Lost All", q);
        }

        if (!PreferenceStore.HasKey(FirstLifeLostKey))
        {
            PreferenceStore.SetInt(FirstLifeLostKey, 1);
            ProductAnalytics.CustomEvent("Life Lost First", q);
        }

        ProductAnalytics.CustomEvent("Level Fail", p);
    }

    private static int GoalPercent(LevelSessionModel session)
    {
        var goals = session.CurrentQuestItems.Count;
        var total = AnalyticModel.AllQuestTotalCount;
        // Both counts are divisors below, so zero must be caught before the float result is cast
        // to int.
        if (goals == 0 || total == 0)
        {
            return 0;
        }

        // The float cast avoids integer division, and the int cast drops the fraction: with one
        // goal, 2 of 3 collected gives 66.
        return (int)((float)AnalyticModel.AllQuestCollectedCount / total * 100f / goals);
    }
}

/*
 * Reports level starts, level results and tutorial steps to the BI, product-analytics, attribution
 * and marketing services. LevelStart opens a progression and LevelFinish closes it; both read the
 * injected level session, so it must describe the same level at both calls. On a win, LevelFinish
 * first brings the main level up to date, then sends the BI result and gold movement, then calls
 * TrackDevToDevStat, and last refreshes the user data.
 */
using Rader3Iduriviru.GameEnum;
using Tarvisk.Core.Types;
using Tarvisk.Statistics.Models;
using Vexo.Analytics.Outside;
using Vexo.App.Names;
using Vexo.Core;
using Vexo.Player.Models;

namespace Vexo.Analytics.Service;

public partial class AnalyticService
{
    public void UpdateCurrentLevel()
    {
        var level = UserLevel;
        var mainLevel = BiAnalytics.MainLevel;
        // A level below the one BI already holds is ignored, so this method does not move the main
        // level back.
        if (level < mainLevel)
        {
            return;
        }

        // Only a step of exactly one counts as a level-up. With main level 7, level 8 sends
        // LevelUp and a BI progress start, while 7 or 10 sends just CurrentLevel.
        if (level == mainLevel + 1)
        {
            ProductAnalytics.LevelUp(level, new Dictionary<string, int>
            {
                [BiProductId.Diamonds.Name!] = Player.BrilliantAmount,
                [BiProductId.Gold.Name!] = Player.GoldAmount,
            });
            var ab = PlayerModel.AbTest;
            // A missing test and the None group are treated alike: both ids go out as null.
            var hasGroup = ab is not null && ab.GroupId != AbTestGroupFlag.None;
            BiAnalytics.ProgressStart(level, 1, BiProgressType.Get, 1, "Level",
                hasGroup ? ab!.GroupId.ToString() : null, hasGroup ? ab!.TestId : null);
        }
        else
        {
            ProductAnalytics.CurrentLevel(level);
        }

        // Comes last because the comparisons above need the earlier main level.
        BiAnalytics.SetMainLevel(level);
    }

    public void LevelStart()
    {
        var session = LevelSessionModel;
        var (categoryId, categoryType, subId, subType) = Category(session);
        // Open and Start are sent back to back with the same category values.
        BiAnalytics.ProgressStart(session.LevelConfigId, session.LevelName, BiProgressType.Open, categoryId,
            categoryType, subId, subType);
        BiAnalytics.ProgressStart(session.LevelConfigId, session.LevelName, BiProgressType.Start, categoryId,
            categoryType, subId, subType);

        var p = new AnalyticParams
        {
            { "User Config", session.LevelConfigId ?? string.Empty },
            { "Level Number", session.LevelId },
            { "Difficulty", session.LevelVersion },
            { "Type", session.LevelType },
            { "Diamonds", Player.BrilliantAmount },
            { "Gold", Player.GoldAmount },
        };
        ProductAnalytics.CustomEvent("Level Start", p);
        ProductAnalytics.StartProgression(session.LevelName);
    }

    public void LevelFinish(FieldStepResult result)
    {
        var session = LevelSessionModel;
        BiProgressStatus status;
        if (result == FieldStepResult.Win)
        {
            // A previous version of 0 marks the first win. Replayed wins skip the milestones and
            // the product-analytics gold accrual, but the BI gold movement below does not depend
            // on this flag.
            var firstWin = session.PreviouseLevelVersion == 0;
            if (firstWin)
            {
                TrackFirstWinMilestones(session.LevelId);
                if (session.GoldReward > 0)
                {
                    ProductAnalytics.CurrencyAccrual(session.GoldReward, "Gold", purchased: false);
                }
            }

            UpdateCurrentLevel();
            BiAnalytics.SetLevel(session.LevelId, firstWin);
            status = BiProgressStatus.Success;
        }
        else
        {
            // A quit is told apart from a real loss only here; TrackDevToDevStat treats both as a
            // loss.
            status = session.IsQuit ? BiProgressStatus.Abort : BiProgressStatus.Fail;
        }

        var (categoryId, categoryType, subId, subType) = Category(session);
        BiAnalytics.ProgressFinish(session.LevelConfigId, session.LevelName, status, (int)session.Score,
            GetBiAttributes(), categoryId, categoryType, subId, subType);

        if (session.GoldReward > 0)
        {
            BiAnalytics.ProductMovements(BiProductId.Gold, session.GoldReward, BiProductActionType.Reward,
                BiSourceTypeId.Level, session.LevelName, GetMainSourceId(), null, null, null);
        }

        TrackDevToDevStat(result);
        UpdatePlayerProperties();
    }

    public void TrackTutorialScreen(TutorialEnum screenId)
    {
        if (screenId == TutorialEnum.Intro)
        {
            TrackTutorialStep(DevToDevTutorial.InroScreenStep);
        }
        else if (screenId == TutorialEnum.FirstGate)
        {
            // The finish step is -2, so TrackTutorialStep passes it to the SDK but sends no custom
            // event for it.
            TrackTutorialStep(TutorialFinishStep);
        }

        var p = new AnalyticParams
        {
            { "Screen", screenId.ToString() },
            { "User Level", UserLevel },
        };
        // Level id 0 means there is no level to name, so both level parameters are left out.
        if (LevelSessionModel.LevelId != 0)
        {
            p.Add("Level Number", LevelSessionModel.LevelId);
            p.Add("Difficulty", LevelSessionModel.LevelVersion);
        }

        ProductAnalytics.CustomEvent("TutorialScreen Open", p);
    }

    public void TrackTutorialStep(int step)
    {
        ProductAnalytics.TutorialStep(step);
        // The SDK's special values -1 and -2 stop here; only ordinary positive steps also become a
        // custom event.
        if (step > 0)
        {
            ProductAnalytics.CustomEvent("Tutorial Step", new AnalyticParams { { "Step", step } });
        }
    }

    public BiProgressAttributes GetBiAttributes()
    {
        var session = LevelSessionModel;
        var attributes = new BiProgressAttributes();
        attributes.AddAttribute("Moves", session.MovesMade, 1);
        attributes.AddAttribute("Time", session.Seconds, 2);
        attributes.AddAttribute("Goal Completed", AnalyticModel.AllQuestCollectedCount, 3);
        // Needs both a promotion id and availability. When either is missing, number 4 is left out
        // and the later attributes keep their numbers.
        if (Facts.GiftHuntPromoId is { } promoId && Facts.IsGiftHuntAvailable)
        {
            attributes.AddAttribute("gift_hunt_" + promoId, 1, 4);
        }

        attributes.AddAttribute("Removed Obstacles", RemovedObstaclesPercent(session), 5);
        attributes.AddAttribute("Diamonds Spent", session.SpentDiamonds, 6);
        attributes.AddAttribute("Gold Spent", session.SpentGold, 7);
        var used = session.UsedBoosters.Keys;
        // Booster and Ability are 0 or 1 flags, not counts. They split the used types by diamond
        // price, as TrackDevToDevStat does, and both can be 1 in one level.
        attributes.AddAttribute("Booster", used.Any(IsDiamondBooster) ? 1 : 0, 8);
        attributes.AddAttribute("Ability", used.Any(t => !IsDiamondBooster(t)) ? 1 : 0, 9);
        attributes.AddAttribute("Extra Moves", session.CountUsedExtraMoves > 0 ? 1 : 0, 10);
        Log.Info($"quest: {AnalyticModel.AllQuestCollectedCount}=>{AnalyticModel.AllQuestTotalCount}");
        return attributes;
    }

    /// <summary>
    /// Called for first wins only. The cases hold the level just won, so winning level 4 reports
    /// the level 5 milestones and winning level 9 the level 10 one.
    /// </summary>
    private void TrackFirstWinMilestones(int levelId)
    {
        switch (levelId)
        {
            case 4:
                Marketing.TrackEvent(MarketingUserUpdateReason.ReachedLevel5OnRegDay, onlyRegDate: true);
                Attribution.TrackEvent(AdjustEventName.Reaches5Level, true);
                break;
            case 5:
                Attribution.TrackEvent(AdjustEventName.CompleteTutorial, true);
                Marketing.TrackEvent(MarketingUserUpdateReason.BasicWizardCompleted, onlyRegDate: false);
                break;
            case 9:
                Attribution.TrackEvent(AdjustEventName.Reaches10Level, true);
                break;
        }
    }

    /// <summary>
    /// Gives the start and finish reports the same category. Level type 0 yields (1, "Level") and
    /// type 1 yields (2, "Promo"); the sub-values are null without a test group.
    /// </summary>
    private static (int Id, string Type, string? SubId, string? SubType) Category(LevelSessionModel session)
    {
        var hasGroup = session.SelectedGroup != AbTestGroupFlag.None;
        return (session.LevelType + 1, session.LevelType == 1 ? "Promo" : "Level",
            hasGroup ? session.SelectedGroup.ToString() : null, hasGroup ? session.SelectedTestId : null);
    }

    /// <summary>
    /// Returns 0 when the level started without obstacles, which also avoids dividing by zero.
    /// Halves round to the even number: 1 of 8 is 12.5 and gives 12, while 3 of 8 is 37.5 and gives
    /// 38.
    /// </summary>
    private static int RemovedObstaclesPercent(LevelSessionModel session) =>
        session.CountStartObstacles < 1
            ? 0
            : (int)MathF.Round((float)session.CountRemovedObstacles / session.CountStartObstacles * 100f,
                MidpointRounding.ToEven);
}

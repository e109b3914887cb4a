/*
 * Tests the goal card, the boss colour card and the boss health bar as single components in a
 * headless world, with no level running. Each is given a QuestItem through SetData and then
 * follows the changes that Collect makes to it. TriggerCounter supplies the animator and counts
 * the triggers that fire, so hits can be checked by number. Process-wide state is reset before and
 * after each test, because the icon configuration set up in the constructor is shared.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Quests;
using Vexo.Board.Model.Contracts;
using Vexo.Core;
using Vexo.Engine.Animation;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Tests.App.Startup;
using Vexo.Ui.Level;
using static Vexo.Engine.Animation.AnimatorControllerParameterType;

namespace Vexo.Tests.Ui.Level;

/// <summary>The goals bar's cards and the boss's health bar, following their goals.</summary>
public sealed class GoalsBarTests : IDisposable
{
    /// <summary>
    /// As a field initializer this runs before the constructor's body, so messages logged during
    /// the set-up are captured too.
    /// </summary>
    private readonly LogCapture _log = new();
    private readonly HeadlessHost _host;

    public GoalsBarTests()
    {
        ProcessReset.All();
        _host = new HeadlessHost();

        // No icons are loaded: every card keeps its default icon.
        Vexo.Ui.Toolkit.GuiConfigFactory.Init();
    }

    public void Dispose()
    {
        _host.Dispose();
        _log.Dispose();
        ProcessReset.All();
    }

    private static QuestItem Goal(int total, ObjectColor color = ObjectColor.Red, QuestItemType itemType = QuestItemType.Simple) =>
        new() { TotalCount = total, Color = color, ItemType = itemType };

    /// <summary>
    /// The count is the new total and not an increment: passing 1 and then 2 leaves 8 of 10 to
    /// collect.
    /// </summary>
    private static void Collect(IQuestItem goal, int collected, ObjectColor source = ObjectColor.Red) =>
        goal.ChangeCollectedCountWithEvent(collected, new QuestChangeParams(true, ObjectType.BaseRegular, source));

    [Fact]
    public void AGoalCard_LowersItsCountOnEveryChange_ButAnimatesHitsAtMostEveryFifthOfASecond()
    {
        var card = new SceneObject("Card").AddComponent<LevelTargetItem>();
        card.ValueLabel = new SceneObject("Value", card.Transform).AddComponent<Label>();
        var animator = new TriggerCounter(card.SceneObject, (LevelTargetItem.HitTrigger, Trigger), (LevelTargetItem.AchieveTrigger, Trigger));
        card.Animator = animator.Animator;
        var goal = Goal(10);
        card.SetData(goal);
        Assert.Equal("10", card.ValueLabel.Text);
        // The missing icon is only logged; the card goes on working, as the steps below show.
        Assert.True(_log.Contains(LogLevel.Error, "No Config for level target with color:  Red and type None"));

        Collect(goal, 1);
        _host.Step(6);
        // Six frames, 0.1 seconds, after the first hit: the label drops to 8 but no second hit is
        // animated.
        Collect(goal, 2);
        _host.Step(6);
        Assert.Equal(("8", 1), (card.ValueLabel.Text, animator.Count(LevelTargetItem.HitTrigger)));

        // Twelve frames, 0.2 seconds, after the first hit, so this change is animated again.
        Collect(goal, 3);
        _host.Step(2);
        Assert.Equal(("7", 2), (card.ValueLabel.Text, animator.Count(LevelTargetItem.HitTrigger)));

        // Reaching the total fires the achieve trigger in place of a hit, and the label keeps its
        // 7 for these two frames.
        Collect(goal, 10);
        _host.Step(2);
        Assert.Equal(("7", 2, 1), (card.ValueLabel.Text, animator.Count(LevelTargetItem.HitTrigger), animator.Count(LevelTargetItem.AchieveTrigger)));
    }

    /// <summary>
    /// The odd values fit rounding up after single-precision arithmetic: 1 - 0.7f lies just above
    /// 0.3, so 7 of 10 gives 31 and not 30, and 9 of 10 gives 11. With 3 of 10 the remainder lies
    /// just below 0.7 and gives 70.
    /// </summary>
    [Theory]
    [InlineData(3, "70%", 70, 1, false)]
    [InlineData(7, "31%", 31, 1, false)]
    [InlineData(9, "11%", 11, 1, false)]
    [InlineData(10, "0%", 0, 0, true)]
    public void TheBossBar_ShowsTheHealthLeftInSinglePrecision_AndAHitUnlessTheBossIsBeaten(int collected, string label, int health, int hits, bool beaten)
    {
        var (bar, boss, goal) = BossBar();
        var raised = 0;
        bar.OnHit += () => raised++;

        Collect(goal, collected);

        Assert.Equal(label, bar.ValueLabel!.Text);
        Assert.Equal(health, boss.Animator.GetInteger("Health"));
        Assert.Equal(hits, raised);
        Assert.Equal(beaten, boss.Animator.GetBool("Win"));
    }

    [Fact]
    public void AfterAReset_HitsPlayNoAnimation_UntilAnIdleModeIsSet()
    {
        var (bar, boss, goal) = BossBar();
        // The fixed coin always picks the left side, so HitLeft alone tells whether a hit was
        // animated.
        bar.CoinFlip = () => true;
        bar.ResetParameters();

        Collect(goal, 1);
        Assert.False(boss.Animator.GetBool("HitLeft"));

        // Setting an idle mode lets hits be animated again; the same kind of change left HitLeft
        // false before it.
        bar.SetIdleMode(2);
        Collect(goal, 2);
        Assert.True(boss.Animator.GetBool("HitLeft"));
        Assert.Equal(2, boss.Animator.GetInteger("IdleMode"));
    }

    [Fact]
    public void AHitOfABossColour_FlashesThatColoursCardOnly()
    {
        var cards = new[] { ObjectColor.Red, ObjectColor.Blue }.Select(color =>
        {
            var card = new SceneObject(color.ToString()).AddComponent<BossTargetItem>();
            card.SetColor(color);
            return (card, new TriggerCounter(card.SceneObject, (BossTargetItem.GoalTrigger, Trigger)));
        }).ToList();
        // The animators are attached before the bar gets the cards and the first hit arrives.
        foreach (var (card, counter) in cards)
        {
            card.Animator = counter.Animator;
        }

        var (bar, _, goal) = BossBar(cards.Select(c => c.card).ToArray());
        Collect(goal, 1, ObjectColor.Blue);
        // Green belongs to neither card, so the goal moves on to 2 while the counts stay at none
        // for red and one for blue.
        Collect(goal, 2, ObjectColor.Green);
        _host.Step(2);

        Assert.Equal([0, 1], cards.Select(c => c.Item2.Count(BossTargetItem.GoalTrigger)));
        Assert.True(_log.Contains(LogLevel.Error, "No Config for level target with color:  Blue"));
    }

    /// <summary>
    /// Builds a bar over a goal of ten, so each piece collected is worth ten percent of the boss's
    /// health. The two colours are combined as flags in one goal, and the counter declares the
    /// animator parameters that the tests read back.
    /// </summary>
    private (BossProgressBar Bar, TriggerCounter Boss, QuestItem Goal) BossBar(BossTargetItem[]? cards = null)
    {
        var bar = new SceneObject("BossBar").AddComponent<BossProgressBar>();
        bar.ValueLabel = new SceneObject("Health", bar.Transform).AddComponent<Label>();
        var boss = new TriggerCounter(new SceneObject("Skrath"),
            ("IdleMode", Int), ("Health", Int), ("Win", Bool), ("Lose", Bool), ("HitLeft", Bool), ("HitRight", Bool), ("Reset", Trigger));
        var goal = Goal(10, ObjectColor.Red | ObjectColor.Blue, QuestItemType.MultipleColors);
        bar.SetData(goal, cards ?? [], boss.Animator);
        return (bar, boss, goal);
    }
}

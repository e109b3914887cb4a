/*
 * Builds the HUD's bars from HudTemplates without a level and checks their layout limits, timing
 * and contents. HudStage supplies the loaded resources, the UiKit and the clock. The timing tests
 * swap in counting animators after the cells exist and before their first trigger is due, then
 * compare the recorded times with the start. Upper bounds allow two frames, since triggers can
 * fire only when a frame is stepped.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Quests;
using Vexo.Board.Model.Contracts;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Scene;
using Vexo.Net.Messages;
using Vexo.Player.Models;
using Vexo.Tests.Board.Kit;
using Vexo.Ui.Level;
using Vexo.Ui.Level.Templates;
using static Vexo.Engine.Animation.AnimatorControllerParameterType;

namespace Vexo.Tests.Ui.Level;

/// <summary>The HUD's bars built from their templates: the goal cards turning up, the bars' staggered appearance and
/// a booster cell following its stock.</summary>
public sealed class HudBarsTests : IDisposable
{
    private readonly HudStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void EveryPackLevel_HasALayoutForItsGoals()
    {
        foreach (var level in Enumerable.Range(1, 40))
        {
            // The pattern matches a level whose only goal is a boss goal. Its cards stand for
            // colours, so the flags in Color are counted; otherwise each goal takes one card.
            var goals = PackLevels.Read(level).Quests;
            var count = goals is [{ ItemType: QuestItemType.MultipleColors } boss]
                ? Enum<ObjectColor>.GetCountTypes((int)boss.Color, false, true, false).Count
                : goals.Count;
            // The lower bound of one also rejects a level without goals, and the upper bound
            // depends on which kind of bar the level uses.
            Assert.InRange(count, 1, goals.Count == 1 && goals[0].ItemType == QuestItemType.MultipleColors ? HudTemplates.MaxBossColors : HudTemplates.MaxGoals);
        }
    }

    [Fact]
    public void GoalCards_TurnUpOneTenthApart_HalfASecondAfterTheBarIsSet()
    {
        var bar = HudTemplates.TargetsBar(_stage.Kit, new SceneObject("HUD").AddComponent<Vexo.Engine.Ui.RectTransform>().Transform, default);
        IQuestItem[] goals = [new QuestItem { TotalCount = 5, Color = ObjectColor.Red }, new QuestItem { TotalCount = 8, Color = ObjectColor.Blue, Index = 1 },
            new QuestItem { TotalCount = 3, Type = ObjectType.IceCell, Index = 2 }];
        var start = _stage.Now;

        // Init creates the cards, so the counters can only be attached afterwards; the half second
        // before the first turn leaves time for that.
        bar.Init(goals, false, null);
        var counters = bar.SimpleItems.Select(card =>
        {
            var counter = new TriggerCounter(new SceneObject("counted"), (LevelTargetItem.TurnTrigger, Trigger));
            card.Animator = counter.Animator;
            return counter;
        }).ToList();
        // Sixty frames are one second, enough for the third card, due at 0.7 seconds.
        _stage.Host.Step(60);

        Assert.Equal(goals, bar.SimpleItems.Select(c => c.Data));
        Assert.Equal([0, 1, 2], bar.GetTargetsPositions().Keys.Order());
        var turns = counters.Select(c => Assert.Single(c.Times(LevelTargetItem.TurnTrigger)) - start).ToList();
        for (var i = 0; i < turns.Count; i++)
        {
            // For the third card, with i at 2, this allows 0.7 to about 0.733 seconds.
            Assert.InRange(turns[i], 0.5f + (0.1f * i), 0.5f + (0.1f * i) + (2f / 60f));
        }
    }

    [Fact]
    public void FourAbilities_AppearLastFirst_AndADestroyedCellNever()
    {
        var list = new SceneObject("Abilities").AddComponent<LevelCharactersList>();
        list.Blueprints.Add(HudTemplates.AbilityCell(_stage.Kit));
        (list.StartDelay, list.Delay) = (0.2f, 0.1f);
        list.SetData([.. Enumerable.Range(1, 4).Select(i => new BoosterSettingsData { BoosterId = (BoosterType)i, Price = 10 * i, Currency = CurrencyType.Gold })]);
        var counters = list.Items.Select(cell =>
        {
            var counter = new TriggerCounter(new SceneObject("counted"), ("Appear", Trigger));
            cell.Animator = counter.Animator;
            return counter;
        }).ToList();
        var start = _stage.Now;

        list.ShowWithDelay();
        _stage.Host.Step(6);
        // Six frames in, at 0.1 seconds, no cell is due yet. The last cell would come first, at
        // 0.3, and is destroyed before that.
        EngineObject.Destroy(list.Items[3].SceneObject);
        _stage.Host.Step(60);

        // The start delay of 0.2 plus 0.1 for each place counted from the end: the third cell is
        // second in line and appears at 0.4, the first cell at 0.6. The destroyed cell keeps its
        // place, so the others do not move up.
        float[] expected = [0.6f, 0.5f, 0.4f];
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.InRange(Assert.Single(counters[i].Times("Appear")) - start, expected[i], expected[i] + (2f / 60f));
        }

        Assert.Empty(counters[3].Times("Appear"));
        Assert.Equal("30", list.Items[2].PriceLabel!.Text);
    }

    [Fact]
    public void ABoosterCell_ShowsThePlusTheMomentItsStockRunsOut_AndTheCountWhenRefilled()
    {
        var list = new SceneObject("Boosters").AddComponent<LevelBoostersList>();
        list.Blueprints.Add(HudTemplates.BoosterCell(_stage.Kit));
        var stock = new BoosterData { BoosterId = BoosterType.SlingShot, Count = 1 };
        list.SetData([stock]);
        var cell = Assert.Single(list.Items);
        Assert.Equal(("1", false), (cell.ValueLabel!.Text, cell.PlusIcon!.ActiveSelf));

        // The cell follows this very object: no frame is stepped and SetData is not called again
        // before the check.
        stock.Count = 0;
        Assert.Equal((false, true), (cell.ValueLabel.SceneObject.ActiveSelf, cell.PlusIcon.ActiveSelf));

        // Refilling must bring back the label that was hidden at zero, as well as change its text.
        stock.Count = 4;
        Assert.Equal(("4", true, false), (cell.ValueLabel.Text, cell.ValueLabel.SceneObject.ActiveSelf, cell.PlusIcon.ActiveSelf));
    }
}

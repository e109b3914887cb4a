/*
 * Tests two state behaviours that choose at random: one writes a weighted id into an animator
 * parameter, the other sets a trigger once enough time has passed. Exact cases queue their draw in
 * the base class's fixed source, while the statistical case swaps in a seeded generator that the
 * base class's Dispose removes again.
 */
using Vexo.Engine.Animation;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Tests.Ui.Toolkit.Animations;

/// <summary>The weighted animation id and the timed random choice.</summary>
public sealed class RandomStateTests : AnimatorStage
{
    /// <summary>
    /// The weights add up to 4, so draws up to 1 belong to id 10 and those above 1 to id 30; id 20
    /// has a span of zero width.
    /// </summary>
    private static readonly AnimatorStateRandomizer.Posibility[] OneZeroThree = [new(10, 1f), new(20, 0f), new(30, 3f)];

    [Fact]
    public void WeightsOneZeroThree_NeverPickTheSecond_AndPickTheThirdThreeTimesAsOften()
    {
        // A fixed seed makes the 8000 picks the same on each run, so the ratio check cannot fail
        // by chance.
        AnimatorRandom.Source = new SeededDraws(20261228);
        var randomizer = new AnimatorStateRandomizer { Posibilities = OneZeroThree };

        var picks = Enumerable.Range(0, 8000).Select(_ => randomizer.ChooseId()).GroupBy(id => id).ToDictionary(g => g.Key, g => g.Count());

        Assert.False(picks.ContainsKey(20));
        // About 2000 picks of 10 and 6000 of 30 are expected, a ratio of 3, with a tenth allowed
        // either way.
        Assert.InRange(picks[30] / (double)picks[10], 2.7, 3.3);
    }

    /// <summary>The draw from 0 to the total of 4, and the id the machine's parameter then holds.</summary>
    [Theory]
    [InlineData(0f, 10)]
    [InlineData(1f, 10)]
    [InlineData(1.01f, 30)]
    [InlineData(4f, 30)]
    public void TheChosenId_ReachesTheMachinesParameter_OnEnteringTheState(float draw, int id)
    {
        var controller = new AnimatorController();
        controller.AddParameter("RandomAnimationId", AnimatorControllerParameterType.Int);
        controller.Layers[0].AddState("Idle", Clip(1f, looping: true)).AddBehaviour(new AnimatorStateRandomizer { Posibilities = OneZeroThree });
        // Queued before the animator exists, since the draw is made on entering the state. A draw
        // of exactly 1 still gives id 10, and 1.01 passes over id 20 to reach 30.
        Draws.Floats.Enqueue(draw);

        var animator = MakeAnimator(controller);
        Step();

        Assert.Equal(id, animator.GetInteger("RandomAnimationId"));
        Assert.Equal(["0..4"], Draws.Calls);
    }

    /// <summary>The time of the timed choice; whether entering the state after that long sets the timed trigger.</summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(2f, true)]
    public void TheTimedChoice_ComesOnlyAfterItsTime_AndNeverWithTimeZero(float time, bool timed)
    {
        var controller = new AnimatorController();
        controller.AddParameter("Rare", AnimatorControllerParameterType.Trigger);
        var idle = controller.Layers[0].AddState("Idle", Clip(1f, looping: true));
        idle.AddTransition(controller.Layers[0].AddState("RareState", Clip(1f, looping: true))).When("Rare");
        idle.AddBehaviour(new TimeRandomTransitionState { Time = time, TimedPosibilities = [new PosibilitiesStruct("Rare", 1, IsTrigger: true)] });
        var animator = MakeAnimator(controller);
        Step();
        // Asks the animator for its behaviour, because an animator works on copies and the
        // instance added above need not be the one running.
        var state = animator.GetBehaviour<TimeRandomTransitionState>()!;

        // Called by hand because the looping Idle does not re-enter itself. Eight frames are 1 s,
        // short of the 2 s limit, so Idle must still be playing in both rows.
        state.OnStateEnter(animator, default, 0);
        Step(8);
        Assert.Equal("Idle", Playing(animator));
        // Sixteen more frames bring the total to 3 s, past the limit. The entry that follows may
        // set the trigger, and the next step takes it; with a time of 0 nothing is set.
        Step(16);
        state.OnStateEnter(animator, default, 0);
        Step();

        Assert.Equal(timed ? "RareState" : "Idle", Playing(animator));
        // The flag must be down in both rows: with the timed choice used up, and with a time of 0.
        Assert.False(state.IsTimeExpired);
    }

    /// <summary>Draws from a seeded generator, for counts over many draws.</summary>
    private sealed class SeededDraws(int seed) : IAnimatorRandom
    {
        private readonly Random _random = new(seed);

        public float Range(float minInclusive, float maxInclusive) => minInclusive + ((maxInclusive - minInclusive) * _random.NextSingle());

        public int Range(int minInclusive, int maxExclusive) => _random.Next(minInclusive, maxExclusive);
    }
}

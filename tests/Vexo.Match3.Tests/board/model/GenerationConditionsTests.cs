/*
 * Checks how generation conditions narrow or force the object type chosen from a pool of
 * candidates, and how their move, lock, amount and stun counters change. Conditions are added to
 * the fixture's board and act in order of priority when ResolveGenerationCondition is called. The
 * board's seed is fixed, so a test can compare the board's next random number with one drawn from
 * a fresh grid of the same seed and so tell how many draws a resolution used. Most tests set the
 * counters directly instead of playing moves.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model;
using Vexo.Board.Model.Conditions;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Model;

public sealed class GenerationConditionsTests : BoardFixture
{
    private static readonly ObjectType[] Pool = [ObjectType.BaseRegular, ObjectType.Leaf, ObjectType.Ingredient];

    public GenerationConditionsTests()
    {
        // Must match the seed in Fresh, or the predicted draws no longer line up with the board's.
        Board.RandomSeed = 21;
    }

    [Fact]
    public void NoConditions_PicksUniformlyWithOneDraw_PoolOfOneDrawsNothing()
    {
        var picked = Resolve(Pool);
        var expectedIndex = FieldGridState.RandomRange(Fresh(), 0, Pool.Length);
        Assert.Equal(Pool[expectedIndex], picked);
        // The board's next number is the second of the sequence, which proves that the pick used
        // exactly one draw.
        Assert.Equal(SecondDraw(), FieldGridState.RandomNext(Board));

        // Setting the seed again restarts the sequence, so an unused draw shows up as the first
        // number.
        Board.RandomSeed = 21;
        Assert.Equal(ObjectType.Leaf, Resolve([ObjectType.Leaf]));
        Assert.Equal(FirstDraw(), FieldGridState.RandomNext(Board));
    }

    [Fact]
    public void ConditionOutsideThePool_ChangesNothingAndDrawsNothing()
    {
        // Even a chance of 100 is not rolled when none of the condition's types is in the pool, so
        // the first number is still waiting.
        Add(Condition([ObjectType.Nest], chance: 100));
        Assert.Equal(ObjectType.Leaf, Resolve([ObjectType.Leaf]));
        Assert.Equal(FirstDraw(), FieldGridState.RandomNext(Board));
    }

    [Fact]
    public void GovernedType_StaysOnlyWhileItsConditionForcesIt()
    {
        var leaf = Add(Condition([ObjectType.Leaf], frequency: 2));
        // A type that a condition names is taken out of the pool while the condition does not
        // force it: with 0 of 2 moves counted, Leaf cannot be picked. At 2 of 2 it becomes the
        // only result.
        Assert.DoesNotContain(ObjectType.Leaf, ResolveMany(Pool));

        leaf.CurrentMoveCount = 2;
        Assert.All(ResolveMany(Pool), t => Assert.Equal(ObjectType.Leaf, t));

        leaf.CurrentMoveCount = 0;
        // The minimum of 1 forces Leaf while the board holds none. Once one is added the condition
        // is satisfied, and Leaf is excluded again.
        leaf.MinimalCount = 1;
        Assert.Equal(ObjectType.Leaf, Resolve(Pool));
        AddPiece(ObjectType.Leaf);
        Assert.NotEqual(ObjectType.Leaf, Resolve(Pool));
    }

    [Fact]
    public void Chance100_ReplacesCandidatesButLetsLaterConditionsAct_ReachedFrequencyEndsTheLoop()
    {
        // This condition cuts the pool to Leaf and Ingredient. The next one names Ingredient
        // without forcing it and so removes it, which leaves Leaf alone.
        Add(Condition([ObjectType.Leaf, ObjectType.Ingredient], chance: 100, priority: 0));
        var ingredient = Add(Condition([ObjectType.Ingredient], priority: 1));
        Assert.All(ResolveMany(Pool), t => Assert.Equal(ObjectType.Leaf, t));

        ingredient.CurrentMoveCount = ingredient.Frequency = 1;
        // With one Ingredient on the board this maximum would exclude the type, but the condition
        // before it has reached its frequency and ends the loop first.
        Add(Condition([ObjectType.Ingredient], maximumCount: 1, priority: 2));
        AddPiece(ObjectType.Ingredient);
        Assert.All(ResolveMany(Pool), t => Assert.Equal(ObjectType.Ingredient, t));
    }

    [Fact]
    public void Chance_DrawsOncePerResolution()
    {
        Add(Condition([ObjectType.Leaf], chance: 50));
        // A pool of one type needs no draw for the pick, so the single draw used here is the
        // chance roll.
        Resolve([ObjectType.Leaf]);
        Assert.Equal(SecondDraw(), FieldGridState.RandomNext(Board));
    }

    [Fact]
    public void LockedCondition_RemovesItsTypesUntilTheNextMove()
    {
        var leaf = Add(Condition([ObjectType.Leaf], frequency: 1, attribute: ConditionAttribute.ResetFrequencyByDestroy));
        leaf.CurrentMoveCount = 5;
        var piece = AddPiece(ObjectType.Leaf);

        // The removal sets the count from 5 to 0 and adds a lock. The first move after it only
        // releases the lock; the second is counted and reaches the frequency of 1.
        FieldGridControl.Remove(Board, piece, false);

        Assert.Equal((1, 0), (leaf.LockCount, leaf.CurrentMoveCount));
        Assert.DoesNotContain(ObjectType.Leaf, ResolveMany(Pool));
        FieldGridGenerationConditions.PushMoveCount(Board);
        Assert.Equal((0, 0), (leaf.LockCount, leaf.CurrentMoveCount));
        FieldGridGenerationConditions.PushMoveCount(Board);
        Assert.Equal(1, leaf.CurrentMoveCount);
        Assert.Equal(ObjectType.Leaf, Resolve(Pool));
    }

    // A removal resets the conditions of the piece's own type and of the types its override names, and only those
    // that reset on destruction.
    [Theory]
    [InlineData(ObjectType.Leaf, null, true, false)]
    [InlineData(ObjectType.BaseRegular, new[] { ObjectType.Ingredient }, false, true)]
    [InlineData(ObjectType.BaseRegular, new[] { ObjectType.Leaf, ObjectType.Ingredient }, true, true)]
    [InlineData(ObjectType.BaseRegular, null, false, false)]
    public void Removal_ResetsTheConditionsOfItsTypeAndItsOverrideTypes(ObjectType type, ObjectType[]? overrides, bool isLeafReset, bool isIngredientReset)
    {
        var leaf = Add(Condition([ObjectType.Leaf], frequency: 1, attribute: ConditionAttribute.ResetFrequencyByDestroy));
        var ingredient = Add(Condition([ObjectType.Ingredient], frequency: 1, attribute: ConditionAttribute.ResetFrequencyByDestroy, priority: 1));
        // Names both types but lacks the reset attribute, so it must keep its count in each row of
        // data.
        var untouched = Add(Condition([ObjectType.Ingredient, ObjectType.Leaf], frequency: 1, priority: 2));
        // Starting from 5 makes the two outcomes distinct: a reset condition reads (1, 0), an
        // untouched one (0, 5).
        leaf.CurrentMoveCount = ingredient.CurrentMoveCount = untouched.CurrentMoveCount = 5;
        var piece = AddPiece(type);
        if (overrides != null)
        {
            piece.ConditionOverrideParameters = new Vexo.Board.Model.FieldObjects.ConditionOverrideParameters { ResetByDestroyByTypes = overrides };
        }

        FieldGridControl.Remove(Board, piece, false);

        Assert.Equal(isLeafReset ? (1, 0) : (0, 5), (leaf.LockCount, leaf.CurrentMoveCount));
        Assert.Equal(isIngredientReset ? (1, 0) : (0, 5), (ingredient.LockCount, ingredient.CurrentMoveCount));
        Assert.Equal((0, 5), (untouched.LockCount, untouched.CurrentMoveCount));
    }

    [Fact]
    public void Amount_CapsUntilReset_ZeroNeverCaps()
    {
        // A minimum of 99 is never met here, so both conditions keep forcing their type and the
        // one with the lower priority number wins. Leaf gives way to Ingredient only when its
        // amount reaches 2.
        var capped = Add(Condition([ObjectType.Leaf], minimalCount: 99, amount: 2));
        Add(Condition([ObjectType.Ingredient], minimalCount: 99, amount: 0, priority: 1));
        FieldGridGenerationConditions.AddAmountCountByType(Board, ObjectType.Leaf);
        FieldGridGenerationConditions.AddAmountCountByType(Board, ObjectType.Leaf);
        Assert.Equal(2, capped.CurrentAmount);
        Assert.Equal(ObjectType.Ingredient, Resolve(Pool));

        FieldGridGenerationConditions.ResetAmountByType(Board);
        Assert.Equal(ObjectType.Leaf, Resolve(Pool));
    }

    [Fact]
    public void OnlyLast_WaitsForTheLastGeneration()
    {
        Add(Condition([ObjectType.Leaf], minimalCount: 1, attribute: ConditionAttribute.OnlyLast));
        // The third argument marks the last generation. Without it the condition does not force
        // Leaf but still governs it, so the only candidate drops out and the result is None.
        Assert.Equal(ObjectType.None, FieldGridGenerationConditions.ResolveGenerationCondition(Board, [ObjectType.Leaf], false, false));
        Assert.Equal(ObjectType.Leaf, FieldGridGenerationConditions.ResolveGenerationCondition(Board, [ObjectType.Leaf], true, false));
    }

    /// <summary>
    /// The goal still needs the total less what is collected. With 5 and 3 it needs 2 and the board
    /// holds 1, so Leaf may still come; with 5 and 4 it needs 1, which the board already has.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 1, false)]
    [InlineData(5, 4, 1, true)]
    public void LimitByQuest_StopsWhenTheBoardHoldsWhatTheGoalStillNeeds(int total, int collected, int onBoard, bool isLimited)
    {
        Board.QuestList = [new TestQuestItem { Type = ObjectType.Leaf, TotalCount = total, CollectedCount = collected }];
        Add(Condition([ObjectType.Leaf], minimalCount: 99, attribute: ConditionAttribute.LimitByQuest));
        for (var i = 0; i < onBoard; i++)
        {
            AddPiece(ObjectType.Leaf);
        }

        Assert.Equal(isLimited ? ObjectType.None : ObjectType.Leaf, Resolve([ObjectType.Leaf]));
    }

    [Fact]
    public void EmptyCandidates_GiveNoneAndKeepMoveCounts_ResetFlagClearsThePickedTypesCount()
    {
        var leaf = Add(Condition([ObjectType.Leaf], minimalCount: 99));
        leaf.CurrentMoveCount = 3;
        var blocked = Add(Condition([ObjectType.Nest], maximumCount: 1));
        blocked.CurrentMoveCount = 4;
        AddPiece(ObjectType.Nest);

        // The fourth argument asks for the picked type's move count to be cleared. The maximum of
        // 1 is already reached, so nothing is picked and the count of 4 stays.
        Assert.Equal(ObjectType.None, FieldGridGenerationConditions.ResolveGenerationCondition(Board, [ObjectType.Nest], false, true));
        Assert.Equal(4, blocked.CurrentMoveCount);

        Assert.Equal(ObjectType.Leaf, FieldGridGenerationConditions.ResolveGenerationCondition(Board, [ObjectType.Leaf], false, true));
        Assert.Equal(0, leaf.CurrentMoveCount);
    }

    [Fact]
    public void Conditions_AreOrderedByPriority_AndFoundByTypeAndAttribute()
    {
        // Added out of order, so that the list shows sorting by priority and not by time of
        // adding.
        var late = Add(Condition([ObjectType.Leaf, ObjectType.Nest], priority: 3, attribute: ConditionAttribute.ResetStunByMove));
        var early = Add(Condition([ObjectType.Leaf], priority: 1));
        var middle = Add(Condition([ObjectType.Cage], priority: 2, attribute: ConditionAttribute.ResetStunByMove));

        Assert.Equal([early, middle, late], Board.GenerationConditions);
        Assert.Same(early, FieldGridGenerationConditions.GetConditionByType(Board, ObjectType.Leaf));
        Assert.Null(FieldGridGenerationConditions.GetConditionByType(Board, ObjectType.Frog));
        // None matches all three conditions. Types are listed condition by condition in priority
        // order and repeats are kept, so Leaf appears twice.
        Assert.Equal([ObjectType.Leaf, ObjectType.Cage, ObjectType.Leaf, ObjectType.Nest], FieldGridGenerationConditions.GetAllTypesByAttribute(Board, ConditionAttribute.None));
        Assert.Equal([ObjectType.Cage, ObjectType.Leaf, ObjectType.Nest], FieldGridGenerationConditions.GetAllTypesByAttribute(Board, ConditionAttribute.ResetStunByMove));
        // With no matching condition the result is null and not an empty list, so a caller has to
        // check for it.
        Assert.Null(FieldGridGenerationConditions.GetAllTypesByAttribute(Board, ConditionAttribute.OnlyLast));

        FieldGridGenerationConditions.AddStunCountByType(Board, ObjectType.Leaf);
        // Both conditions name Leaf, but only the one with the stun attribute counts it.
        Assert.Equal((0, 1), (early.StunCount, late.StunCount));
    }

    [Fact]
    public void ConditionItem_CountersFollowTheirRules()
    {
        // The arguments that matter below are the frequency of 3 and, last before the attribute,
        // the amount of 1.
        var item = new ConditionItem([ObjectType.Leaf], [(ObjectType.Leaf, ObjectColor.Red, 2)], 0, 0, 3, 0, 0, 2, 0, 1, ConditionAttribute.None);
        Assert.Equal((ObjectType.Leaf, ObjectColor.Red, 2), (item.ObjectTypes[0].Type, item.ObjectTypes[0].Color, item.ObjectTypes[0].Level));
        item.AddMove();
        item.AddMove();
        // Two moves of three: one more would reach the frequency, so the next step is ready while
        // the current one is not.
        Assert.True(item.IsFrequencyReadyForNextStep());
        Assert.False(item.IsFrequencyReady());
        item.LockCount = 1;
        // A locked item spends the move on its lock and drops its count from 2 to 0 instead of
        // reaching 3.
        item.AddMove();
        Assert.Equal((0, 0), (item.CurrentMoveCount, item.LockCount));
        Assert.True(item.CanByAmount());
        item.StunCount = 2;
        Assert.True(item.IsStuned());
    }

    private static ConditionItem Condition(
        ObjectType[] types, int minimalCount = 0, int maximumCount = 0, int frequency = 0, int chance = 0, int priority = 0, int amount = 0,
        ConditionAttribute attribute = ConditionAttribute.None) =>
        new(types, null, minimalCount, maximumCount, frequency, chance, priority, 0, 0, amount, attribute);

    private ConditionItem Add(ConditionItem condition)
    {
        FieldGridGenerationConditions.AddGenerationCondition(Board, condition);
        return condition;
    }

    /// <summary>
    /// The number of pieces already on the board serves as x, which gives each new piece a cell of
    /// its own as long as none has been removed.
    /// </summary>
    private Vexo.Board.Model.FieldObjects.IFieldObject AddPiece(ObjectType type) => Add(type, new Point(Board.SortedMainFieldObjects.Count, 0));

    private ObjectType Resolve(ObjectType[] pool) => FieldGridGenerationConditions.ResolveGenerationCondition(Board, pool, false, false);

    /// <summary>
    /// Thirty picks make a type that should be excluded very likely to show up if it were still in
    /// the pool. The reset flag is off, so move counts stay the same throughout.
    /// </summary>
    private List<ObjectType> ResolveMany(ObjectType[] pool) => Enumerable.Range(0, 30).Select(_ => Resolve(pool)).ToList();

    /// <summary>
    /// A separate grid with the same seed lets a test look ahead in the sequence without using up
    /// the board's own draws.
    /// </summary>
    private FieldGrid Fresh() => new(Factory) { RandomSeed = 21 };

    private int FirstDraw() => FieldGridState.RandomNext(Fresh());

    private int SecondDraw()
    {
        var fresh = Fresh();
        FieldGridState.RandomNext(fresh);
        return FieldGridState.RandomNext(fresh);
    }
}

/*
 * Checks that pieces built again without settings equal pieces built by recipe, even after the
 * first piece was altered or given back. The tests build a piece inside a FactoryScope, change it
 * through Scribble, build again, and compare the texts that Describe makes of both pieces. A value
 * missing from either helper is not guarded here, so a new piece field belongs in both. A separate
 * test covers the state view.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Factory;
using Vexo.Board.Model.FieldObjects;
using Xunit;

namespace Vexo.Match3.Tests.Board.Levels.Factory;

// A type built again without settings is written from what its first build left, not by its recipe.
public class PlainBuildTests
{
    public static TheoryData<ObjectType, bool> EveryTypeByBothFactories()
    {
        var data = new TheoryData<ObjectType, bool>();
        foreach (var type in Enum.GetValues<ObjectType>())
        {
            data.Add(type, false);
            data.Add(type, true);
        }

        return data;
    }

    /// <summary>
    /// The first piece is altered before the second build, so a later build that read the live
    /// first piece would show up as a different text. Passing default settings explicitly gives the
    /// piece to compare against.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryTypeByBothFactories))]
    public void LaterBuildsMatchTheRecipeWhateverBecameOfTheFirst(ObjectType type, bool isBaseFactory)
    {
        using var scope = new FactoryScope(isBaseFactory);
        var factory = scope.Factory;
        var first = factory.CreateObject(type);
        Scribble(first);

        var again = factory.CreateObject(type);
        var byRecipe = factory.CreateObject(type, default);

        Assert.Equal(Describe(byRecipe), Describe(again));
        // Compared by reference, since the two builds must share one collection. Two pieces
        // without trigger parts give null on both sides, which also passes.
        Assert.Same(byRecipe.TriggerTargetParameters?.DestructionCollection, again.TriggerTargetParameters?.DestructionCollection);
        Assert.NotEqual(first.InfoParameters.Id, again.InfoParameters.Id);
    }

    [Theory]
    [InlineData(ObjectType.BaseRegular)]
    [InlineData(ObjectType.AreaBomb)]
    [InlineData(ObjectType.Ingredient)]
    public void PieceGivenBackWithChangedPartsIsBuiltAnewLikeTheRecipe(ObjectType type)
    {
        using var scope = new FactoryScope();
        var factory = scope.Factory;
        // ToList builds the three pieces once. Left lazy, the query would build new ones each time
        // it is walked, and the later search would look among the wrong objects.
        var pieces = Enumerable.Range(0, 3).Select(_ => factory.CreateObject(type)).ToList();
        foreach (var piece in pieces)
        {
            Scribble(piece);
            piece.Recycling();
        }

        var again = factory.CreateObject(type);

        // Shows that the build really reused a returned piece. Without this, a brand new object
        // would pass the text comparison and prove nothing about reuse.
        Assert.Contains(again, pieces);
        Assert.Equal(Describe(factory.CreateObject(type, default)), Describe(again));
    }

    [Fact]
    public void StateViewIsMadeOnceAndWritesTheMasks()
    {
        var state = new StateParameters();

        state.IsCanSwap.Default = true;

        Assert.Same(state.IsCanSwap, state.IsCanSwap);
        // Equality with the single flag also shows that a new state starts with no other bit set.
        Assert.Equal(PieceStates.CanSwap, state.Current);
        Assert.True(state.IsCanSwap.Current);
    }

    // Every value a later build could wrongly take over from the first piece.
    internal static void Scribble(IFieldObject piece)
    {
        var info = piece.InfoParameters;
        info.Color = ObjectColor.Brown;
        info.PossibleColors = ObjectColor.Red;
        info.Layer = 7;
        info.CurrentLevel = 5;
        info.DirectionInPosition = Direction.Left;
        info.GravityDirection = Direction.Up;
        piece.StateParameters.SetDefaults(PieceStates.ConveyorSkip);
        // Not every type has the movement, shuffle or trigger part, so each is changed only where
        // it exists.
        if (piece.MoveableParameters is { } moveable)
        {
            moveable.MoveType = MoveType.Conveyor;
            moveable.IsMoveDone = false;
            moveable.Frequency = 3;
        }

        if (piece.ShuffleParameters is { } shuffle)
        {
            // Flipped rather than set, so the value differs from the recipe's whichever way that
            // one stands.
            shuffle.IsMoveForShuffle = !shuffle.IsMoveForShuffle;
            shuffle.IsHoldObjectInPosition = !shuffle.IsHoldObjectInPosition;
        }

        if (piece.TriggerTargetParameters is { } trigger)
        {
            trigger.IsFragileTrigger = !trigger.IsFragileTrigger;
            trigger.TriggerCondition = TriggerConditionMask.Release;
            trigger.ArmedCount = 2;
        }
    }

    internal static string Describe(IFieldObject p)
    {
        // The id is left out because it differs between builds. A missing part is written as "-",
        // so a piece that lost or gained a part no longer matches.
        var i = p.InfoParameters;
        var m = p.MoveableParameters;
        var s = p.ShuffleParameters;
        return string.Join(
            " | ",
            i.Type, i.Color, i.PossibleColors, i.Layer, i.CurrentLevel, i.GravityDirection, i.DirectionInPosition, i.Position,
            p.StateParameters.Current, PieceDescription.StateMask(p), PieceDescription.Slots(p), PieceDescription.Trigger(p),
            m is null ? "-" : string.Join("/", m.IsEnable, m.MoveType, m.PathScheduleType, m.PathPoints?.Length, m.Frequency, m.CurrentPathPoints, m.IsMoveDone, m.IsRevert, m.SkippedMoves),
            s is null ? "-" : string.Join("/", s.IsMoveForShuffle, s.IsHideColorInPosition, s.IsHoldObjectInPosition));
    }
}

using System.Reflection;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Matchers;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Model;

public sealed class MatchersTests : BoardFixture
{
    [Fact]
    public void CounterIds_RunFrom1018InCatalogueOrder()
    {
        Assert.Equal([1018], Matches.IsByGravityMoveMatch.ids);
        Assert.Equal([1020], Matches.IsObstacleMatch.ids);
        Assert.Equal([1025], Matches.IsHaveTriggerTargetMatch.ids);
        Assert.Equal([1029], Matches.HidenObjectPositionsMatch.ids);
        Assert.Equal(1030, Matches.DefaultCount);
        Assert.Equal([1003, 1005, 1008], Matches.MatchDetonationFilter.ids);
    }

    [Fact]
    public void CacheKey_IsTypeAndIds_NotThePredicateOrSubMatcherOrder()
    {
        var comparer = MatchEqualityComparer.Instance;
        var reordered = new AllMatch(Matches.IsTriggerNotActiveMatch, Matches.IsNotMoveMatch, Matches.IsUseColorForMatch);
        Assert.True(comparer.Equals(Matches.MatchDetonationFilter, reordered));
        Assert.Equal(comparer.GetHashCode(Matches.MatchDetonationFilter), comparer.GetHashCode(reordered));
        Assert.False(comparer.Equals(reordered, new AnyMatch(Matches.IsTriggerNotActiveMatch, Matches.IsNotMoveMatch, Matches.IsUseColorForMatch)));

        var regular = Add(ObjectType.BaseRegular, Point.Zero);
        var first = new Match(o => o.InfoParameters.Type == ObjectType.BaseRegular, 5000);
        var second = new Match(_ => false, 5000);
        Assert.Equal([regular], FieldGridSearch.GetAllFieldObjectsByMatch(Board, first));
        Assert.Equal([regular], FieldGridSearch.GetAllFieldObjectsByMatch(Board, second));
    }

    [Fact]
    public void EmptyComposites_AnyPassesNothing_AllAndNonePassEverything()
    {
        var piece = Factory.Make(ObjectType.BaseRegular, Point.Zero);
        Assert.False(new AnyMatch().MatchTest(piece));
        Assert.True(new AllMatch().MatchTest(piece));
        Assert.True(new NoneOfMatch().MatchTest(piece));
        Assert.False(new NoneOfMatch(Matches.IsColoredMatch, new Match(_ => true, 1)).MatchTest(piece));
    }

    [Theory]
    [InlineData(Direction.Center, true)]
    [InlineData(Direction.Up, false)]
    [InlineData(Direction.Left | Direction.Down, false)]
    public void EnabledObstacle_IsEitherCentralOrDirectional(Direction side, bool isCentral)
    {
        var piece = Factory.Make(ObjectType.Rope, Point.Zero);
        piece.InfoParameters.DirectionInPosition = side;
        piece.ObstacleParameters = Factory.Composition<IObstacleParameters>();
        Assert.False(Matches.IsCentralObstacleMatch.MatchTest(piece) || Matches.IsDirectionalObstacleMatch.MatchTest(piece));

        piece.ObstacleParameters.IsEnable = true;
        Assert.Equal(isCentral, Matches.IsCentralObstacleMatch.MatchTest(piece));
        Assert.Equal(!isCentral, Matches.IsDirectionalObstacleMatch.MatchTest(piece));
    }

    [Fact]
    public void WithoutMovablePart_MovementMatchersFail_WhateverTheFlags()
    {
        var piece = Factory.Make(ObjectType.BaseCell, Point.Zero);
        piece.StateParameters.IsPlaceholder.Default = true;
        piece.ObstacleParameters = Factory.Composition<IObstacleParameters>();
        piece.ObstacleParameters.IsEnable = true;
        IMatch[] movement =
        [
            Matches.IsMoveParameterActiveMatch, Matches.IsByGravityMoveMatch, Matches.IsBeforeGravityMoveMatch, Matches.IsNotMoveMatch,
            Matches.IsMovingMatch, Matches.IsMovablePlaceholdersMatch, Matches.IsConveyorsMatch, Matches.IsCentralObstacleWithMoveMatch,
        ];
        Assert.All(movement, m => Assert.False(m.MatchTest(piece)));
        Assert.True(Matches.IsPlaceholdersMatch.MatchTest(piece));

        var falling = Factory.Make(ObjectType.BaseRegular, Point.Zero, isMovable: true);
        falling.MoveableParameters!.IsMoveDone = false;
        Assert.True(Matches.IsNotMoveMatch.MatchTest(falling));
        Assert.False(Matches.IsMovingMatch.MatchTest(falling));
    }

    [Theory]
    [InlineData(ObjectColor.Uncertain, false)]
    [InlineData(ObjectColor.RandomColor, true)]
    [InlineData(ObjectColor.Pink, true)]
    public void Coloured_FailsOnlyForUncertain(ObjectColor color, bool expected)
    {
        Assert.Equal(expected, Matches.IsColoredMatch.MatchTest(Factory.Make(ObjectType.BaseRegular, Point.Zero, color: color)));
    }

    [Fact]
    public void TriggerMatchers_ReadArmingAndDetonationType()
    {
        var piece = Factory.Make(ObjectType.HiddenObject, Point.Zero, color: ObjectColor.Red);
        Assert.False(Matches.IsTriggerNotActiveMatch.MatchTest(piece));
        piece.TriggerTargetParameters = Factory.Composition<ITriggerTargetParameters>();
        Assert.True(Matches.IsTriggerImmediatelyDetonationMatch.MatchTest(piece));
        Assert.True(Matches.ColoredNotDetonatedMatch.MatchTest(piece));

        piece.TriggerTargetParameters.DetonationType = ObjectDetonationType.ReleaseDetonation;
        piece.TriggerTargetParameters.ArmedCount = 1;
        Assert.True(Matches.IsReleaseDetonationMatch.MatchTest(piece));
        Assert.True(Matches.IsTriggerHaveArmedCountMatch.MatchTest(piece));
        Assert.False(Matches.IsTriggerNotActiveMatch.MatchTest(piece));
        Assert.False(Matches.ColoredNotDetonatedMatch.MatchTest(piece));
    }

    public static TheoryData<string> CatalogueMatchers() =>
        new(typeof(Matches).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.FieldType == typeof(IMatch)).Select(f => f.Name));

    // A matcher said to be free of the motion flag is skipped when only that flag changes: it must never read it.
    [Theory]
    [MemberData(nameof(CatalogueMatchers))]
    public void MotionFreeMatcher_AnswersAlikeWithTheFlagSetOrClear(string name)
    {
        var match = (IMatch)typeof(Matches).GetField(name)!.GetValue(null)!;
        var readsMotion = match == Matches.IsNotMoveMatch || match == Matches.IsMovingMatch || match == Matches.MatchDetonationFilter;
        Assert.Equal(!readsMotion, ComplexMatch.IsMatchFreeOfMotion(match));

        var falling = Factory.Make(ObjectType.BaseRegular, Point.Zero, color: ObjectColor.Red, isMovable: true);
        falling.StateParameters.IsUseColorForMatch.Default = true;
        falling.TriggerTargetParameters = Factory.Composition<ITriggerTargetParameters>();
        var answers = new[] { false, true }.Select(done =>
        {
            falling.MoveableParameters!.IsMoveDone = done;
            return match.MatchTest(falling);
        }).ToArray();
        Assert.Equal(readsMotion, answers[0] != answers[1]);
    }

    [Fact]
    public void MotionFlagChange_RefilesThePieceInTheMotionGroups_AndNoMatcherIsFreeUnlessItSaysSo()
    {
        var falling = Add(ObjectType.BaseRegular, Point.Zero, isMovable: true);
        foreach (var done in new[] { false, true, false })
        {
            FieldGridControl.ChangeMotionFlag(Board, falling, o => o.MoveableParameters!.IsMoveDone = done);
            Assert.Equal(done ? [] : [falling], FieldGridSearch.GetAllFieldObjectsByMatch(Board, Matches.IsNotMoveMatch));
            Assert.Equal(done ? [falling] : [], FieldGridSearch.GetAllFieldObjectsByMatch(Board, Matches.IsMovingMatch));
            Assert.Equal([falling], FieldGridSearch.GetAllFieldObjectsByMatch(Board, Matches.IsByGravityMoveMatch));
        }

        Assert.False(ComplexMatch.IsMatchFreeOfMotion(new Match(_ => true, 5001)));
        Assert.False(ComplexMatch.IsMatchFreeOfMotion(new AnyMatch(Matches.IsColoredMatch, new Match(_ => true, 5002))));
    }
}

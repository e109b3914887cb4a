using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Factory;
using Vexo.Board.Model.FieldObjects;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Model;

public sealed class FieldObjectTests : BoardFixture
{
    [Fact]
    public void Pools_EmptyKeepsLocatorInstanceAndHandsOutClone_OneClones_MoreHandsOneOut()
    {
        var pools = new FieldObjectPools();

        var first = pools.Composition<IPortalParameters>();
        Assert.Equal(1, pools.Count<IPortalParameters>());
        var second = pools.Composition<IPortalParameters>();
        Assert.Equal(1, pools.Count<IPortalParameters>());
        Assert.NotSame(first, second);

        first.LinkId = 7;
        pools.Decomposition(first);
        pools.Decomposition(second);
        Assert.False(first.IsPartAlive);
        Assert.Equal(3, pools.Count<IPortalParameters>());

        var taken = pools.Composition<IPortalParameters>();
        Assert.Same(second, taken);
        Assert.Equal(2, pools.Count<IPortalParameters>());

        pools.Composition<IPortalParameters>();
        Assert.Equal(1, pools.Count<IPortalParameters>());
        var reused = pools.Composition<IPortalParameters>();
        Assert.NotSame(first, reused);
        Assert.True(reused.IsPartAlive);
        Assert.Equal(0, reused.LinkId);
    }

    [Fact]
    public void Pools_InstanceGivenBackTwice_IsPooledOnce()
    {
        var pools = new FieldObjectPools();
        var part = pools.Composition<IPortalParameters>();
        pools.Decomposition(part);
        pools.Decomposition(part);
        Assert.Equal(2, pools.Count<IPortalParameters>());
    }

    // The calls naming the board's own class of a kind and the plain ones share the kind's pool; an instance of
    // another class of the kind still goes through it.
    [Fact]
    public void Pools_CallsNamingTheOwnClass_ShareTheKindsPool_AndPassAnotherClassThrough()
    {
        var pools = new FieldObjectPools();
        var part = (MoveableParameters)pools.Composition<IMoveableParameters, MoveableParameters>();
        Assert.True(part.IsPartAlive);
        part.IsEnable = true;

        pools.Decomposition<IMoveableParameters, MoveableParameters>(part);
        pools.Decomposition<IMoveableParameters, MoveableParameters>(part);
        Assert.False(part.IsPartAlive);
        Assert.Equal(2, pools.Count<IMoveableParameters>());
        var again = pools.Composition<IMoveableParameters>();
        Assert.Same(part, again);
        Assert.True(again.IsPartAlive);
        Assert.False(again.IsEnable);

        pools.Decomposition(again);
        Assert.Same(part, pools.Composition<IMoveableParameters, MoveableParameters>());

        var foreign = new ForeignPortal { IsPartAlive = true, LinkId = 4 };
        pools.Composition<IPortalParameters>();
        pools.Decomposition<IPortalParameters>(foreign);
        var handed = pools.Composition<IPortalParameters, PortalParameters>();
        Assert.Same(foreign, handed);
        Assert.True(foreign.IsPartAlive);
        Assert.Equal(0, foreign.LinkId);
    }

    // Recycled, a piece gives back to the factory it holds now, the game's own class or another, and a part of another
    // class of its kind goes to that kind's pool as well.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Recycling_GivesBackToTheFactoryThePieceHoldsNow(bool isEndingOnOwnFactory)
    {
        var own = new FieldObjectFactory();
        var piece = (FieldObject)Factory.Make(ObjectType.BaseRegular, new Point(1, 1), isMovable: true);
        var foreign = new ForeignPortal { IsPartAlive = true };
        piece.PortalParameters = foreign;
        piece.FieldObjectFactory = isEndingOnOwnFactory ? Factory : own;
        piece.FieldObjectFactory = isEndingOnOwnFactory ? own : Factory;
        var movablesBefore = Factory.Pools.Count<IMoveableParameters>();

        piece.Recycling();

        Assert.False(piece.IsPartAlive);
        Assert.False(foreign.IsPartAlive);
        Assert.Equal(isEndingOnOwnFactory ? 1 : 0, own.PoolCount<IFieldObject>());
        Assert.Equal(isEndingOnOwnFactory ? 1 : 0, own.PoolCount<IMoveableParameters>());
        Assert.Equal(isEndingOnOwnFactory ? 1 : 0, own.PoolCount<IPortalParameters>());
        Assert.Equal(movablesBefore + (isEndingOnOwnFactory ? 0 : 1), Factory.Pools.Count<IMoveableParameters>());
    }

    // Copying a piece's slots takes and gives its parts through the factory it holds, its own class or another.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CopyFrom_TakesAndGivesPartsThroughTheFactoryThePieceHolds(bool isOwnFactory)
    {
        var own = new FieldObjectFactory();
        var source = Factory.Make(ObjectType.LineHorizontalBomb, new Point(3, 4), color: ObjectColor.Red, isMovable: true);
        var target = (FieldObject)Factory.Make(ObjectType.Cage, new Point(0, 0));
        target.ObstacleParameters = Factory.Composition<IObstacleParameters>();
        target.FieldObjectFactory = isOwnFactory ? own : Factory;
        var obstaclesBefore = Factory.Pools.Count<IObstacleParameters>();

        target.CopyFrom(source);

        Assert.Null(target.ObstacleParameters);
        Assert.True(target.MoveableParameters!.IsPartAlive);
        Assert.NotSame(source.MoveableParameters, target.MoveableParameters);
        Assert.Equal(source.MoveableParameters!.MoveType, target.MoveableParameters.MoveType);
        Assert.Equal(isOwnFactory ? 1 : 0, own.PoolCount<IObstacleParameters>());
        Assert.Equal(obstaclesBefore + (isOwnFactory ? 0 : 1), Factory.Pools.Count<IObstacleParameters>());
    }

    [Fact]
    public void Recycling_KillsObjectAndParts_NextCompositionReturnsItAliveWithNewIdAndNoParts()
    {
        var piece = Factory.Make(ObjectType.BaseRegular, new Point(1, 1), isMovable: true);
        piece.TriggerTargetParameters = Factory.Composition<ITriggerTargetParameters>();
        var moveable = piece.MoveableParameters!;
        var trigger = piece.TriggerTargetParameters;
        var id = piece.InfoParameters.Id;
        Assert.True(piece.IsPartAlive);

        piece.Recycling();

        Assert.False(piece.IsPartAlive);
        Assert.False(moveable.IsPartAlive);
        Assert.False(trigger.IsPartAlive);

        // The pool now holds its model and the recycled piece, so the piece is handed out again.
        var again = Factory.Composition<Vexo.Board.Model.FieldObjects.IFieldObject>();
        Assert.Same(piece, again);
        Assert.True(again.IsPartAlive);
        Assert.NotEqual(id, again.InfoParameters.Id);
        Assert.Null(again.MoveableParameters);
        Assert.Null(again.TriggerTargetParameters);
        Assert.Equal(ObjectType.None, again.InfoParameters.Type);
        Assert.Same(Factory, ((FieldObject)again).FieldObjectFactory);
    }

    [Fact]
    public void CopyFrom_BringsSlotsInLine_KeepsIdAliveFlagAndFactory()
    {
        var source = Factory.Make(ObjectType.LineHorizontalBomb, new Point(3, 4), color: ObjectColor.Red, isMovable: true);
        source.StateParameters.IsCanSwap.Default = true;
        var target = Factory.Make(ObjectType.Cage, new Point(0, 0));
        var targetObstacle = Factory.Composition<IObstacleParameters>();
        target.ObstacleParameters = targetObstacle;
        var targetId = target.InfoParameters.Id;

        target.CopyFrom(source);

        Assert.Equal(targetId, target.InfoParameters.Id);
        Assert.True(target.IsPartAlive);
        Assert.Equal((ObjectType.LineHorizontalBomb, ObjectColor.Red, new Point(3, 4)), (target.InfoParameters.Type, target.InfoParameters.Color, target.InfoParameters.Position));
        Assert.True(target.StateParameters.IsCanSwap.Current);
        Assert.NotNull(target.MoveableParameters);
        Assert.NotSame(source.MoveableParameters, target.MoveableParameters);
        Assert.True(target.MoveableParameters!.IsEnable);
        Assert.Null(target.ObstacleParameters);
        Assert.False(targetObstacle.IsPartAlive);
        Assert.Equal(2, Factory.Pools.Count<IObstacleParameters>());
    }

    [Fact]
    public void CopyFrom_NotAFieldObject_ChangesNothing()
    {
        var target = Factory.Make(ObjectType.Cage, new Point(2, 2));
        target.CopyFrom(new PortalParameters());
        Assert.Equal(ObjectType.Cage, target.InfoParameters.Type);
    }

    [Fact]
    public void Clone_GivesBlankObjectWithNewIdAndNoOptionalParts()
    {
        var piece = Factory.Make(ObjectType.Frog, new Point(5, 5), color: ObjectColor.Blue, isMovable: true);
        piece.StateParameters.IsCanSwap.Default = true;

        var clone = (IFieldObject)piece.Clone();

        Assert.NotEqual(piece.InfoParameters.Id, clone.InfoParameters.Id);
        Assert.Equal(ObjectType.None, clone.InfoParameters.Type);
        Assert.False(clone.StateParameters.IsCanSwap.Current);
        Assert.Null(clone.MoveableParameters);
        Assert.NotSame(piece.StateParameters, clone.StateParameters);
    }

    [Fact]
    public void ToString_OfFreshObject_IsIdNoneUncertainOrigin()
    {
        var piece = Factory.Composition<IFieldObject>();
        Assert.Equal(piece.InfoParameters.Id.ToString("D") + ", None, Uncertain, {x=0,y=0}", piece.ToString());
    }

    [Fact]
    public void CopyTo_IsNotSupported()
    {
        var piece = Factory.Composition<IFieldObject>();
        Assert.Throws<NotImplementedException>(() => piece.CopyTo(Factory.Composition<IFieldObject>()));
    }

    [Fact]
    public void ResetParameters_KeepsFactoryAndAliveFlag()
    {
        var piece = (FieldObject)Factory.Make(ObjectType.BaseRegular, new Point(1, 2), isMovable: true);
        piece.ResetParameters();
        Assert.True(piece.IsPartAlive);
        Assert.Same(Factory, piece.FieldObjectFactory);
        Assert.Null(piece.MoveableParameters);
    }

    private sealed class ForeignPortal : IPortalParameters
    {
        public int LinkId { get; set; }

        public bool IsPartAlive { get; set; }

        public ICopyParameters Clone() => new ForeignPortal();

        public void CopyFrom(ICopyParameters? source) => LinkId = ((IPortalParameters)source!).LinkId;

        public void CopyTo(ICopyParameters? target) => ((IPortalParameters)target!).LinkId = LinkId;

        public void ResetParameters() => LinkId = 0;
    }
}

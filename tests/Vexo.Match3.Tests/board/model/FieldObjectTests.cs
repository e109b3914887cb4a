using Rader3Iduriviru.GameEnum;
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
}

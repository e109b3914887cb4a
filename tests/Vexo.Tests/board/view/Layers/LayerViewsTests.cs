/*
 * Drives the layer component on an effect stage and checks what happens to an object's view, its
 * root transform and the pools behind them. A test places an object from a change, calls the
 * layers or steps the host, then compares the returned data with what it noted beforehand. xUnit
 * builds a new instance per test, so the stage is fresh each time and Dispose releases it.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Core.ObjectPools;
using Vexo.Tests.Board.Kit;
using Xunit;

namespace Vexo.Tests.Board.View.Layers;

/// <summary>The views the layer component makes from the real configurations, and their pools.</summary>
public sealed class LayerViewsTests : IDisposable
{
    private readonly EffectStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void FirstSpawnOfATemplate_MakesItsLazyPoolOfTen_OnTheLayerOfItsKind()
    {
        var create = TestChanges.Create(new Point(2, 3));
        var model = _stage.Configs.GetFieldObjectConfig(create.Type, create.Color, 0, Direction.Center)!.Model!;
        // Must be read before Place, because placing the object is what fills the pool.
        var before = ObjectPool.HavePooled(model);

        var data = _stage.Place(create);
        _stage.Host.Step(3);

        Assert.False(before);
        Assert.Equal(10, ObjectPool.CountInPool(model));
        Assert.Equal("5", data.GetRootTransform()!.Parent!.Name);
        Assert.Equal(_stage.At(new Point(2, 3)), EffectStage.Flat(data));
    }

    [Fact]
    public void Conversion_ReplacesOnlyTheViewUnderTheRoot_KeepingTheRootItsPlaceAndTheCacheEntry()
    {
        var data = _stage.Place(TestChanges.Create(new Point(4, 4)));
        var root = data.GetRootTransform()!;
        var place = root.LocalPosition;
        var old = data.FieldObjectView;
        // Of gives the conversion the placed object's id, so it addresses the existing cache entry
        // and not a new object.
        var conversion = TestChanges.Conversion(new Point(4, 4), ConvertType.Basic, to: ObjectType.AreaBomb).Of(data.Id);

        _stage.Layers.ChangeFieldObject(data, conversion);

        Assert.Same(root, data.GetRootTransform());
        Assert.Equal(place, root.LocalPosition);
        Assert.Same(data, _stage.Layers.CacheObjectsInField[data.Id]);
        Assert.NotSame(old, data.FieldObjectView);
        Assert.Same(root, ((FieldObjectView)data.FieldObjectView!).Transform.Parent);
        Assert.Equal(ObjectType.AreaBomb, data.ConfigSet.ObjectType);
    }

    [Fact]
    public void Removal_ForgetsTheObject_AndGivesItsViewAndRootBackToTheirPools()
    {
        var data = _stage.Place(TestChanges.Create(new Point(1, 1)));
        // View and root are taken before the removal, which clears both references on the data.
        var view = (FieldObjectView)data.FieldObjectView!;
        var root = data.GetRootTransform()!;

        _stage.Layers.RemoveFieldObject(data);

        Assert.False(_stage.Layers.CacheObjectsInField.ContainsKey(data.Id));
        // The two flags are joined by "or", so one object left active is enough to fail.
        Assert.False(view.SceneObject.ActiveSelf || root.SceneObject.ActiveSelf, "a view or root stayed out of its pool");
        Assert.True(data.FieldObjectView is null && data.GetRootTransform() is null);
    }
}

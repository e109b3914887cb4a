/*
 * Checks the component that owns the board's depth layers and the record of objects placed on
 * them. Layers are created on request, kept sorted by index and spaced along z, where a lower z is
 * nearer. Adding an object records it and raises an event whether or not a view can be made, and
 * removing it undoes the record.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.View.Layers;
using Vexo.Board.View.Objects;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Tests.Board.Kit;
using Xunit;

namespace Vexo.Tests.Board.View.Layers;

public sealed class LayerControlComponentTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LayerControlComponent _layers;

    public LayerControlComponentTests()
    {
        // A board test that ran before may have left its environment behind.
        Vexo.Board.View.FieldViewComponents.Environment = null;
        _layers = new SceneObject("layers").AddComponent<LayerControlComponent>();
    }

    /// <summary>
    /// The bindings are static, so they are reset along with the host to keep them from the next
    /// test.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        Vexo.Core.BindManager.Reset();
    }

    [Fact]
    public void LayersAskedOutOfOrder_StandInIndexOrder_EachNearerThanTheOneBelow_AndEffectsNearerStill()
    {
        // Depth is -index × distance, so layers 2, 5 and 7 stand at -4, -10 and -14. The effects
        // layer has index 0 and yet lies at -1000, in front of them all.
        _layers.LayerDistanceZ = 2f;
        foreach (var index in new[] { 5, 2, 7 })
        {
            _layers.GetLayerTransformByIndex(index, LayerType.FieldObjects);
        }

        var effects = _layers.GetLayerTransformByIndex(0, LayerType.Effects);

        // The component's children also include a RootPrototype node, which is no layer and would
        // upset the order check.
        var layers = _layers.Transform.Children.Where(c => c.Name != "RootPrototype").ToList();
        Assert.Equal(["2", "5", "7", "0"], layers.Select(c => c.Name));
        Assert.Equal([-4f, -10f, -14f, -1000f], layers.Select(c => c.LocalPosition.Z));
        // Asking again for the same index and type must return the existing layer, not add a
        // second.
        Assert.Same(effects, _layers.GetLayerTransformByIndex(0, LayerType.Effects));
    }

    [Fact]
    public void ObjectFurtherRightOrUp_LiesFurtherBack()
    {
        var node = new SceneObject("piece").Transform;

        // Depth grows with x and y together: 400 and 200 give 3, one for each 200 units.
        LayerControlComponent.SetPosition(node, new Vector2(400, 200));

        Assert.Equal(new Vector3(400, 200, 3), node.LocalPosition);
    }

    [Fact]
    public void ObjectWithoutAConfiguration_IsRecordedWithoutAView_AndTheEventStillSays_ThenRemovalForgetsIt()
    {
        var added = new List<ChangeDataPair>();
        var removed = new List<FieldObjectData>();
        _layers.AddFieldObjectDelegate += added.Add;
        _layers.RemoveFieldObjectDelegate += removed.Add;
        var create = TestChanges.Create(new(2, 2));

        Assert.Null(_layers.AddFieldObject(create, Vector2.Zero));
        // The record is made even though no view came back, and its data is what RemoveFieldObject
        // needs.
        var data = Assert.Single(_layers.CacheObjectsInField).Value;
        _layers.RemoveFieldObject(data);

        Assert.Same(create, Assert.Single(added).Change);
        Assert.Same(data, Assert.Single(removed));
        Assert.Empty(_layers.CacheObjectsInField);
        // With no configuration found, the data holds the Empty set rather than null, and it can
        // still be read after removal.
        Assert.Equal(FieldObjectConfigSet.Empty, data.ConfigSet);
    }
}

using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Fx;
using Vexo.Board.Model.Changes;
using Vexo.Board.View;
using Vexo.Board.View.Grid;
using Vexo.Board.View.Objects;
using Vexo.Board.View.Occupancy;
using Vexo.Core;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Tests.Board.Kit;

/// <summary>
/// The field's services as effects reach them, without a field view: a fake environment, a recording layer
/// component, a real occupant controller and a 9 x 9 grid of 200-unit cells on an area of 1800 x 1800 (scale 1),
/// in a headless world whose frames the test steps.
/// </summary>
internal class FieldServicesFixture : IDisposable
{
    public FieldServicesFixture()
    {
        Host = new HeadlessHost();
        var area = new SceneObject("board").AddComponent<RectTransform>();
        area.SizeDelta = new Vector2(1800, 1800);
        Grid = area.SceneObject.AddComponent<GridBuilderComponent>();
        Grid.CalcPhysicalPositions(9, 9, Point.Zero);
        FieldViewComponents.Environment = Environment;
        FieldViewComponents.LayerControl = Layers;
        FieldViewComponents.OccupantController = Occupants;
        FieldViewComponents.GridBuilder = Grid;
    }

    public HeadlessHost Host { get; }

    public FakeFieldEnvironment Environment { get; } = new();

    public RecordingLayerControl Layers { get; } = new();

    public OccupantController Occupants { get; } = new();

    public GridBuilderComponent Grid { get; }

    /// <summary>A view state for the object of the change, registered in the layer cache.</summary>
    public FieldObjectData Data(Change change, bool isOccupant = false)
    {
        var data = new FieldObjectData(change, change.Type, change.Color, change.Level, change.DirectionInPosition, null) { IsOccupant = isOccupant };
        Layers.Add(data);
        return data;
    }

    /// <summary>An effect of the class made by the factory for the changes, in one group of the effect type.</summary>
    public T Effect<T>(EffectEnum effectType, params Change[] changes) where T : FxBase, new()
    {
        var group = new SyncGroup(effectType, ObjectColor.Uncertain);
        foreach (var change in changes)
        {
            change.Group = group;
            group.AddId(change.Id);
        }

        return Environment.FxFactoryService.CreateFxWithType<T>(group, changes.ToList());
    }

    public virtual void Dispose()
    {
        FieldViewComponents.CleanAllReferences();
        BindManager.Reset();
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}

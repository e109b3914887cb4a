using System.Numerics;
using Vexo.Board.View;
using Vexo.Core;
using Vexo.Engine.Hosting;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Tests.Board.Kit;

/// <summary>
/// The game's field view from its template on a screen-space canvas of 540 x 960 pixels, with a fake environment
/// and no mediator (its context binds none): a 9 x 9 board of 200-unit cells on a 540-pixel area (0.3 pixels a unit), laid out and started.
/// </summary>
internal sealed class FieldViewKit : IDisposable
{
    public FieldViewKit()
    {
        Host = new HeadlessHost();
        var canvas = new SceneObject("screen").AddComponent<Canvas>();
        // A context of its own without bindings: the view registers with it and gets no mediator.
        canvas.SceneObject.AddComponent<ContextView>().Context = new Context(canvas.SceneObject, ContextStartupFlags.ManualLaunch);
        View = FieldViewTemplate.Create(canvas.Transform, new Vector2(540, 540));
        View.SetEnvironment(Environment);
        Host.Step();
        View.GridBuilder!.CalcPhysicalPositions(9, 9, Point.Zero);
        var half = View.GridBuilder.BaseCellSize * 0.5f;
        View.UserControl!.ResizeControlArea(View.GridBuilder.MinPhysicalCoordinates - half, View.GridBuilder.MaxPhysicalCoordinates + half);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public FakeFieldEnvironment Environment { get; } = new();

    public MatchFieldViewVexo View { get; }

    /// <summary>The input area's point (from its centre) at the centre of a cell.</summary>
    public static Vector2 CellPoint(int x, int y) => new((x - 4) * 200f, (y - 4) * 200f);

    /// <summary>Where a point of the input area is on screen.</summary>
    public Vector2 Screen(Vector2 areaPoint)
    {
        var world = View.UserControl!.Transform.TransformPoint(new Vector3(areaPoint, 0f));
        return new Vector2(world.X, world.Y);
    }

    public void Dispose()
    {
        FieldViewComponents.CleanAllReferences();
        BindManager.Reset();
        Host.Dispose();
    }
}

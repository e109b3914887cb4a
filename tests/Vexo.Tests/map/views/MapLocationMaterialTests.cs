/*
 * Checks two components that write to map materials. One advances looping time values frame by
 * frame and puts them into a shader offset, and the other sets the colours of material groups when
 * the init message is sent.
 */
using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Map.Views;

namespace Vexo.Tests.Map.Views;

public sealed class MapLocationMaterialTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheLoopedTime_WrapsItsFlowWithinTen_AndItsCircleWithin8Pi_WritingTheFlowOffset()
    {
        var water = new Material("water");
        // The speeds have opposite signs, so over the 30 simulated seconds the flow is tried
        // towards both ends of its range.
        water.SetVector("_FloatingSpeed", new Vector4(7f, -9f, 0f, 0f));
        var setter = new SceneObject("Water").AddComponent<ViewMapLocationLoopedTimeSetter>();
        setter.Material = water;
        var seen = new List<(Vector2 Flow, float Circle)>();

        for (var i = 0; i < 300; i++)
        {
            _host.Step(1, 0.1f);
            seen.Add((setter.TimeBuffer, setter.CircularTimeBuffer));
        }

        Assert.All(seen, s => Assert.InRange(s.Flow.X, -10f, 10f));
        Assert.All(seen, s => Assert.InRange(s.Flow.Y, -10f, 10f));
        Assert.All(seen, s => Assert.True(s.Circle <= 8f * MathF.PI));
        // The offset's x and y are the flow itself, and z is an eighth of the sine of the circular
        // time.
        var written = water.GetVector("_FlowOffset");
        Assert.Equal(setter.TimeBuffer, new Vector2(written.X, written.Y));
        Assert.Equal(0.125f * MathF.Sin(setter.CircularTimeBuffer), written.Z, 5);
    }

    [Fact]
    public void TheColourReset_SetsEveryGroupsColour_SkippingGroupsWithoutAPropertyOrMaterials()
    {
        var (a, b, c) = (new Material("a"), new Material("b"), new Material("c"));
        var reset = new SceneObject("Location").AddComponent<ViewMapLocationResetMaterialsColorVexo>();
        // The groups cover a missing material beside a real one, a missing group, an empty
        // property name and a named property.
        reset.MaterialGroups =
        [
            new ResetColorMaterialsGroup { Materials = [a, null], TargetColor = Color.FromBytes(10, 20, 30) },
            null,
            new ResetColorMaterialsGroup { Materials = [b], ColorPropertyName = string.Empty, TargetColor = Color.Black },
            new ResetColorMaterialsGroup { Materials = [c], ColorPropertyName = "_Tint", TargetColor = Color.Black },
        ];

        reset.SendInitViewMessage();

        // The first group names no property and changes the main colour. The empty name leaves "b"
        // white, and "c" stays white because its colour went to "_Tint" instead.
        Assert.Equal(Color.FromBytes(10, 20, 30), a.Color);
        Assert.Equal(Color.White, b.Color);
        Assert.Equal(Color.White, c.Color);
        Assert.True(c.HasProperty("_Tint"));
    }
}

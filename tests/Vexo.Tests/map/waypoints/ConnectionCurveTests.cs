/*
 * Checks the curve between two waypoints, first on scene components and then on the plain data
 * classes. The constructor builds one straight connection, three units long, which the scene tests
 * read or alter; xUnit makes a new instance per test case, so changes to it don't leak. The
 * expected values follow from four evenly spaced curve points at x = 0, 1, 2 and 3, where progress
 * and distance are proportional. The data tests build their own objects and record events in a
 * list to check their order and number.
 */
using System.Numerics;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Map.Waypoints;

namespace Vexo.Tests.Map.Waypoints;

public sealed class ConnectionCurveTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Control points are stored relative to their own waypoint: 1 from the start at x = 0 gives 1,
    /// and -1 from the target at x = 3 gives 2.
    /// </summary>
    private readonly WaypointsConnection _straight;

    public ConnectionCurveTests()
    {
        var start = new SceneObject("start").AddComponent<Waypoint>();
        var target = new SceneObject("target").AddComponent<Waypoint>();
        target.PositionAbs = new Vector3(3f, 0f, 0f);
        _straight = start.SceneObject.AddComponent<WaypointsConnection>();
        _straight.StartPoint = start;
        _straight.TargetPoint = target;
        _straight.ControlPoint1 = new Vector3(1f, 0f, 0f);
        _straight.ControlPoint2 = new Vector3(-1f, 0f, 0f);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The start is scaled by 2 and turned 90 degrees about y, so its control point (1, 0, 0)
    /// becomes (2, 0, 0) and then (0, 0, -2) in the world. The stored ControlPoint1 must stay (1,
    /// 0, 0), since the transform is applied when the curve is read.
    /// </summary>
    [Fact]
    public void TheCurve_CarriesEachControlPointByItsWaypointsTransform()
    {
        // Both values are taken before the transform changes, because the first two assertions
        // describe the untouched straight line.
        var curve = _straight.GetBezier();
        var middle = _straight.GetPositionAbs(0.5f);
        _straight.StartPoint!.Transform.LocalScale = new Vector3(2f);
        _straight.StartPoint.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);

        Assert.Equal((new Vector3(1f, 0f, 0f), new Vector3(2f, 0f, 0f)), (curve.B, curve.C));
        Assert.True(Vector3.Distance(new Vector3(1.5f, 0f, 0f), middle) < 1e-5f);
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, -2f), _straight.GetBezier().B) < 1e-5f);
        Assert.Equal(new Vector3(1f, 0f, 0f), _straight.ControlPoint1);
    }

    /// <summary>
    /// The line is 3 long, so a distance of 5 from progress 0 is clamped to 1, and -5 from progress
    /// 1 to 0.
    /// </summary>
    [Theory]
    // start progress, distance → progress reached
    [InlineData(0f, 5f, 1f)]
    [InlineData(1f, -5f, 0f)]
    [InlineData(0.3f, 0f, 0.3f)]
    public void Travel_PastEitherEndStopsThere_AndNoDistanceStaysPut(float start, float distance, float end)
    {
        var point = _straight.Travel(start, distance, out var reached);

        Assert.Equal(end, reached);
        Assert.True(Vector3.Distance(_straight.GetPositionAbs(end), point) < 1e-5f);
    }

    [Fact]
    public void CalculatePosition_GivesTheCurvesPointInTheWorldAndLocally()
    {
        var start = _straight.StartPoint!;
        // Lifting the start by 1 makes local and world results differ; with no rotation or scale,
        // local is simply world minus that offset.
        start.Transform.Position = new Vector3(0f, 1f, 0f);

        var result = start.CalculatePosition(0.5f, _straight, out var local, out var world);

        Assert.Same(start, result);
        Assert.True(Vector3.Distance(_straight.GetPositionAbs(0.5f), world) < 1e-5f);
        Assert.True(Vector3.Distance(world - new Vector3(0f, 1f, 0f), local) < 1e-5f);
        // Without a connection the method returns null, yet still sets the world position to the
        // waypoint's own.
        Assert.Null(start.CalculatePosition(0.5f, null, out _, out var none));
        Assert.Equal(start.PositionAbs, none);
        Assert.Equal(0f, start.GetProgressForSegmentSize(0f, 0f, _straight));
        // The lifted start makes the curve slightly longer than 3, so a segment of 1.5 lands near
        // progress 0.5 and a range is accepted.
        Assert.InRange(start.GetProgressForSegmentSize(0f, 1.5f, _straight), 0.4f, 0.6f);
    }

    [Fact]
    public void TheDataConnection_WithoutWaypoints_RunsFromTheOriginTo111_AndAnnouncesOnlyAChange()
    {
        var connection = new WaypointConnectionData();
        var changes = new List<string>();
        connection.DataChanged += changes.Add;

        connection.RecalculateAll();
        // The second call computes the same curve, so it must not raise DataChanged again.
        connection.RecalculateAll();

        Assert.Equal(["Bezier"], changes);
        Assert.Equal((Vector3.Zero, Vector3.One), (connection.Bezier.A, connection.Bezier.D));
    }

    [Fact]
    public void TheDataWaypoint_AddsAConnectionOnce_AndRemovesEveryOneWhenDestroyed()
    {
        var waypoint = new WaypointData();
        var connection = new WaypointConnectionData();
        var events = new List<string>();
        waypoint.ConnectionAdded += (_, _) => events.Add("added");
        waypoint.ConnectionRemoving += (_, _) => events.Add("removing");
        waypoint.Destroying += _ => events.Add("waypoint destroying");
        connection.Destroying += _ => events.Add("connection destroying");

        waypoint.AddConnection(connection);
        // Adding the same connection twice must raise ConnectionAdded once; a second entry would
        // also show up as extra removal events.
        waypoint.AddConnection(connection);
        waypoint.PrepareToDestroy();

        Assert.Equal(["added", "waypoint destroying", "removing", "connection destroying"], events);
        Assert.Empty(waypoint.Connections!);
    }
}

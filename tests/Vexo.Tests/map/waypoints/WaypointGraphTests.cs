/*
 * Checks how waypoint graphs validate themselves on creation and how a waypoint decides whether
 * the path ahead is free. The Graph helper registers a template, instantiates it and returns the
 * copy's waypoints in the order given, so tests address them by index. Occupancy lives in the
 * graph's shared GraphData, which tests fill directly before calling IsWholePathFree. The headless
 * host must exist before any template is registered, and the log capture collects the warnings
 * some tests look for.
 */
using System.Numerics;
using Vexo.Core;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Map.Waypoints;

namespace Vexo.Tests.Map.Waypoints;

/// <summary>Graphs built as a "Way" template and instantiated, so that each waypoint validates itself as it is created.</summary>
public sealed class WaypointGraphTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LogCapture _log = new();
    /// <summary>
    /// Gives each registered template its own name, so that a test can build more than one graph on
    /// the same host.
    /// </summary>
    private int _templates;

    /// <summary>
    /// Released in the reverse of the order in which the fields are created.
    /// </summary>
    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    /// <summary>Waypoints named for the links (in order along x) and connections between them by name; a connection
    /// sits on the object of <c>On</c> (its start unless said).</summary>
    private List<Waypoint> Graph((string Name, WaypointType Type)[] points, params (string From, string To, string? On)[] links)
    {
        // The factory only describes the graph. Names and links are resolved here through the
        // dictionary, while the objects under test are those of the instantiated copy.
        var template = _host.World.Templates.Register("way" + _templates++, () =>
        {
            var root = new SceneObject("Way");
            var graph = root.AddComponent<WaypointGraph>();
            var made = new Dictionary<string, Waypoint>();
            for (var i = 0; i < points.Length; i++)
            {
                var o = new SceneObject(points[i].Name, root.Transform);
                o.Transform.LocalPosition = new Vector3(i, 0f, 0f);
                var waypoint = o.AddComponent<Waypoint>();
                waypoint.WaypointType = points[i].Type;
                made[points[i].Name] = waypoint;
                graph.Waypoints.Add(waypoint);
            }

            foreach (var (from, to, on) in links)
            {
                // Passing a third name puts the connection on another waypoint's object and in
                // that waypoint's list, leaving StartPoint and TargetPoint as named. This is how a
                // test produces a connection that sits on its target.
                var owner = made[on ?? from];
                var connection = owner.SceneObject.AddComponent<WaypointsConnection>();
                connection.StartPoint = made[from];
                connection.TargetPoint = made[to];
                owner.Connections.Add(connection);
            }

            return root;
        });
        var copy = template.Instantiate();
        // Validation renames the waypoints after their positions, so they are told apart by their order.
        return copy.GetComponent<WaypointGraph>()!.Waypoints;
    }

    /// <summary>W0 - P1 - P2 - S3: a corridor of two passes ending at a stop.</summary>
    private List<Waypoint> Corridor() => Graph(
        [("W0", WaypointType.Stop), ("P1", WaypointType.Pass), ("P2", WaypointType.Pass), ("S3", WaypointType.Stop)],
        ("W0", "P1", null), ("P1", "P2", null), ("P2", "S3", null));

    /// <summary>
    /// The walk starts at P1 and goes away from W0, through P2 to the stop S3. A waypoint is added
    /// to the list only once it is found free for the mover, so when another holds S3 the list ends
    /// at P2.
    /// </summary>
    [Theory]
    // who holds S3 → result, the way stepped onto
    [InlineData("nobody", true, "P2 S3")]
    [InlineData("another", false, "P2")]
    [InlineData("me", true, "P2 S3")]
    public void TheCorridor_IsFreeUnlessAnotherHoldsAWaypointOnIt(string holder, bool free, string way)
    {
        var graph = Corridor();
        var (p1, p2, s3) = (graph[1], graph[2], graph[3]);
        var me = new SceneObject("me").Transform;
        var held = p1.WaypointGraph!.GraphData.OccupiedWaypoints;
        // P1 is held by someone else in all three cases, which shows that the holder of the
        // waypoint the check starts from does not block the path.
        held[p1] = new SceneObject("on P1").Transform;
        if (holder != "nobody")
        {
            held[s3] = holder == "me" ? me : new SceneObject("other").Transform;
        }

        var stepped = new List<Waypoint>();
        // The connection back to W0 tells the walk where the mover came from, so it continues
        // towards P2 instead of turning back.
        var result = p1.IsWholePathFree(p1.GetConnection(graph[0]), me, stepped);

        Assert.Equal(free, result);
        Assert.Equal(way, string.Join(" ", stepped.Select(w => w == p2 ? "P2" : w == s3 ? "S3" : "?")));
    }

    /// <summary>
    /// Only a waypoint with exactly two connections has a single way onward to follow. With one or
    /// three the check answers free at once, although here every neighbour is held by another.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void AWaypointWithOtherThanTwoConnections_IsFreeWhoeverHoldsItsNeighbours(int neighbours)
    {
        var points = new[] { ("C", WaypointType.Pass) }.Concat(Enumerable.Range(0, neighbours).Select(i => ("N" + i, WaypointType.Pass))).ToArray();
        var graph = Graph(points, Enumerable.Range(0, neighbours).Select(i => ("C", "N" + i, (string?)null)).ToArray());
        var centre = graph[0];
        foreach (var n in graph.Where(w => w != centre))
        {
            centre.WaypointGraph!.GraphData.OccupiedWaypoints[n] = new SceneObject("other").Transform;
        }

        Assert.True(centre.IsWholePathFree(null, null));
    }

    /// <summary>
    /// Each of the three passes has two connections, so the walk meets neither a stop nor a
    /// junction to end it. It must finish by itself, report the path as free and log exactly one
    /// warning.
    /// </summary>
    [Fact]
    public void ARingOfPasses_EndsTheCheckWithAWarning()
    {
        var graph = Graph([("A", WaypointType.Pass), ("B", WaypointType.Pass), ("C", WaypointType.Pass)],
            ("A", "B", null), ("B", "C", null), ("C", "A", null));

        Assert.True(graph[0].IsWholePathFree(null, null));
        Assert.Single(_log.Messages(LogLevel.Warning), static m => m.Contains("ring of passes", StringComparison.Ordinal));
    }

    /// <summary>
    /// The link is declared from A to B but placed on B's object. Validation swaps its ends so that
    /// the owner is the start: B appears as StartPoint and A as TargetPoint. Only B keeps it in
    /// Connections, while AllConnections and GetConnection find the same instance from either end.
    /// </summary>
    [Fact]
    public void AConnectionOnItsTargetsObject_IsTurnedRound_KeepingItsControlPoints_AndBothEndsListIt()
    {
        var graph = Graph([("A", WaypointType.Stop), ("B", WaypointType.Stop)], ("A", "B", "B"));
        var (a, b) = (graph[0], graph[1]);

        var connection = Assert.Single(b.Connections);

        Assert.Same(b, connection.StartPoint);
        Assert.Same(a, connection.TargetPoint);
        Assert.Same(connection, Assert.Single(a.AllConnections));
        Assert.Same(connection, Assert.Single(b.AllConnections));
        Assert.Same(connection, a.GetConnection(b));
        Assert.Same(connection, b.GetConnection(a));
        Assert.Empty(a.Connections);
    }

    /// <summary>
    /// The new name is the position with two decimals, so (1.5, 0, -2) gives "Waypoint (1.50, 0.00,
    /// -2.00)". The connection has a start but no target, which is enough for validation to drop it
    /// from the list and destroy the component.
    /// </summary>
    [Fact]
    public void Validation_NamesTheWaypointByItsPosition_AndDestroysAConnectionWithoutATarget()
    {
        var template = _host.World.Templates.Register("broken", () =>
        {
            var root = new SceneObject("Way");
            var graph = root.AddComponent<WaypointGraph>();
            var o = new SceneObject("W", root.Transform);
            o.Transform.LocalPosition = new Vector3(1.5f, 0f, -2f);
            var waypoint = o.AddComponent<Waypoint>();
            var broken = o.AddComponent<WaypointsConnection>();
            broken.StartPoint = waypoint;
            graph.Waypoints.Add(waypoint);
            return root;
        });

        var copy = template.Instantiate().GetComponent<WaypointGraph>()!.Waypoints[0];
        // One host step runs before the component is looked up, so the test asks for it to be gone
        // after a step, not immediately on instantiation.
        _host.Step();

        Assert.Equal("Waypoint (1.50, 0.00, -2.00)", copy.Name);
        Assert.Empty(copy.Connections);
        Assert.Null(copy.SceneObject.GetComponent<WaypointsConnection>());
        // Matches the whole logged message, so its spelling here has to stay identical to the one
        // in the engine code.
        Assert.Contains("WaypointConncetion does not have TargetPoint, destroing it...", _log.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// Enum.GetValues sorts by value, so reordering the members is harmless, but renumbering,
    /// adding or removing one fails the test. Stored data that refers to these numbers would
    /// otherwise change meaning.
    /// </summary>
    [Fact]
    public void TheTypes_KeepTheirStoredNumbers()
    {
        Assert.Equal([0, 1, 2, 100], Enum.GetValues<WaypointType>().Select(static t => (int)t));
        Assert.Equal([0, 1], Enum.GetValues<WaypointConnectionType>().Select(static t => (int)t));
    }
}

/*
 * Builds the walking graph in code: one closed ring of six waypoints per stage, all children of a
 * single root whose graph lists them. Each stage places its points first and links them
 * afterwards, because the last link leads back to the first point. No connection joins one stage's
 * ring to another's.
 */
using System.Numerics;
using Vexo.Engine.Scene;
using Vexo.Map.Waypoints;

namespace Vexo.Map.Content;

/// <summary>A map's walking graph ("Way"): a loop beside each stage's path, with stops where walkers rest and a spawn
/// point for the flying object, joined by gently curved connections.</summary>
internal static class WayTemplate
{
    public static SceneObject Build(MapLayout layout)
    {
        var root = new SceneObject(MapViewFactory.WayBlueprintName);
        var graph = root.AddComponent<WaypointGraph>();
        foreach (var (near, far) in layout.Stages)
        {
            var side = graph.Waypoints.Count % 2 == 0 ? 1f : -1f;
            var ring = new List<Waypoint>();
            var corners = new[] { (5.2f, near - 1f), (5.6f, (near + far) * 0.5f), (5.2f, far + 1.5f), (3.6f, far + 2f), (3.4f, (near + far) * 0.5f), (3.6f, near - 1.5f) };
            for (var i = 0; i < corners.Length; i++)
            {
                var point = new SceneObject("Waypoint", root.Transform);
                point.Transform.LocalPosition = new Vector3(side * corners[i].Item1, 0f, corners[i].Item2);
                var waypoint = point.AddComponent<Waypoint>();
                // Point 0 is the ring's only spawn; the stops are point 2, just past the far end,
                // and point 4, halfway back.
                waypoint.WaypointType = i switch { 0 => WaypointType.Spawn, 2 or 4 => WaypointType.Stop, _ => WaypointType.Pass };
                waypoint.WaypointGraph = graph;
                graph.Waypoints.Add(waypoint);
                ring.Add(waypoint);
            }

            for (var i = 0; i < ring.Count; i++)
            {
                var (from, to) = (ring[i], ring[(i + 1) % ring.Count]);
                var connection = from.SceneObject.AddComponent<WaypointsConnection>();
                connection.StartPoint = from;
                connection.TargetPoint = to;
                var step = (to.Transform.LocalPosition - from.Transform.LocalPosition) / 3f;
                // Swapping X and Z and negating one turns the step a quarter turn on the ground,
                // so both control offsets lean to the same side. A leg of (0, 0, 6) has step (0,
                // 0, 2) and bend (0.6, 0, 0), giving (0.6, 0, 2) and (0.6, 0, -2).
                var bend = new Vector3(step.Z, 0f, -step.X) * 0.3f;
                connection.ControlPoint1 = step + bend;
                connection.ControlPoint2 = -step + bend;
                from.Connections.Add(connection);
            }
        }

        return root;
    }
}

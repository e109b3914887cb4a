namespace Vexo.Map.Waypoints;

/// <summary>What a waypoint is for; stored with each waypoint.</summary>
public enum WaypointType
{
    /// <summary>Walked through: a walk looks beyond it.</summary>
    Pass = 0,

    /// <summary>Walkers idle and appear here.</summary>
    Stop = 1,

    /// <summary>The flying object starts here.</summary>
    Spawn = 2,

    /// <summary>Dancers are placed here and do not walk.</summary>
    OnlyForCapoeira = 100,
}

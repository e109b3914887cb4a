using System.Numerics;

namespace Vexo.Map.Views;

/// <summary>The layout values of a map's terrain that the map view reads.</summary>
[Serializable]
public sealed class MapTerrainViewSettings
{
    /// <summary>The height of the bottom of the map's touch area.</summary>
    public float BottomPoint { get; set; }

    /// <summary>The camera rig's height.</summary>
    public float CameraY { get; set; }

    /// <summary>The camera bounds of the visible ground: x, then z.</summary>
    public Vector2 MinBound { get; set; }

    public Vector2 MaxBound { get; set; }
}

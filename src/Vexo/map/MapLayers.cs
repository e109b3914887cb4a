namespace Vexo.Map;

/// <summary>The object layer of the map's world: only the map camera draws it and casts pointer rays into it.</summary>
public static class MapLayers
{
    public const int World = 8;

    public const int WorldMask = 1 << World;
}

namespace Vexo.ArtKit.Map;

/// <summary>The map atlas: terrain per stage, the path, level buttons, gates, decorations, characters and the level
/// backgrounds.</summary>
internal static partial class MapArt
{
    public static AtlasArt Build()
    {
        var sprites = new List<SpriteArt>();
        return new AtlasArt("map", sprites);
    }
}

namespace Vexo.ArtKit;

/// <summary>The sprites of one atlas under the atlas's file name ("board" is written as board.png and
/// board.atlas.json).</summary>
internal sealed record AtlasArt(string Name, IReadOnlyList<SpriteArt> Sprites);

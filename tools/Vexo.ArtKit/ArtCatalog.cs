using Vexo.ArtKit.Board;
using Vexo.ArtKit.Map;
using Vexo.ArtKit.Ui;

namespace Vexo.ArtKit;

/// <summary>The three atlases of the game and how they are written.</summary>
internal static class ArtCatalog
{
    public static IReadOnlyList<AtlasArt> Atlases() => [BoardArt.Build(), UiArt.Build(), MapArt.Build()];

    /// <summary>Writes each atlas's PNG and sprite table into a folder, making it when missing.</summary>
    public static void Write(IEnumerable<AtlasImage> images, string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var image in images)
        {
            File.WriteAllBytes(Path.Combine(folder, image.Art.Name + ".png"), image.EncodePng());
            File.WriteAllText(Path.Combine(folder, image.Art.Name + ".atlas.json"), image.SpriteTable());
        }
    }
}

namespace Vexo.ArtKit.Ui;

/// <summary>The interface atlas: panels, buttons, bars, toggles, tabs, icons, stars, medals, the hand and the spinner.</summary>
internal static partial class UiArt
{
    public static AtlasArt Build()
    {
        var sprites = new List<SpriteArt>();
        return new AtlasArt("ui", sprites);
    }
}

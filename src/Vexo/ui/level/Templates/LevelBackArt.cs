using Vexo.App.Names;
using Vexo.Content.Art;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Level.Templates;

/// <summary>Shows the background of the level's map, the one whose link was loaded last.</summary>
internal sealed class LevelBackArt : Component
{
    private Image? _image;
    private ArtAtlas? _map;

    public void Setup(Image image, ArtAtlas map)
    {
        _image = image;
        _map = map;
    }

    /// <summary>The background sprite of a selected back ("…/LevelBacks/Level2" is "Level2"; any other the event map's).</summary>
    public static string SpriteOf(string selectedBack)
    {
        var name = selectedBack[(selectedBack.LastIndexOf('/') + 1)..];
        return name.StartsWith("Level", StringComparison.Ordinal) ? name : ArtNames.Map.Background(ArtNames.Map.BackgroundNames[0]);
    }

    protected override void Awake()
    {
        if (_image is not null && _map is not null)
        {
            _image.Sprite = _map.LoneSprite(SpriteOf(AssetsNames.SelectedBack));
        }
    }
}

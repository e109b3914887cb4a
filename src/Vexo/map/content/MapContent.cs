using Vexo.Content.Art;
using Vexo.Core.Resources;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Map.Camera;
using TarviskCore.Gui.Components.UserAvatar;
using Names = Vexo.Content.Art.ArtNames.Map;

namespace Vexo.Map.Content;

/// <summary>
/// The map's content as an asset-link object: for every map its section (named after the map) with "Levels" and
/// "LevelButtonView", the section "LevelButtonView" with the button effect, and "GuiComponents" with the friends'
/// and the player's markers and the puzzle picture. Templates are built from code on first request, one per
/// world, from the map atlas.
/// </summary>
public sealed class MapContent : IAssetLinker
{
    private readonly World _world;
    private readonly Dictionary<string, MapLayout> _layouts = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Section, string Name), Func<SceneObject>?> _builders = new();
    private MapKit? _kit;
    private LevelButtonTemplates? _buttons;
    private MarkerTemplates? _markers;
    private LevelButtonAssetConfig? _config;

    /// <summary>Content for the given maps in the running world.</summary>
    public MapContent(IEnumerable<MapConfig> maps)
        : this(World.Require(), maps)
    {
    }

    public MapContent(World world, IEnumerable<MapConfig> maps)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
        ArgumentNullException.ThrowIfNull(maps);
        foreach (var map in maps)
        {
            _layouts[map.Name] = new MapLayout(map);
        }
    }

    /// <summary>The map atlas at the map's scale, loaded on first use.</summary>
    public MapKit Kit => _kit ??= new MapKit(ArtAtlas.Load(_world.Resources, ArtAtlas.MapPath));

    public IReadOnlyDictionary<string, MapLayout> Layouts => _layouts;

    public T? GetObject<T>(string section, string name) where T : class
    {
        if (typeof(T).IsAssignableFrom(typeof(Sprite)) && section == MapDataFactory.PuzzleSpriteSection && name == MapDataFactory.PuzzleSpriteName)
        {
            return Kit.Sprite(Names.Puzzle) as T;
        }

        if (!typeof(T).IsAssignableFrom(typeof(Template)) || Builder(section, name) is not { } build)
        {
            return null;
        }

        var key = section + "/" + name;
        return (_world.Templates.TryGet(key, out var template) ? template : _world.Templates.Register(key, build)) as T;
    }

    public T[]? GetAllObject<T>(string section) where T : class => null;

    private Func<SceneObject>? Builder(string section, string name)
    {
        if (_builders.TryGetValue((section, name), out var known))
        {
            return known;
        }

        Func<SceneObject>? build = (section, name) switch
        {
            (MapViewFactory.LevelButtonView, MapViewFactory.LevelButtonEffect) => () => Buttons.Effect(),
            (MapViewFactory.GuiComponentsSection, nameof(FriendOnMapView)) => () => Markers.Friends(PhotoBlueprint()),
            (MapViewFactory.GuiComponentsSection, nameof(PlayerOnMapView)) => () => Markers.Player(),
            (MapViewFactory.GuiComponentsSection, PhotoTemplate) => () => Markers.Photo(),
            _ => MapBuilder(section, name),
        };
        _builders[(section, name)] = build;
        return build;
    }

    private Func<SceneObject>? MapBuilder(string section, string name)
    {
        if (!_layouts.TryGetValue(section, out var layout))
        {
            return null;
        }

        return name switch
        {
            MapViewFactory.LevelsBlueprintName => () => LevelsTemplate.Build(Kit, layout),
            MapViewFactory.LevelButtonView => () => Buttons.Button(_config ??= Buttons.Config()),
            _ => null,
        };
    }

    /// <summary>The photo of a friends marker, a template of its own that the marker copies.</summary>
    private const string PhotoTemplate = "FriendAvatar";

    private UserAvatarLoader PhotoBlueprint() =>
        GetObject<Template>(MapViewFactory.GuiComponentsSection, PhotoTemplate)!.Prototype.GetComponent<UserAvatarLoader>()!;

    private LevelButtonTemplates Buttons => _buttons ??= new LevelButtonTemplates(Kit);

    private MarkerTemplates Markers => _markers ??= new MarkerTemplates(Kit);
}

using Tarvisk.Core.Json;
using Tarvisk.Core.Json.Core;
using Vexo.Content.Art;
using Vexo.Core.Resources;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Resources;
using Vexo.Engine.Scene;
using Vexo.Map.Camera;
using TarviskCore.Gui.Components.UserAvatar;
using Names = Vexo.Content.Art.ArtNames.Map;

namespace Vexo.Map.Content;

/// <summary>
/// The map's content as an asset-link object: for every map its section (named after the map) with "Map", "Way",
/// "Levels" and "LevelButtonView", the section "LevelButtonView" with the button effect, "GuiComponents" with the
/// friends' and the player's markers and the puzzle picture, and the screen "MapView" in "GuiWindows". Templates are
/// built from code on first request, one per world, from the map atlas; every object they hold is on the map's layer.
/// </summary>
public sealed class MapContent : IAssetLinker
{
    private readonly World _world;
    private readonly Func<IEnumerable<MapConfig>> _maps;
    private readonly Dictionary<string, MapLayout> _layouts = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Section, string Name), Func<SceneObject>?> _builders = new();
    private MapKit? _kit;
    private LevelButtonTemplates? _buttons;
    private MarkerTemplates? _markers;
    private TerrainTemplate? _terrain;
    private MapViewTemplate? _screen;
    private MapSounds? _sounds;
    private Task<MapSounds>? _soundsAhead;
    private LevelButtonAssetConfig? _config;

    /// <summary>Content for the given maps in the running world.</summary>
    public MapContent(IEnumerable<MapConfig> maps)
        : this(World.Require(), maps)
    {
    }

    public MapContent(World world, IEnumerable<MapConfig> maps)
        : this(world, () => maps)
    {
        ArgumentNullException.ThrowIfNull(maps);
    }

    /// <summary>Content for the maps the provider gives when a map's section is first asked for (the maps are read at
    /// start-up, after the content is made).</summary>
    public MapContent(World world, Func<IEnumerable<MapConfig>> maps)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
        _maps = maps ?? throw new ArgumentNullException(nameof(maps));
    }

    /// <summary>The map atlas at the map's scale, loaded on first use.</summary>
    public MapKit Kit => _kit ??= new MapKit(ArtAtlas.Load(_world.Resources, ArtAtlas.MapPath));

    /// <summary>The layout of the map whose section that is, or null for another section.</summary>
    public MapLayout? LayoutOf(string section)
    {
        if (!_layouts.TryGetValue(section, out var layout) && _maps().FirstOrDefault(m => m.Name == section) is { } map)
        {
            _layouts[section] = layout = new MapLayout(map);
        }

        return layout;
    }

    /// <summary>The folder of the packed map configurations.</summary>
    public const string PackedConfigsFolder = "MapConfigs";

    /// <summary>The sections and names of the templates that every map shares.</summary>
    private static readonly (string Section, string Name)[] s_sharedTemplates =
    [
        (Vexo.Ui.Toolkit.ViewManager.DefaultSection, MapView.ViewId),
        (MapViewFactory.LevelButtonView, MapViewFactory.LevelButtonEffect),
        (MapViewFactory.GuiComponentsSection, nameof(FriendOnMapView)),
        (MapViewFactory.GuiComponentsSection, nameof(PlayerOnMapView)),
        (MapViewFactory.GuiComponentsSection, PhotoTemplate),
    ];

    /// <summary>The names of a map's own templates, in its section.</summary>
    private static readonly string[] s_mapTemplates =
        [MapViewFactory.MapBlueprintName, MapViewFactory.WayBlueprintName, MapViewFactory.LevelsBlueprintName, MapViewFactory.LevelButtonView];

    /// <summary>The parts that the map's templates copy or show, templates of their own.</summary>
    private const string EnergyCirclePart = "MapParts/EnergyCircle";
    private const string SparklesPart = "MapParts/Sparkles";
    private const string ComingSoonPart = "MapParts/ComingSoon";

    /// <summary>The templates the map's screen copies when it first shows the map of <paramref name="mapName"/>, by
    /// their names in the world's library, the parts before the templates that hold them: built one at a time ahead
    /// of the screen, each costs a frame of its own rather than the screen's first frames all of them.</summary>
    public static IEnumerable<string> FirstShowTemplates(string mapName) =>
    [
        EnergyCirclePart,
        TemplateName(Vexo.Ui.Toolkit.ViewManager.DefaultSection, MapView.ViewId),
        TemplateName(MapViewFactory.LevelButtonView, MapViewFactory.LevelButtonEffect),
        TemplateName(mapName, MapViewFactory.LevelButtonView),
        TemplateName(mapName, MapViewFactory.LevelsBlueprintName),
        TemplateName(mapName, MapViewFactory.WayBlueprintName),
        SparklesPart,
        ComingSoonPart,
        TerrainTemplate(mapName),
    ];

    /// <summary>The name of the terrain's template of the map <paramref name="mapName"/> in the world's library.</summary>
    public static string TerrainTemplate(string mapName) => TemplateName(mapName, MapViewFactory.MapBlueprintName);

    /// <summary>The name a template has in the world's library ("section/name"), as the asset links name it.</summary>
    public static string TemplateName(string section, string name) => section + "/" + name;

    /// <summary>The map names of the packed map configurations; a text that does not read is left to the model,
    /// which reports it when it reads the maps.</summary>
    public static IEnumerable<string> PackedMapNames(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        foreach (var text in world.Resources.LoadAll<TextAsset>(PackedConfigsFolder))
        {
            string? name;
            try
            {
                name = JsonMain.FromJsonStr<MapConfig>(text.Text)?.Name;
            }
            catch (JsonException)
            {
                continue;
            }

            if (!string.IsNullOrEmpty(name))
            {
                yield return name;
            }
        }
    }

    /// <summary>Registers every template of the content with the world's library, under <see cref="TemplateName"/>:
    /// the shared ones and each named map's. Each is built on its first use.</summary>
    public void RegisterTemplates(IEnumerable<string> mapNames)
    {
        ArgumentNullException.ThrowIfNull(mapNames);
        foreach (var (section, name) in s_sharedTemplates)
        {
            Template(TemplateName(section, name), Builder(section, name)!);
        }

        // The map's sounds are computed, not read: a worker makes them while the game starts, not the map's first frames.
        _soundsAhead ??= Task.Run(() => new MapSounds());
        Template(EnergyCirclePart, () => Screen.EnergyCircle());
        Template(SparklesPart, () => Terrain.BuildSparkles());
        Template(ComingSoonPart, () => Terrain.BuildComingSoonMarker());

        // A map's layout is known once the model has read the maps, after this registration: it is looked up when
        // the template is first used.
        foreach (var map in mapNames)
        {
            foreach (var name in s_mapTemplates)
            {
                Template(TemplateName(map, name), () => (MapBuilder(map, name)
                    ?? throw new InvalidOperationException($"The map {map} has not been read; its template {name} cannot be built."))());
            }
        }
    }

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

        return Template(TemplateName(section, name), build) as T;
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
            (Vexo.Ui.Toolkit.ViewManager.DefaultSection, MapView.ViewId) => () => Screen.Build(Prototype(EnergyCirclePart, Screen.EnergyCircle)),
            _ => MapBuilder(section, name),
        };
        _builders[(section, name)] = build;
        return build;
    }

    private Func<SceneObject>? MapBuilder(string section, string name)
    {
        if (LayoutOf(section) is not { } layout)
        {
            return null;
        }

        return name switch
        {
            MapViewFactory.LevelsBlueprintName => () => LevelsTemplate.Build(Kit, layout),
            MapViewFactory.LevelButtonView => () => Buttons.Button(_config ??= Buttons.Config()),
            MapViewFactory.MapBlueprintName => () => TerrainFor(layout),
            MapViewFactory.WayBlueprintName => () => WayTemplate.Build(layout),
            _ => null,
        };
    }

    private SceneObject TerrainFor(MapLayout layout)
    {
        var terrain = Terrain;
        terrain.ComingSoonMarker ??= Template(ComingSoonPart, terrain.BuildComingSoonMarker);
        terrain.SparkleBlueprint ??= Prototype(SparklesPart, terrain.BuildSparkles);
        return terrain.Build(layout);
    }

    /// <summary>A template of the world by key, registered on first use; its tree is put on the map's layer.</summary>
    private Template Template(string key, Func<SceneObject> build) =>
        _world.Templates.TryGet(key, out var template) ? template : _world.Templates.Register(key, () => OnMapLayer(build()));

    private SceneObject Prototype(string key, Func<SceneObject> build) => Template(key, build).Prototype;

    private static SceneObject OnMapLayer(SceneObject root)
    {
        var pending = new Stack<Transform>();
        pending.Push(root.Transform);
        while (pending.Count > 0)
        {
            var node = pending.Pop();
            node.SceneObject.Layer = MapLayers.World;
            foreach (var child in node.Children)
            {
                pending.Push(child);
            }
        }

        return root;
    }

    /// <summary>The photo of a friends marker, a template of its own that the marker copies.</summary>
    private const string PhotoTemplate = "FriendAvatar";

    private UserAvatarLoader PhotoBlueprint() =>
        GetObject<Template>(MapViewFactory.GuiComponentsSection, PhotoTemplate)!.Prototype.GetComponent<UserAvatarLoader>()!;

    private LevelButtonTemplates Buttons => _buttons ??= new LevelButtonTemplates(Kit, Sounds);

    private MarkerTemplates Markers => _markers ??= new MarkerTemplates(Kit);

    private MapSounds Sounds => _sounds ??= _soundsAhead?.GetAwaiter().GetResult() ?? new MapSounds();

    private TerrainTemplate Terrain => _terrain ??= new TerrainTemplate(Kit, Sounds);

    private MapViewTemplate Screen => _screen ??= new MapViewTemplate(Kit, Sounds);
}

using Rader3Iduriviru.GameEnum;
using Vexo.App.Names;
using Vexo.Board.View;
using Vexo.Content.Art;
using Vexo.Core.Resources;
using Vexo.Engine;
using Vexo.Engine.Scene;
using Vexo.Net.Messages;
using Vexo.Ui.Level.Tutorial;
using Vexo.Ui.Meta.Components.Templates;
using Vexo.Ui.Toolkit;

namespace Vexo.Ui.Level.Templates;

/// <summary>
/// The level screens' assets made in code from the art kit: the view templates by view id (in the world's template
/// library), the goal cards, the background, the characters and the board view by section, and the goal and
/// booster icon configurations.
/// </summary>
public sealed class LevelScreenAssets : IAssetLinker
{
    /// <summary>The link of these assets, and the link of the board's assets; no bundle holds either.</summary>
    public const string LinkName = AssetsNames.RemoteAssetLinksRoot + "LevelScreen";
    public const string BoardLinkName = AssetsNames.MatchSessionAssetsLinks + "/Board";

    public const string GoalsSection = "Goals";
    public const string BoostersSection = "Boosters";

    /// <summary>The level screen's templates of the shared components' section: the goal cards.</summary>
    public static IReadOnlyList<string> ComponentNames { get; } = [LevelTargetsBar.TargetTemplate, LevelTargetsBar.BossTargetTemplate];

    /// <summary>The templates the level screen makes copies of as it opens, by section and name: built ahead behind
    /// the loading view, a copy then costs no building in the screen's first frame.</summary>
    public static IReadOnlyList<(string Section, string Name)> ScreenTemplates { get; } =
    [
        (LevelTargetsBar.Section, LevelTargetsBar.TargetTemplate), (LevelTargetsBar.Section, LevelTargetsBar.BossTargetTemplate),
        (GameView.BackSection, GameView.BackTemplate), (LevelBackground.CharactersSection, GameView.Azzo),
        (LevelBackground.CharactersSection, GameView.Skrath), (GameView.BoardSection, GameView.BoardTemplate),
    ];

    /// <summary>The side of the board area, in canvas pixels.</summary>
    public const float BoardSide = 520f;

    private readonly World _world;
    private readonly Lazy<UiKit> _kit;
    private readonly Lazy<ArtAtlas> _map;
    private List<GoalIconConfig>? _goals;
    private List<BoosterIconConfig>? _boosters;

    public LevelScreenAssets(World world)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
        _kit = new Lazy<UiKit>(() => new UiKit(ArtAtlas.Load(world.Resources, ArtAtlas.UiPath)));
        _map = new Lazy<ArtAtlas>(() => ArtAtlas.Load(world.Resources, ArtAtlas.MapPath));
    }

    /// <summary>The screens and overlays by view id.</summary>
    private IEnumerable<(string Id, Func<SceneObject> Build)> Views()
    {
        yield return (ViewNames.GameView, () => GameViewTemplate.Build(_kit.Value));
        yield return (ViewNames.SplashView, () => BootTemplates.Splash(_kit.Value));
        yield return (ViewNames.PreloaderView, () => BootTemplates.Preloader(_kit.Value));
        yield return (ViewNames.LevelLoadingView, () => BootTemplates.LevelLoading(_kit.Value));
        yield return (ViewNames.SocialLoginView, () => BootTemplates.SocialLogin(_kit.Value));
        foreach (var id in TutorialTemplates.Overlays)
        {
            yield return (ViewNames.GetTutorialName((int)id), () => TutorialTemplates.Build(_kit.Value, id));
        }
    }

    /// <summary>Registers the view templates under their ids (those already there are kept).</summary>
    public void RegisterViews()
    {
        foreach (var (id, build) in Views())
        {
            if (!_world.Templates.Contains(id))
            {
                _world.Templates.Register(id, build);
            }
        }
    }

    /// <summary>The asset of that section and name, or null.</summary>
    public object? Get(string section, string name) => (section, name) switch
    {
        (LevelTargetsBar.Section, LevelTargetsBar.TargetTemplate) => Template(name, () => HudTemplates.TargetCard(_kit.Value)),
        (LevelTargetsBar.Section, LevelTargetsBar.BossTargetTemplate) => Template(name, () => HudTemplates.BossCard(_kit.Value)),
        (GameView.BackSection, GameView.BackTemplate) => Template(name, () => CharacterTemplates.Back(_map.Value)),
        (LevelBackground.CharactersSection, GameView.Azzo) => Template(name, CharacterTemplates.Azzo),
        (LevelBackground.CharactersSection, GameView.Skrath) => Template(name, CharacterTemplates.Skrath),
        (GameView.BoardSection, GameView.BoardTemplate) =>
            Template(name, () => FieldViewTemplate.CreateRoot(new System.Numerics.Vector2(BoardSide, BoardSide)).SceneObject),
        _ => null,
    };

    /// <summary>Every asset of the section: the goal cards, or the icon configurations.</summary>
    public IEnumerable<object> All(string section) => section switch
    {
        LevelTargetsBar.Section => ComponentNames.Select(n => Get(section, n)!),
        GoalsSection => _goals ??= GoalIcons(_kit.Value),
        BoostersSection => _boosters ??= BoosterIcons(_kit.Value),
        _ => [],
    };

    public T? GetObject<T>(string section, string name) where T : class => Get(section, name) as T;

    public T[]? GetAllObject<T>(string section) where T : class => All(section).OfType<T>().ToArray() is { Length: > 0 } found ? found : null;

    private Template Template(string name, Func<SceneObject> build) =>
        _world.Templates.TryGet(name, out var known) ? known : _world.Templates.Register(name, build);

    /// <summary>An icon for every colour goal, every goal type the art draws, and the many-colours goal.</summary>
    private static List<GoalIconConfig> GoalIcons(UiKit kit)
    {
        var icons = new List<GoalIconConfig>
        {
            new() { Name = "multiple_colors", QuestItemType = QuestItemType.MultipleColors, IconImage = kit.Sprite(ArtNames.Ui.Goal(ObjectType.BaseRegular, ObjectColor.Uncertain)) },
        };
        foreach (var color in HudTemplates.GoalColors)
        {
            icons.Add(new() { Name = color.ToString(), ObjectColor = color, IconImage = kit.Sprite(ArtNames.Ui.Goal(ObjectType.None, color)) });
        }

        foreach (var type in HudTemplates.GoalTypes)
        {
            var sprite = kit.Sprite(ArtNames.Ui.Goal(type, ObjectColor.Uncertain));
            icons.Add(new() { Name = type.ToString(), ObjectType = type, IconImage = sprite });
            foreach (var color in HudTemplates.GoalColors)
            {
                // A goal of a type in one colour shows the type.
                icons.Add(new() { Name = type + "_" + color, ObjectType = type, ObjectColor = color, IconImage = sprite });
            }
        }

        return icons;
    }

    /// <summary>Each booster with the board booster it stands for and its icon.</summary>
    private static List<BoosterIconConfig> BoosterIcons(UiKit kit) =>
        HudTemplates.Boosters.Select(b => new BoosterIconConfig
        {
            Name = b.Type.ToString(),
            Type = b.Type,
            MatchFieldBoostersType = b.Logic,
            IconSprite = kit.Sprite(ArtNames.Ui.Booster(b.Logic)),
        }).ToList();
}

using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.App.Names;
using Vexo.Content;
using Vexo.Content.Art;
using Vexo.Core.App;
using Vexo.Core.Resources;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Ioc;
using Vexo.Engine.Resources;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Net.Messages;
using Vexo.Player.Models;
using Vexo.Ui.Meta.Components;
using Vexo.Ui.Meta.Components.Templates;
using Vexo.Ui.Toolkit;
using static Vexo.Desktop.Samples.UiBuild;
using UiNames = Vexo.Content.Art.ArtNames.Ui;

namespace Vexo.Desktop.Samples;

/// <summary>
/// The meta-game's shared components from their templates: the resource bar bound to the player (3 lives with a
/// refill timer, 1250 gold, 40 gems), a life bar in the unlimited look, the ticket tinted for map 1, the pointing
/// hand, the goals panel with an acorn goal and the booster overlay over the lower half with its icon. Places are
/// surface pixels from the top-left corner, as a screenshot counts them.
/// </summary>
public sealed class ComponentsSample : ISample
{
    public const int Lives = 3;
    public const int MaxLives = 5;
    public const int RefillSeconds = 754;
    public const int Gold = 1250;
    public const int Gems = 40;
    public const int UnlimitedSeconds = 5400;
    public const BoosterType Booster = BoosterType.StarFirework;

    public static readonly Color Background = Color.FromBytes(24, 28, 52);

    public static readonly RectInt ResourcesBar = new(10, 30, 520, 64);

    public static readonly RectInt LifeBar = new(20, 130, 160, 48);

    public static readonly RectInt Ticket = new(220, 118, 128, 72);

    public static readonly RectInt Hand = new(380, 110, 96, 96);

    public static readonly RectInt GoalsPanel = new(80, 240, 380, 120);

    public static readonly RectInt Overlay = new(0, 420, 540, 540);

    /// <summary>The horizontal span, from a bar's centre, that only its text covers: right of the icon, left of the plus.</summary>
    public static readonly (int From, int To) BarTextSpan = (-30, 48);

    /// <summary>The centres of the resource bar's life, gold and gems bars, in surface pixels.</summary>
    public static IReadOnlyList<(int X, int Y)> BarCentres { get; } =
        [(ResourcesBar.X + 260 - 178, ResourcesBar.Y + 32), (ResourcesBar.X + 260, ResourcesBar.Y + 32), (ResourcesBar.X + 260 + 178, ResourcesBar.Y + 32)];

    /// <summary>The centre of the single life bar's icon.</summary>
    public static (int X, int Y) LifeBarIcon => (LifeBar.X + 80 - 62, LifeBar.Y + 24);

    public string Name => "components";

    public void Build(World world, bool stress)
    {
        Camera.Main!.BackgroundColor = Background; // the root's camera, made before any sample
        LoadTexts();
        var art = ArtAtlas.Load(ArtAtlas.UiPath);
        var assets = new SampleAssets();
        foreach (var (name, template) in GuiComponentsTemplates.Register(world))
        {
            assets.Add(GuiComponentsTemplates.Section, name, template);
        }

        AddConfigurations(world, assets, art);
        ResourcesCache.Resources = assets;
        ResourcesCache.SetupResourcesCache(SampleAssets.Name);
        GuiConfigFactory.Init();

        var views = (ViewManager)AppManager.GetInstance().ViewManager!; // the root's launch has handed it over
        var player = views.GetComponent<ContextView>()!.Context!.InjectionBinder.GetInstance<PlayerModel>().Player;
        (player.MaxLives, player.Lives, player.GoldAmount, player.BrilliantAmount) = (MaxLives, Lives, Gold, Gems);
        player.LifeSeconds.Value = RefillSeconds;

        var screen = (RectTransform)views.GetLayerById(ViewLayers.ScreenLayer).Transform;
        Place<ResourcesBar>(screen, GuiComponentsTemplates.ResourcesBar, ResourcesBar);
        var unlimited = new PlayerData { MaxLives = MaxLives, Lives = 1 };
        unlimited.UnlimitedSeconds.Value = UnlimitedSeconds;
        Place<LifeBar>(screen, GuiComponentsTemplates.LifeBar, LifeBar).Init(unlimited);
        Place<TicketImage>(screen, GuiComponentsTemplates.TicketImage, Ticket);
        Place<TutorialHand>(screen, GuiComponentsTemplates.TutorialCursor, Hand).Show(0, TutorialHand.LevelButtonTrigger, null);
        Place<GoalsPanel>(screen, GuiComponentsTemplates.GoalsPanel, GoalsPanel).SetQuests([new LevelQuestData { Type = ObjectType.Ingredient }]);
        Place<BoosterActivatePanel>(screen, GuiComponentsTemplates.BoosterActivatePanel, Overlay).Show(Booster, isCharacter: false, isFree: false);
    }

    private static void LoadTexts() => SampleTexts.LoadEnglish();

    /// <summary>What the interface links' configurations would hold: the acorn goal and the booster's icon.</summary>
    private static void AddConfigurations(World world, SampleAssets assets, ArtAtlas art)
    {
        assets.Add("Goals", "ingredient", new GoalIconConfig
        {
            Name = "ingredient",
            ObjectType = ObjectType.Ingredient,
            IconImage = art.GetSprite(UiNames.Goal(ObjectType.Ingredient, ObjectColor.Uncertain)),
        });
        var icon = world.Templates.Register("StarFireworkIcon", () =>
        {
            var image = new SceneObject("StarFireworkIcon").AddComponent<Image>();
            image.Sprite = art.GetSprite(UiNames.Booster(LogicBoosterType.CreateLineAreaTargetBomb));
            image.RectTransform.SizeDelta = new Vector2(120, 120);
            return image.SceneObject;
        });
        assets.Add("Boosters", "fireworks", new BoosterIconConfig { Type = Booster, IconBlueprint = icon });
    }

    private static T Place<T>(RectTransform parent, string template, RectInt place) where T : Component
    {
        var prototype = ResourcesCache.GetObjectByComponent<T>(GuiComponentsTemplates.Section, template)!;
        var copy = SceneObject.Instantiate(prototype.SceneObject, parent);
        UiBuild.Place((RectTransform)copy.Transform, place);
        return copy.GetComponent<T>()!;
    }
}

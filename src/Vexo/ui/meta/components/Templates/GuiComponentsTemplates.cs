using Vexo.App.Names;
using Vexo.Content.Art;
using Vexo.Engine;
using Vexo.Engine.Scene;

namespace Vexo.Ui.Meta.Components.Templates;

/// <summary>
/// The code-built templates of the shared components, drawn from the interface atlas and served in the
/// "GuiComponents" section by <see cref="GuiComponentsLinker"/>.
/// </summary>
public static class GuiComponentsTemplates
{
    public const string Section = AssetsNames.GuiComponentsSection;

    public const string ResourcesBar = "ResourcesBar";

    /// <summary>A life bar on its own, for the screens that own their bars.</summary>
    public const string LifeBar = "LifeBar";
    public const string TutorialCursor = AssetsNames.TutorialHand;
    public const string BoosterActivatePanel = "BoosterActivatePanel";
    public const string BoosterCountIcon = "BoosterCountIcon";
    public const string GoalsPanel = "GoalsPanel";
    public const string TicketImage = "TicketImage";

    private static readonly (string Name, Func<UiKit, SceneObject> Build)[] Builders =
    [
        (ResourcesBar, BarTemplates.ResourcesBar),
        (LifeBar, kit => BarTemplates.LifeBar(kit, null, System.Numerics.Vector2.Zero).SceneObject),
        (TutorialCursor, PanelTemplates.TutorialCursor),
        (BoosterActivatePanel, PanelTemplates.BoosterActivatePanel),
        (BoosterCountIcon, PanelTemplates.BoosterCountIcon),
        (GoalsPanel, PanelTemplates.GoalsPanel),
        (TicketImage, PanelTemplates.Ticket),
        (Vexo.Ui.Level.LevelWindowLinks.QuestItem, Vexo.Ui.Level.Templates.EndWindowTemplates.QuestItem),
        (Vexo.Ui.Level.LevelWindowLinks.Leaderboard, Vexo.Ui.Level.Templates.LeaderboardTemplates.Leaderboard),
    ];

    /// <summary>The template names, in registration order.</summary>
    public static IEnumerable<string> Names => Builders.Select(b => b.Name);

    /// <summary>
    /// Registers the templates in the world's library (those already there are kept) and returns them by name. The
    /// atlas is read when the first template is built.
    /// </summary>
    public static IReadOnlyDictionary<string, Template> Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var kit = new Lazy<UiKit>(() => new UiKit(ArtAtlas.Load(world.Resources, ArtAtlas.UiPath)));
        var templates = new Dictionary<string, Template>(StringComparer.Ordinal);
        foreach (var (name, build) in Builders)
        {
            templates[name] = world.Templates.TryGet(name, out var known) ? known : world.Templates.Register(name, () => build(kit.Value));
        }

        return templates;
    }
}

using System.Numerics;
using Vexo.App;
using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Core;
using Vexo.Core.App;
using Vexo.Core.Resources;
using Vexo.Engine;
using Vexo.Engine.Hosting;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;
using Vexo.Player.Models;
using Vexo.Tests.Core.Resources;
using Vexo.Ui.Meta.Components.Templates;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.Ui.Meta.Components;

/// <summary>
/// The application's own scene and context with the shared components' templates in their section, the bank
/// stand-in and the test's windows in "Gui", and English test texts.
/// </summary>
internal sealed class MetaStage : IDisposable
{
    public const string Texts = """
        {
          "day_timer": "d",
          "lives_full": "Full",
          "level_start_color": "Any colour",
          "level_start_acorn": "Acorns",
          "booster_description_starfirework": "Fireworks",
          "wheel_unlim_lives_label": "{amount} min"
        }
        """;

    public MetaStage()
    {
        AppManager.Reset();
        BindManager.Reset();
        ResourcesCache.Reset();
        GuiConfigFactory.Reset();
        Pauser.Reset();
        Root = RootScene.Build(Host.World, new RootOptions { StartsGame = false });
        Resources.Assets[AssetsNames.UiAssetsLinks] = new GuiComponentsLinker(Host.World);
        Resources.Assets["Gui"] = Gui;
        ResourcesCache.Resources = Resources;
        ResourcesCache.SetupResourcesCache(AssetsNames.UiAssetsLinks);
        ResourcesCache.SetupResourcesCache("Gui");
        AddWindow(ViewLayers.WindowLayer, ViewNames.BankWindow, BankWindow.BuildTemplate);
        AppManager.GetInstance().Localization.SetCopyKeys(Texts, "en");
    }

    public HeadlessHost Host { get; } = new();

    public FakeResources Resources { get; } = new();

    public FakeLinker Gui { get; } = new();

    public ContextView Root { get; }

    public Context Context => Root.Context!;

    public ViewManager Views => (ViewManager)AppManager.GetInstance().ViewManager!;

    public PlayerData Player => Context.InjectionBinder.GetInstance<PlayerModel>().Player;

    public ViewLayer Layer(string id) => Views.GetLayerById(id);

    /// <summary>A window template in "Gui", registered on its layer; it is served in place of a stand-in of that id.</summary>
    public void AddWindow(string layer, string id, Func<SceneObject> build)
    {
        Gui.Add(ViewManager.DefaultSection, id, Host.World.Templates.Register("MetaStage/" + id, build));
        Views.RegisterView(layer, id);
    }

    /// <summary>A copy of a shared template's component under the parent.</summary>
    public T Place<T>(string template, Transform parent) where T : Component
    {
        var prototype = ResourcesCache.GetObjectByComponent<T>(GuiComponentsTemplates.Section, template)!;
        return SceneObject.Instantiate(prototype.SceneObject, parent).GetComponent<T>()!;
    }

    /// <summary>A press and release of the mouse over the middle of an interface element.</summary>
    public void Click(Transform element)
    {
        var point = element.Position;
        Host.Input.MousePosition = new Vector2(point.X, point.Y);
        Host.Input.SetButton(0, true);
        Host.Step();
        Host.Input.SetButton(0, false);
        Host.Step();
    }

    public void Dispose()
    {
        Host.Dispose();
        GuiConfigFactory.Reset();
        ResourcesCache.Reset();
        AppManager.Reset();
        BindManager.Reset();
        Pauser.Reset();
    }
}

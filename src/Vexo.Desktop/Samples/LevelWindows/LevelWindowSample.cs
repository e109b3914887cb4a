using Vexo.App.Names;
using Vexo.Core.App;
using Vexo.Core.Resources;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;
using Vexo.Player.Models;
using Vexo.Ui.Level.Templates;
using Vexo.Ui.Meta.Components.Templates;
using Vexo.Ui.Toolkit;

namespace Vexo.Desktop.Samples.LevelWindows;

/// <summary>One level window, opened through the view manager with fixed data over the placeholder board, which the
/// window layer's backdrop dims.</summary>
public abstract class LevelWindowSample : ISample
{
    public const int LevelId = 7;

    public abstract string Name { get; }

    /// <summary>The view id of the window shown.</summary>
    protected abstract string ViewId { get; }

    /// <summary>The window's option.</summary>
    protected virtual object? Options => null;

    public void Build(World world, bool stress)
    {
        FirstScene.Build(world, stress);
        SampleTexts.LoadEnglish();

        var assets = new SampleAssets();
        foreach (var (id, _) in LevelWindowTemplates.Views)
        {
            assets.Add(ViewManager.DefaultSection, id, world.Templates.Get(id));
        }

        foreach (var (name, template) in GuiComponentsTemplates.Register(world))
        {
            assets.Add(GuiComponentsTemplates.Section, name, template);
        }

        var goals = new LevelScreenAssets(world).All(LevelScreenAssets.GoalsSection);
        foreach (var goal in goals.OfType<EngineObject>())
        {
            assets.Add(LevelScreenAssets.GoalsSection, goal.Name, goal);
        }

        ResourcesCache.Resources = assets;
        ResourcesCache.SetupResourcesCache(SampleAssets.Name);
        GuiConfigFactory.Init();

        var views = (ViewManager)AppManager.GetInstance().ViewManager!; // the root's launch has handed it over
        var binder = views.GetComponent<ContextView>()!.Context!.InjectionBinder;
        if (!binder.HasBinding(typeof(IViewManager)))
        {
            binder.Bind<IViewManager>().ToValue(views); // the start command's binding
        }

        Fill(binder);
        views.RegisterView(ViewLayers.WindowLayer, ViewId);
        views.SetView(ViewId, Options);
    }

    /// <summary>Puts the window's fixed data into the models.</summary>
    protected abstract void Fill(IInjectionBinder binder);

    /// <summary>The level session of a level with goals collected so far.</summary>
    protected static LevelSessionModel Session(IInjectionBinder binder, params (Rader3Iduriviru.GameEnum.ObjectType Type, Rader3Iduriviru.GameEnum.ObjectColor Color, int Collected, int Total)[] goals)
    {
        var session = binder.GetInstance<LevelSessionModel>();
        session.LevelConfig = new Vexo.Board.Levels.Config.LevelConfig { LevelNumber = LevelId };
        session.LevelVersion = 1;
        session.SetupQuestsSettings(goals.Select(g => (Vexo.Board.Model.Contracts.IQuestItem)new Vexo.Board.Logic.Quests.QuestItem
        {
            Type = g.Type,
            Color = g.Color,
            CollectedCount = g.Collected,
            TotalCount = g.Total,
        }).ToList());
        binder.GetInstance<PlayerModel>().LastPlayedLevel = new SelectedLevelData(LevelId, 1);
        return session;
    }
}

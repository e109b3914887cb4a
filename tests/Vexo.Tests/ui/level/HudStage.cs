using Vexo.App.Names;
using Vexo.Content.Art;
using Vexo.Content.Bundles;
using Vexo.Core.Resources;
using Vexo.Engine.Hosting;
using Vexo.Tests.App.Startup;
using Vexo.Tests.Content;
using Vexo.Ui.Level.Templates;
using Vexo.Ui.Meta.Components.Templates;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.Ui.Level;

/// <summary>A world with the committed resources and the level screens' link loaded as the game loads it: the goal
/// cards' templates and the goal and booster icons.</summary>
internal sealed class HudStage : IDisposable
{
    public HudStage()
    {
        ProcessReset.All();
        Host = new HeadlessHost(new HeadlessHostOptions { ResourcesRoot = RepositoryResources.Folder });
        ResourcesCache.Resources = new LevelScreenLinkSource(new BuiltInLinkSource(), new LevelScreenAssets(Host.World),
            () => throw new InvalidOperationException("The board is not loaded here."));
        ResourcesCache.SetupResourcesCache(LevelScreenAssets.LinkName);
        GuiConfigFactory.Init();
        Kit = new UiKit(ArtAtlas.Load(Host.World.Resources, ArtAtlas.UiPath));
    }

    public HeadlessHost Host { get; }

    public UiKit Kit { get; }

    public float Now => Host.World.Time.RealtimeSinceStartup;

    public void Dispose()
    {
        Host.Dispose();
        ProcessReset.All();
    }
}

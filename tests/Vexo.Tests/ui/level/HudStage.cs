using Vexo.App;
using Vexo.App.Names;
using Vexo.Content.Art;
using Vexo.Content.Packed;
using Vexo.Core.Resources;
using Vexo.Engine.Hosting;
using Vexo.Tests.App.Startup;
using Vexo.Tests.Content;
using Vexo.Ui.Meta.Components.Templates;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.Ui.Level;

/// <summary>A world with the committed resources and the interface link loaded as the game loads it: the shared
/// components' templates (the goal cards among them) and the goal and booster icons.</summary>
internal sealed class HudStage : IDisposable
{
    public HudStage()
    {
        ProcessReset.All();
        Host = new HeadlessHost(new HeadlessHostOptions { ResourcesRoot = RepositoryResources.Folder });
        ResourcesCache.Resources = new PackedLinkSource(new GameCodeAssets(Host.World));
        ResourcesCache.SetupResourcesCache(AssetsNames.UiAssetsLinks);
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

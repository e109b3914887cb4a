using Vexo.Core.Resources;
using Vexo.Engine.Scene;
using Vexo.Map;
using Vexo.Map.Content;

namespace Vexo.Tests.Map;

/// <summary>The map's templates built ahead of its screen, one at a time, are the ones the screen then copies.</summary>
public sealed class MapFirstShowTemplatesTests
{
    [Fact]
    public void EveryTemplateBuiltAhead_IsTheOneTheMapThenCopies_AndNoneIsMadeAnew()
    {
        using var stage = new MapStage();
        stage.Content.RegisterTemplates([MapStage.MapName]);
        var templates = stage.Host.World.Templates;
        foreach (var name in MapContent.FirstShowTemplates(MapStage.MapName))
        {
            Assert.True(templates.TryGet(name, out var template), $"{name} is not registered, so it is not built ahead");
            _ = template.Prototype;
        }

        var registered = templates.Names.Count;
        var built = templates.Names.Count(n => templates.Get(n).IsBuilt);

        // What the map's screen and terrain take on their first show: all of it was there already.
        var screen = ResourcesCache.GetObject<Template>(Vexo.Ui.Toolkit.ViewManager.DefaultSection, MapView.ViewId);
        Assert.NotNull(screen);
        Assert.True(screen.IsBuilt);
        var parent = new SceneObject("Screen").Transform;
        Assert.NotNull(stage.Factory.CreateMapTerrainView(parent));
        Assert.NotNull(stage.Factory.CreateLevelsMenuVexo(parent));
        Assert.NotNull(stage.Factory.CreateWaypointGraph(parent));
        Assert.Equal(registered, templates.Names.Count);
        Assert.Equal(built, templates.Names.Count(n => templates.Get(n).IsBuilt));
    }
}

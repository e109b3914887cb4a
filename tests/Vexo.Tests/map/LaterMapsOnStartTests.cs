using Vexo.App.Names;
using Vexo.Map;
using Vexo.Tests.App.Level;
using Vexo.Tests.App.Startup;
using Names = Vexo.Content.Art.ArtNames.Map;

namespace Vexo.Tests.Map;

/// <summary>A later location, opened by the game's own start for a player who has reached it.</summary>
public sealed class LaterMapsOnStartTests : StartupTest
{
    // Map 2 needs its character's voice from the content server, so offline its player is shown map 1.
    [Fact]
    public void APlayerOnMap3_SeesThatMap_WithItsWonLevelsCompletedAndTheNextOpen()
    {
        const int finished = 33, mapId = 3, firstLevel = 31;
        var folder = LevelRoad.Prepare(Root, age: 12, finished);
        using var run = new StartupRun(folder);

        run.StepUntil(() => run.Current(ViewLayers.ScreenLayer) == ViewNames.MapHudView, "the map's head-up display");
        run.Step(30);

        var map = run.View<MapView>(ViewLayers.ThreeDLayer)!;
        Assert.Equal(mapId, run.Binder.GetInstance<MapModel>().CurrentMapId);
        Assert.Null(map.GetButtonByLevelId(firstLevel - 1));
        Assert.Equal(Names.LevelGold, map.GetButtonByLevelId(finished)!.ButtonMesh!.SharedMesh!.Name);
        Assert.False(map.GetButtonByLevelId(finished + 1)!.Data!.IsLocked);
        Assert.True(map.GetButtonByLevelId(finished + 2)!.Data!.IsLocked);
        Assert.NotNull(map.TerrainView);
    }
}

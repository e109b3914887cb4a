using Vexo.App.Names;
using Vexo.Map;
using Vexo.Tests.App.Startup;
using Names = Vexo.Content.Art.ArtNames.Map;

namespace Vexo.Tests.Map;

/// <summary>The later locations, each opened by the game's own start for a player who has reached it.</summary>
public sealed class LaterMapsOnStartTests : StartupTest
{
    [Theory]
    [InlineData(22, 2, 21)]
    [InlineData(33, 3, 31)]
    public void APlayerOnALaterMap_SeesThatMap_WithItsWonLevelsCompletedAndTheNextOpen(int finished, int mapId, int firstLevel)
    {
        var folder = StartupDatabase.PreparedFolder(Root);
        StartupDatabase.AddPlayer(folder, age: 12, finished);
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

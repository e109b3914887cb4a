using Rader3Iduriviru.GameEnum;
using Vexo.Core.ObjectPools;
using Vexo.Core.Resources;
using Vexo.Tests.App.Startup;
using Vexo.Ui.Level.Templates;

namespace Vexo.Tests.Ui.Level;

/// <summary>The board's first frame takes its views from pools the level screen filled ahead.</summary>
public sealed class BoardStartPoolsTests : StartupTest
{
    [Fact]
    public void TheBoardsStart_FindsPoolsLargeEnoughForItsRootsAndCells()
    {
        using var level = new LevelScreenRun(Root, 1);
        var layers = level.View.MatchFieldView!.LayerControl!;
        var shown = layers.CacheObjectsInField.Values.ToList();
        var cells = shown.Count(d => d.ConfigSet.ObjectType == ObjectType.BaseCell);
        Assert.True(cells > 0);

        // Pools of the size a start needs refill to it; a smaller one made the rest as copies in the show's frame.
        Assert.True(ObjectPool.CountInPool(layers.RootPrototype) >= shown.Count,
            $"{ObjectPool.CountInPool(layers.RootPrototype)} roots pooled for a board of {shown.Count} objects");
        var board = (ResourcesCache.Resources as LevelScreenLinkSource)!.Board!;
        var cellTemplate = board.ViewConfigs.First(c => c.Definition.Type == ObjectType.BaseCell).Model!;
        Assert.True(ObjectPool.CountInPool(cellTemplate) >= cells, $"{ObjectPool.CountInPool(cellTemplate)} cells pooled for {cells}");
    }
}

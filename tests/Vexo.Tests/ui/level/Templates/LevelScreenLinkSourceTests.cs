/*
 * Checks that the board's assets come out the same however their making is split between
 * BuildBoardStep and Load. Each row takes up to a given number of steps, lets Load finish the
 * rest, and compares the result with s_whole, a build made in one go.
 */
using Vexo.Board.View.Assets;
using Vexo.Core.Resources;
using Vexo.Engine.Hosting;
using Vexo.Tests.Board.Kit;
using Vexo.Ui.Level.Templates;

namespace Vexo.Tests.Ui.Level.Templates;

/// <summary>The board's assets made ahead a step at a time behind a loading view, or by the link's load at once.</summary>
public sealed class LevelScreenLinkSourceTests
{
    /// <summary>
    /// Built once, on first use, and shared by the rows. It keeps names and a count rather than
    /// assets, because its host is disposed before the comparison.
    /// </summary>
    private static readonly Lazy<(string[] Configs, int Effects)> s_whole = new(() =>
    {
        using var host = new HeadlessHost();
        var whole = MatchSessionAssets.Build(BoardArt.Atlas);
        return (whole.ViewConfigs.Select(c => c.Name).ToArray(), whole.Effects.Effects!.Count);
    });

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(40)]
    [InlineData(int.MaxValue)]
    public void StepsAheadAndTheLinksLoad_MakeOneSetOfAssets_AsWholeAsABuildAtOnce(int stepsAhead)
    {
        var (configs, effects) = s_whole.Value;
        using var host = new HeadlessHost();
        var builds = 0;
        var source = new LevelScreenLinkSource(new NoLinks(), new LevelScreenAssets(host.World), () =>
        {
            builds++;
            return MatchSessionAssets.Building(BoardArt.Atlas);
        });

        var steps = 0;
        // The limit is tested first, so with 0 the making has not begun when Load is called. With
        // int.MaxValue the loop ends when BuildBoardStep returns false.
        while (steps < stepsAhead && source.BuildBoardStep())
        {
            steps++;
            Assert.Null(source.Board);
        }

        var loaded = Assert.IsType<MatchSessionAssets>(source.Load(LevelScreenAssets.BoardLinkName));

        Assert.Same(loaded, source.Board);
        Assert.Same(loaded, source.Load(LevelScreenAssets.BoardLinkName));
        Assert.False(source.BuildBoardStep());
        Assert.Equal(1, builds);
        // Binds just the int.MaxValue row; more than 40 steps there means the row of 40 stops
        // partway.
        Assert.True(stepsAhead <= 40 || steps > 40, $"{steps} steps: the making is spread over many");
        Assert.Equal(configs, loaded.ViewConfigs.Select(c => c.Name));
        Assert.Equal(effects, loaded.Effects.Effects!.Count);
    }

    private sealed class NoLinks : IResourcesSource
    {
        public IAssetLinker? Load(string path) => null;

        public IResourceLoad LoadAsync(string path) => throw new NotSupportedException();

        public void Unload(IAssetLinker linker)
        {
        }

        public void UnloadUnusedAssets()
        {
        }
    }
}

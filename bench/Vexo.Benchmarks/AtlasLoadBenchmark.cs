using BenchmarkDotNet.Attributes;
using Vexo.Content.Art;
using Vexo.Engine.Resources;

namespace Vexo.Benchmarks;

/// <summary>
/// Loading the game's three art atlases from the packed resources as the game does at start: reading and decoding
/// each PNG and cutting it into sprites by its table. Every invocation uses a fresh store, so nothing is cached.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 15)]
public class AtlasLoadBenchmark
{
    private string _resources = null!;

    [GlobalSetup]
    public void FindResources()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Vexo.sln")))
        {
            folder = folder.Parent;
        }

        _resources = Path.Combine(folder?.FullName ?? throw new DirectoryNotFoundException("No repository above the benchmark."), "resources");
    }

    [Benchmark]
    public int LoadAllAtlases()
    {
        var store = new ResourceStore(_resources);
        var sprites = 0;
        foreach (var path in new[] { ArtAtlas.BoardPath, ArtAtlas.UiPath, ArtAtlas.MapPath })
        {
            sprites += ArtAtlas.Load(store, path).Names.Count;
        }

        return sprites;
    }
}

using BenchmarkDotNet.Attributes;
using StbImageSharp;
using Vexo.Engine.Drawing;

namespace Vexo.Benchmarks;

/// <summary>
/// The board atlas (2048x2048) on its way to the screen: decoding its PNG as the game does, against the general
/// decoder it falls back on, and turning its pixels premultiplied as the upload does.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 10)]
public class BoardAtlasPixelsBenchmark
{
    private byte[] _png = null!;
    private byte[] _pixels = null!;
    private byte[] _premultiplied = null!;

    [GlobalSetup]
    public void ReadAtlas()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Vexo.sln")))
        {
            folder = folder.Parent;
        }

        _png = File.ReadAllBytes(Path.Combine(folder?.FullName ?? throw new DirectoryNotFoundException("No repository above the benchmark."), "resources", "art", "board.png"));
        _pixels = Texture.FromPng(_png, "board").PixelData.ToArray();
        _premultiplied = new byte[_pixels.Length];
    }

    [Benchmark(Baseline = true)]
    public int DecodeGeneral() => ImageResult.FromMemory(_png, ColorComponents.RedGreenBlueAlpha).Width;

    [Benchmark]
    public int DecodeAsTheGameDoes() => Texture.FromPng(_png, "board").Width;

    [Benchmark]
    public bool Premultiply() => Vexo.Engine.Drawing.Premultiply.Convert(_pixels, _premultiplied);
}

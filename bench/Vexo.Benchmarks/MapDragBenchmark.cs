using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vexo.App;
using Vexo.Desktop.Samples.Map;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Hosting;

namespace Vexo.Benchmarks;

/// <summary>
/// One frame of the first location's map screen while the mouse drags it up and down without a window: the event
/// system and the touch controller feed the camera rig, then culling, projection and sorting of the terrain, its
/// decorations and the level buttons, drawn to a backend that only counts. The engine's share of the map's frame.
/// </summary>
[MemoryDiagnoser]
public class MapDragBenchmark
{
    private HeadlessHost _host = null!;
    private int _frame;

    [GlobalSetup]
    public void GlobalSetup()
    {
        _host = new HeadlessHost(new HeadlessHostOptions { Renderer = new CountingBackend() });
        RootScene.Build(_host.World, new RootOptions { StartsGame = false });
        new MapViewSample().Build(_host.World, stress: true);
        _host.Step(30);
        _host.Input.MousePosition = new Vector2(270f, 400f);
        _host.Input.SetButton(0, true);
        _host.Step(2);
    }

    [GlobalCleanup]
    public void GlobalCleanup() => _host.Dispose();

    /// <summary>A frame with the rig at rest.</summary>
    [Benchmark(Baseline = true)]
    public void Still() => _host.Step();

    [Benchmark]
    public void Frame()
    {
        _frame++;
        _host.Input.MousePosition = new Vector2(270f, 400f + (200f * MathF.Sin(_frame * 0.05f)));
        _host.Step();
    }

    private sealed class CountingBackend : IRenderBackend
    {
        public IFontMetrics Fonts { get; } = new FixedFontMetrics();

        public void BeginFrame(int width, int height, Color clearColor)
        {
        }

        public void DrawSprite(in SpriteDraw draw)
        {
        }

        public void DrawText(in TextDraw draw)
        {
        }

        public void DrawTriangles(Texture texture, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, BlendMode blend)
        {
        }

        public void PushClip(RectInt rect)
        {
        }

        public void PopClip()
        {
        }

        public void EndFrame()
        {
        }
    }
}

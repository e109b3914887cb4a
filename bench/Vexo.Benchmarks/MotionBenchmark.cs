using BenchmarkDotNet.Attributes;
using Vexo.Desktop.Samples;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Hosting;

namespace Vexo.Benchmarks;

/// <summary>
/// One frame of the window's "motion" sample without a window: 150 animators cycling their states, over 300 looping
/// tweens and 8 emitters of about 100 particles, drawn to a backend that only counts. The engine's share of the
/// sample's frame time; its allocations per frame show that particles, tweens and animators allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class MotionBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void GlobalSetup()
    {
        _host = new HeadlessHost(new HeadlessHostOptions { Renderer = new CountingBackend() });
        new MotionSample().Build(_host.World, stress: true);
        // Into the steady state: every emitter full, every state machine past its first cycle.
        _host.Step(240);
    }

    [GlobalCleanup]
    public void GlobalCleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();

    private sealed class CountingBackend : IRenderBackend
    {
        public IFontMetrics Fonts { get; } = new FixedFontMetrics();

        public int Draws { get; private set; }

        public void BeginFrame(int width, int height, Color clearColor) => Draws = 0;

        public void DrawSprite(in SpriteDraw draw) => Draws++;

        public void DrawText(in TextDraw draw) => Draws++;

        public void DrawTriangles(Texture texture, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, BlendMode blend) => Draws++;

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

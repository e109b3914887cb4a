using BenchmarkDotNet.Attributes;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;

namespace Vexo.Benchmarks;

/// <summary>
/// A pooled view (a root with children, each with a few components) switched off and on, as pieces and effects are
/// taken from their pools and put back many times a second. Walking the tree reuses the registry's lists, so once
/// warm the allocation column should read nothing.
/// </summary>
[MemoryDiagnoser]
public class ActivationBenchmark
{
    private HeadlessHost _host = null!;
    private SceneObject _view = null!;

    [GlobalSetup]
    public void GlobalSetup()
    {
        _host = new HeadlessHost();
        _view = new SceneObject("Piece");
        for (var i = 0; i < 6; i++)
        {
            var child = new SceneObject($"Part {i}", _view.Transform);
            child.AddComponent<Engine.Drawing.SpriteRenderer>();
            new SceneObject("Glow", child.Transform).AddComponent<Engine.Drawing.SpriteRenderer>();
        }

        Toggle();
    }

    [GlobalCleanup]
    public void GlobalCleanup() => _host.Dispose();

    [Benchmark]
    public bool Toggle()
    {
        _view.SetActive(false);
        _view.SetActive(true);
        return _view.ActiveInHierarchy;
    }
}

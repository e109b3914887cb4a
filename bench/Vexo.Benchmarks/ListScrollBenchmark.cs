using System.Numerics;
using BenchmarkDotNet.Attributes;
using TarviskCore.Gui.Components.ScrollList.Core;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Benchmarks;

/// <summary>
/// A vertical recycling list of 1000 rows of 60 in a view of 480, driven by its input one drag step a frame, down to
/// its end and back; warmed by a full pass first, so every cell it needs exists. <see cref="StillFrame"/> is a frame
/// in which the offset did not change, <see cref="IdleFrame"/> the same frame with the list and its input switched
/// off: the two cost the same when a still list does no work. Every frame of the headless host allocates a little of
/// its own, the same in all three; the list's share is the difference to <see cref="IdleFrame"/>.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 20)]
public class ListScrollBenchmark
{
    private const int Frames = 100;
    private const float Step = 7f;

    private HeadlessHost _host = null!;
    private ListInput _input = null!;
    private BenchRows _list = null!;
    private float _direction = Step;

    /// <summary>Whether parked cells stay switched on (moved off-screen) rather than being switched off and on.</summary>
    [Params(false, true)]
    public bool KeepCellsActive { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var template = _host.World.Templates.Register("BenchRow", () =>
        {
            var o = new SceneObject("BenchRow");
            var rect = o.AddComponent<RectTransform>();
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 1);
            rect.SizeDelta = new Vector2(400, 60);
            o.AddComponent<BenchRow>();
            return o;
        });
        var owner = new SceneObject("Rows");
        owner.SetActive(false);
        var listRect = owner.AddComponent<RectTransform>();
        listRect.Pivot = new Vector2(0, 1);
        listRect.SizeDelta = new Vector2(400, 480);
        _list = owner.AddComponent<BenchRows>();
        _list.Templates = [template.Prototype.GetComponent<BenchRow>()!];
        _list.Gap = 4;
        _list.DoNotDeactivateCells = KeepCellsActive;
        _input = owner.AddComponent<ListInput>();
        owner.SetActive(true);
        _list.SetData(Enumerable.Range(0, 1000).Select(i => new BenchItem(i)).ToList());
        _host.Step();
        _input.BeginDrag(0);
        while (_direction > 0)
        {
            MovingFrame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>One drag step and the frame that follows it; the direction turns at either end.</summary>
    [Benchmark(OperationsPerInvoke = Frames)]
    public void MovingFrames()
    {
        SetRunning(true);
        for (var i = 0; i < Frames; i++)
        {
            MovingFrame();
        }
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void StillFrame()
    {
        SetRunning(true);
        _host.Step(Frames);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void IdleFrame()
    {
        SetRunning(false);
        _host.Step(Frames);
    }

    private void SetRunning(bool running)
    {
        _list.Enabled = running;
        _input.Enabled = running;
    }

    private void MovingFrame()
    {
        var offset = _input.Carret.ListOffset;
        if ((_direction > 0 && offset - Step < _list.Bottom) || (_direction < 0 && offset + Step > 0))
        {
            _direction = -_direction;
        }

        _input.Drag(_direction);
        _host.Step();
    }

    public sealed class BenchItem(int number)
    {
        public int Number { get; } = number;
    }

    public sealed class BenchRow : BaseScrollCell<BenchItem>
    {
        public int Shown { get; private set; }

        public override void UpdateData(BenchItem oldData, BenchItem newData) => Shown = newData.Number;
    }

    public sealed class BenchRows : ScrollList<BenchItem, BenchRow>;
}

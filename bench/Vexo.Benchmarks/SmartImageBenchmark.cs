using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;

namespace Vexo.Benchmarks;

/// <summary>
/// The mesh fill of a <see cref="SmartImage"/> of 250 × 100 on a canvas, as the canvas runs it when the element is
/// dirty: a smart sliced panel placing its lines from proportions recorded at 200 × 100, one still recording them,
/// and a smart tiled strip of 32 × 32 tiles. Once warm the fill reuses the graphic's vertex buffers and its own
/// proportion list, so the allocation column should read nothing.
/// </summary>
[MemoryDiagnoser]
public class SmartImageBenchmark
{
    private HeadlessHost _host = null!;
    private SmartImage _image = null!;

    public enum Mode
    {
        SlicedApplying,
        SlicedRecording,
        Tiled,
    }

    [Params(Mode.SlicedApplying, Mode.SlicedRecording, Mode.Tiled)]
    public Mode Kind { get; set; }

    [GlobalSetup]
    public void GlobalSetup()
    {
        _host = new HeadlessHost();
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        _image = new SceneObject("Image", canvas.Transform).AddComponent<SmartImage>();
        _image.RectTransform.SizeDelta = new Vector2(200, 100);
        var texture = Texture.Create(60, 60, Color.White, "frame");
        _image.ImageSprite = Sprite.Create(texture, new Rect(0, 0, 60, 60), new Vector2(0.5f, 0.5f), border: new Vector4(20));
        _image.ImageType = Kind == Mode.Tiled ? SmartImage.Type.SmartTiled : SmartImage.Type.SmartSliced;
        _image.FillTileSize = new Vector2(32, 32);
        _image.Rebuild();
        _image.IsEditMode = Kind == Mode.SlicedRecording;
        _image.RectTransform.SizeDelta = new Vector2(250, 100);
        Fill();
    }

    [GlobalCleanup]
    public void GlobalCleanup() => _host.Dispose();

    [Benchmark]
    public bool Fill()
    {
        _image.SetVerticesDirty();
        _image.Rebuild();
        return _image.IsVerticesDirty;
    }
}

using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Ui.Toolkit;

namespace Vexo.Benchmarks;

/// <summary>
/// A bordered <see cref="FastSprite"/> resized as the board's balloon is: each call sets a new size, which rebuilds
/// the nine-slice mesh and sets the property block again. Once warm the build reuses its buffers and block, so the
/// allocation column should read nothing.
/// </summary>
[MemoryDiagnoser]
public class FastSpriteBenchmark
{
    private HeadlessHost _host = null!;
    private FastSprite _sprite = null!;
    private int _step;

    [GlobalSetup]
    public void GlobalSetup()
    {
        _host = new HeadlessHost();
        var texture = Texture.Create(64, 64, Color.White, "panel");
        var o = new SceneObject("Balloon");
        o.SetActive(false);
        _sprite = o.AddComponent<FastSprite>();
        _sprite.Sprite = Sprite.Create(texture, new Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f), border: new Vector4(20, 20, 20, 20));
        o.SetActive(true);
        Resize();
    }

    [GlobalCleanup]
    public void GlobalCleanup() => _host.Dispose();

    [Benchmark]
    public Vector2 Resize()
    {
        _step = (_step + 1) & 63;
        _sprite.Size = new Vector2(30 + _step, 120 - _step);
        return _sprite.Size;
    }
}

using Vexo.Engine.Drawing;

namespace Vexo.Engine.MonoGame;

/// <summary>
/// A backend in front of another that, while it records, keeps a frame's draws for <see cref="Replay"/> in place of
/// passing them on: the scene is walked (culled, sorted, its canvases batched) while the device still shows the frame
/// before, and the device's own work is done after that frame's swap. Out of recording every call passes straight
/// through. Readying textures and glyphs is never held back: it comes between frames, and the device keeps its order.
/// </summary>
internal sealed class DeferredFrame : IRenderBackend
{
    private readonly IRenderBackend _target;
    private readonly List<Step> _steps = new();
    private readonly List<SpriteDraw> _sprites = new();
    private readonly List<TextDraw> _texts = new();
    private readonly List<TriangleRun> _triangles = new();
    private readonly List<RectInt> _clips = new();
    private Vertex[] _vertices = [];
    private int[] _indices = [];
    private int _vertexCount;
    private int _indexCount;
    private (int Width, int Height, Color Clear) _frame;

    public DeferredFrame(IRenderBackend target)
    {
        _target = target;
    }

    private enum Step : byte
    {
        Begin,
        Sprite,
        Text,
        Triangles,
        PushClip,
        PopClip,
        End,
    }

    /// <summary>Whether the draws are kept for <see cref="Replay"/> rather than passed on.</summary>
    public bool IsRecording { get; set; }

    /// <summary>Whether draws wait for <see cref="Replay"/>.</summary>
    public bool HasRecording => _steps.Count > 0;

    public IFontMetrics Fonts => _target.Fonts;

    public void BeginFrame(int width, int height, Color clearColor)
    {
        if (!IsRecording)
        {
            _target.BeginFrame(width, height, clearColor);
            return;
        }

        _frame = (width, height, clearColor);
        _steps.Add(Step.Begin);
    }

    public void DrawSprite(in SpriteDraw draw)
    {
        if (!IsRecording)
        {
            _target.DrawSprite(draw);
            return;
        }

        _sprites.Add(draw);
        _steps.Add(Step.Sprite);
    }

    public void DrawText(in TextDraw draw)
    {
        if (!IsRecording)
        {
            _target.DrawText(draw);
            return;
        }

        _texts.Add(draw);
        _steps.Add(Step.Text);
    }

    public void DrawTriangles(Texture texture, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, BlendMode blend)
    {
        if (!IsRecording)
        {
            _target.DrawTriangles(texture, vertices, indices, blend);
            return;
        }

        // The caller's buffers are its own again after the call: the corners are copied into buffers kept between
        // frames, which grow to the largest frame's need.
        _vertices = Room(_vertices, _vertexCount + vertices.Length);
        _indices = Room(_indices, _indexCount + indices.Length);
        vertices.CopyTo(_vertices.AsSpan(_vertexCount));
        indices.CopyTo(_indices.AsSpan(_indexCount));
        _triangles.Add(new TriangleRun(texture, _vertexCount, vertices.Length, _indexCount, indices.Length, blend));
        _vertexCount += vertices.Length;
        _indexCount += indices.Length;
        _steps.Add(Step.Triangles);
    }

    public void PushClip(RectInt rect)
    {
        if (!IsRecording)
        {
            _target.PushClip(rect);
            return;
        }

        _clips.Add(rect);
        _steps.Add(Step.PushClip);
    }

    public void PopClip()
    {
        if (!IsRecording)
        {
            _target.PopClip();
            return;
        }

        _steps.Add(Step.PopClip);
    }

    public void EndFrame()
    {
        if (!IsRecording)
        {
            _target.EndFrame();
            return;
        }

        _steps.Add(Step.End);
    }

    public bool Prepare(Texture texture, int maxBytes) => _target.Prepare(texture, maxBytes);

    public bool PrepareTextureOnly(Texture texture, int maxBytes) => _target.PrepareTextureOnly(texture, maxBytes);

    public bool ReadyDrawState() => _target.ReadyDrawState();

    public void PrepareText(string text, float glyphSize) => _target.PrepareText(text, glyphSize);

    public void ReleaseGrownRoom() => _target.ReleaseGrownRoom();

    /// <summary>Passes the kept draws on, in the order they came, and forgets them.</summary>
    public void Replay()
    {
        var (sprite, text, triangles, clip) = (0, 0, 0, 0);
        try
        {
            foreach (var step in _steps)
            {
                switch (step)
                {
                    case Step.Begin:
                        _target.BeginFrame(_frame.Width, _frame.Height, _frame.Clear);
                        break;
                    case Step.Sprite:
                        _target.DrawSprite(_sprites[sprite++]);
                        break;
                    case Step.Text:
                        _target.DrawText(_texts[text++]);
                        break;
                    case Step.Triangles:
                        var run = _triangles[triangles++];
                        _target.DrawTriangles(run.Texture, _vertices.AsSpan(run.FirstVertex, run.VertexCount),
                            _indices.AsSpan(run.FirstIndex, run.IndexCount), run.Blend);
                        break;
                    case Step.PushClip:
                        _target.PushClip(_clips[clip++]);
                        break;
                    case Step.PopClip:
                        _target.PopClip();
                        break;
                    case Step.End:
                        _target.EndFrame();
                        break;
                }
            }
        }
        finally
        {
            _steps.Clear();
            _sprites.Clear();
            _texts.Clear();
            _triangles.Clear();
            _clips.Clear();
            _vertexCount = 0;
            _indexCount = 0;
        }
    }

    private static T[] Room<T>(T[] buffer, int needed)
    {
        if (buffer.Length >= needed)
        {
            return buffer;
        }

        var grown = new T[Math.Max(needed, Math.Max(256, buffer.Length * 2))];
        buffer.AsSpan().CopyTo(grown);
        return grown;
    }

    private readonly record struct TriangleRun(Texture Texture, int FirstVertex, int VertexCount, int FirstIndex, int IndexCount, BlendMode Blend);
}

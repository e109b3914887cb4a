namespace Vexo.Engine.Drawing;

/// <summary>A backend that keeps what the last frame drew, so tests can assert on it.</summary>
public sealed class RecordingRenderBackend : IRenderBackend
{
    private readonly List<object> _commands = new();
    private readonly List<object> _current = new();
    private readonly List<RectInt?> _clips = new();
    private readonly List<RectInt?> _currentClips = new();
    private readonly ClipStack _clipStack = new();

    /// <param name="fonts">The font metrics; the fixed ones by default.</param>
    public RecordingRenderBackend(IFontMetrics? fonts = null)
    {
        Fonts = fonts ?? new FixedFontMetrics();
    }

    public IFontMetrics Fonts { get; }

    /// <summary>The frames drawn so far.</summary>
    public int FrameCount { get; private set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public Color ClearColor { get; private set; }

    /// <summary>The <see cref="SpriteDraw"/>, <see cref="TextDraw"/> and <see cref="TriangleDraw"/> commands of the
    /// last finished frame, in order.</summary>
    public IReadOnlyList<object> Commands => _commands;

    /// <summary>The clip rectangle in force for each of <see cref="Commands"/> (null: not clipped).</summary>
    public IReadOnlyList<RectInt?> Clips => _clips;

    public IEnumerable<SpriteDraw> Sprites => _commands.OfType<SpriteDraw>();

    public IEnumerable<TextDraw> Texts => _commands.OfType<TextDraw>();

    public IEnumerable<TriangleDraw> Triangles => _commands.OfType<TriangleDraw>();

    /// <summary>The clip in force for a command of the last frame.</summary>
    public RectInt? ClipOf(object command)
    {
        for (var i = 0; i < _commands.Count; i++)
        {
            if (ReferenceEquals(_commands[i], command) || Equals(_commands[i], command))
            {
                return _clips[i];
            }
        }

        throw new ArgumentException("The command was not drawn in the last frame.", nameof(command));
    }

    public void BeginFrame(int width, int height, Color clearColor)
    {
        Width = width;
        Height = height;
        ClearColor = clearColor;
        _current.Clear();
        _currentClips.Clear();
        _clipStack.Clear();
    }

    public void DrawSprite(in SpriteDraw draw) => Add(draw);

    public void DrawText(in TextDraw draw) => Add(draw);

    /// <summary>The texts whose glyphs were asked for ahead of their draws, with their glyph sizes.</summary>
    public List<(string Text, float GlyphSize)> PreparedTexts { get; } = new();

    public void PrepareText(string text, float glyphSize) => PreparedTexts.Add((text, glyphSize));

    public void DrawTriangles(Texture texture, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, BlendMode blend)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException("Triangles take three indices each.", nameof(indices));
        }

        foreach (var index in indices)
        {
            if ((uint)index >= (uint)vertices.Length)
            {
                throw new ArgumentOutOfRangeException(nameof(indices), index, $"An index must name one of the {vertices.Length} vertices.");
            }
        }

        Add(new TriangleDraw(texture, vertices.ToArray(), indices.ToArray(), blend));
    }

    public void PushClip(RectInt rect) => _clipStack.Push(rect);

    public void PopClip() => _clipStack.Pop();

    public void EndFrame()
    {
        if (_clipStack.Depth != 0)
        {
            throw new InvalidOperationException($"The frame ended with {_clipStack.Depth} clip rectangle(s) still pushed.");
        }

        _commands.Clear();
        _commands.AddRange(_current);
        _clips.Clear();
        _clips.AddRange(_currentClips);
        FrameCount++;
    }

    private void Add(object command)
    {
        _current.Add(command);
        _currentClips.Add(_clipStack.Current);
    }
}

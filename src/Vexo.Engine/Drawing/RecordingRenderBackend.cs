namespace Vexo.Engine.Drawing;

/// <summary>A backend that keeps what the last frame drew, so tests can assert on it.</summary>
public sealed class RecordingRenderBackend : IRenderBackend
{
    private readonly List<object> _commands = new();
    private readonly List<object> _current = new();

    public IFontMetrics Fonts { get; } = new FixedFontMetrics();

    /// <summary>The frames drawn so far.</summary>
    public int FrameCount { get; private set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public Color ClearColor { get; private set; }

    /// <summary>The <see cref="SpriteDraw"/> and <see cref="TextDraw"/> commands of the last finished frame, in order.</summary>
    public IReadOnlyList<object> Commands => _commands;

    public IEnumerable<SpriteDraw> Sprites => _commands.OfType<SpriteDraw>();

    public IEnumerable<TextDraw> Texts => _commands.OfType<TextDraw>();

    public void BeginFrame(int width, int height, Color clearColor)
    {
        Width = width;
        Height = height;
        ClearColor = clearColor;
        _current.Clear();
    }

    public void DrawSprite(in SpriteDraw draw) => _current.Add(draw);

    public void DrawText(in TextDraw draw) => _current.Add(draw);

    public void EndFrame()
    {
        _commands.Clear();
        _commands.AddRange(_current);
        FrameCount++;
    }
}

using Vexo.Engine;
using Vexo.Engine.Drawing;

namespace Vexo.Tests.App.Startup;

/// <summary>A device that holds a texture once it has been sent ahead in parts, as the window's does (a texture over a
/// megabyte takes a call for its new storage first, then one for each part), and tells which textures were drawn
/// before it held them (sent whole in the frame that draws them).</summary>
internal sealed class StagedDevice : IRenderBackend
{
    private readonly Dictionary<Texture, int> _parts = new(ReferenceEqualityComparer.Instance);

    public HashSet<Texture> Held { get; } = new(ReferenceEqualityComparer.Instance);

    public HashSet<Texture> Drawn { get; } = new(ReferenceEqualityComparer.Instance);

    public HashSet<Texture> DrawnBeforeHeld { get; } = new(ReferenceEqualityComparer.Instance);

    public IFontMetrics Fonts { get; } = new FixedFontMetrics();

    /// <summary>The sends that readied glyphs with them, as a loading view's steps do.</summary>
    public int LoadingSteps { get; private set; }

    /// <summary>The textures sent in such steps.</summary>
    public HashSet<Texture> SentWithGlyphs { get; } = new(ReferenceEqualityComparer.Instance);

    /// <summary>How many draw states the device has to ready ahead.</summary>
    public int StatesAhead { get; init; }

    /// <summary>The frame (counted by <see cref="BeginFrame"/>) in which each state was readied.</summary>
    public List<int> StatesReadiedInFrames { get; } = new();

    /// <summary>The frames drawn so far.</summary>
    public int Frames { get; private set; }

    public bool ReadyDrawState()
    {
        if (StatesReadiedInFrames.Count >= StatesAhead)
        {
            throw new InvalidOperationException("Asked for a draw state when none was left.");
        }

        StatesReadiedInFrames.Add(Frames);
        return StatesReadiedInFrames.Count < StatesAhead;
    }

    public bool Prepare(Texture texture, int maxBytes)
    {
        LoadingSteps++;
        SentWithGlyphs.Add(texture);
        return PrepareTextureOnly(texture, maxBytes);
    }

    public bool PrepareTextureOnly(Texture texture, int maxBytes)
    {
        const long largeBytes = 1 << 20;
        var bytes = (long)texture.Width * texture.Height * 4;
        var calls = bytes > largeBytes ? 1 + ((bytes + maxBytes - 1) / maxBytes) : 1;
        _parts[texture] = _parts.GetValueOrDefault(texture) + 1;
        if (_parts[texture] >= calls)
        {
            Held.Add(texture);
        }

        return Held.Contains(texture);
    }

    public void BeginFrame(int width, int height, Color clearColor) => Frames++;

    public void DrawSprite(in SpriteDraw draw) => Draw(draw.Texture);

    public void DrawText(in TextDraw draw)
    {
    }

    public void DrawTriangles(Texture texture, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, BlendMode blend) => Draw(texture);

    public void PushClip(RectInt rect)
    {
    }

    public void PopClip()
    {
    }

    public void EndFrame()
    {
    }

    private void Draw(Texture texture)
    {
        Drawn.Add(texture);
        if (!Held.Contains(texture))
        {
            // Sent whole now, as a device does with a texture not sent ahead.
            Held.Add(texture);
            DrawnBeforeHeld.Add(texture);
        }
    }
}

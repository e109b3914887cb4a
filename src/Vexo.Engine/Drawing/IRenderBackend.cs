namespace Vexo.Engine.Drawing;

/// <summary>
/// Where a frame is drawn: the reference surface of the window host, or a recording in tests. The engine calls
/// <see cref="BeginFrame"/>, then the draws in back-to-front order, then <see cref="EndFrame"/>. Consecutive draws
/// with the same texture, blend and clip are cheap; each change of them may cost the backend a separate draw call.
/// </summary>
public interface IRenderBackend
{
    /// <summary>The metrics of the backend's fonts, for layout.</summary>
    IFontMetrics Fonts { get; }

    void BeginFrame(int width, int height, Color clearColor);

    void DrawSprite(in SpriteDraw draw);

    void DrawText(in TextDraw draw);

    /// <summary>Draws indexed triangles: each three indices name the corners of one triangle. The spans are read
    /// during the call only, so callers may reuse their buffers.</summary>
    void DrawTriangles(Texture texture, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, BlendMode blend);

    /// <summary>Restricts the draws that follow to a rectangle of the surface (pixels from the top-left corner),
    /// intersected with the clip already in force, until the matching <see cref="PopClip"/>.</summary>
    void PushClip(RectInt rect);

    /// <summary>Restores the clip in force before the last <see cref="PushClip"/>.</summary>
    void PopClip();

    void EndFrame();

    /// <summary>Sends part of a texture's pixels to the graphics device ahead of its first draw, about
    /// <paramref name="maxBytes"/> a call, so that no single frame uploads a large image whole; whether the texture is
    /// now held whole. Called between frames (a loading screen's); a backend that holds nothing answers true.</summary>
    bool Prepare(Texture texture, int maxBytes) => true;

    /// <summary>Sends part of a texture ahead as <see cref="Prepare"/> does, and readies nothing else with it: for a
    /// send that must leave the glyph page as it finds it (a screen standing before the player, an extra loading
    /// step), so that glyphs reach the page in the order the draws ask for them and text looks the same as without
    /// the send.</summary>
    bool PrepareTextureOnly(Texture texture, int maxBytes) => Prepare(texture, maxBytes);

    /// <summary>Draws ahead, once, the next of the draw states a screen shown after a loading view first draws with, where
    /// the device compiles something at a state's first draw; leaves every pixel as it was. Called between frames,
    /// behind a loading view, one a frame: true while more are left.</summary>
    bool ReadyDrawState() => false;

    /// <summary>Renders the glyphs of a text at one pixel size ahead of its draws, between frames (in an update):
    /// glyphs first rendered while a frame is drawn make the backend wait for what it has drawn so far.</summary>
    void PrepareText(string text, float glyphSize)
    {
    }

    /// <summary>Lets go of room the backend grew for a scene that has ended (a larger glyph page); the next draws
    /// make again what they need. Called between frames, behind a loading view.</summary>
    void ReleaseGrownRoom()
    {
    }
}

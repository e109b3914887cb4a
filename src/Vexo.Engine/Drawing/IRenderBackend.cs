namespace Vexo.Engine.Drawing;

/// <summary>
/// Where a frame is drawn: the reference surface of the window host, or a recording in tests. The engine calls
/// <see cref="BeginFrame"/>, then the draws in back-to-front order, then <see cref="EndFrame"/>.
/// </summary>
public interface IRenderBackend
{
    /// <summary>The metrics of the backend's fonts, for layout.</summary>
    IFontMetrics Fonts { get; }

    void BeginFrame(int width, int height, Color clearColor);

    void DrawSprite(in SpriteDraw draw);

    void DrawText(in TextDraw draw);

    void EndFrame();
}

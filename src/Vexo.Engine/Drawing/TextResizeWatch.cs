namespace Vexo.Engine.Drawing;

/// <summary>
/// Whether a text's drawn size changed within the last <see cref="SettleFrames"/> frames (the first size drawn is
/// not a change). Text that grows or shrinks is drawn from glyphs of a few sizes, scaled, until its size stands still:
/// glyphs of every size it passes through would each be rendered and sent to the glyph page.
/// </summary>
internal struct TextResizeWatch
{
    /// <summary>Frames the size must stay put before the text is drawn from glyphs of its own size again.</summary>
    public const int SettleFrames = 30;

    private float _drawn;
    private int _resizedFrame;
    private bool _hasResized;

    public bool IsResizing(float pixelSize, int frame)
    {
        if (pixelSize != _drawn)
        {
            if (_drawn > 0f)
            {
                _resizedFrame = frame;
                _hasResized = true;
            }

            _drawn = pixelSize;
        }

        return _hasResized && frame - _resizedFrame < SettleFrames;
    }
}

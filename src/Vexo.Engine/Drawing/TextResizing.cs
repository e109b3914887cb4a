namespace Vexo.Engine.Drawing;

/// <summary>
/// Whether a piece of text is changing its drawn size from frame to frame (popping, zooming, pulsing): such text is
/// drawn from glyphs of a few nearby sizes, scaled, rather than from new glyphs for every size it passes through.
/// The first size drawn is not a change; the text counts as resizing until its size has stood still for
/// <see cref="SettleFrames"/> frames.
/// </summary>
internal struct TextResizing
{
    /// <summary>Frames the size must stay put before the text is drawn from glyphs of its own size again.</summary>
    public const int SettleFrames = 30;

    private float _pixelSize;
    private int _settlesAt;

    /// <summary>Whether the text drawn last is still taken as resizing in this frame.</summary>
    public readonly bool IsResizing(int frame) => frame < _settlesAt;

    /// <summary>Takes the size drawn in this frame and tells whether the text is resizing.</summary>
    public bool Update(float pixelSize, int frame)
    {
        if (pixelSize != _pixelSize)
        {
            if (_pixelSize > 0f)
            {
                _settlesAt = frame + SettleFrames;
            }

            _pixelSize = pixelSize;
        }

        return frame < _settlesAt;
    }
}

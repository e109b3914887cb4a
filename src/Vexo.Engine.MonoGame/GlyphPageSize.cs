namespace Vexo.Engine.MonoGame;

/// <summary>
/// The side of the glyph page. It starts small (a 1024-pixel page is 4 MB of texture and holds the text of several
/// levels); a page that fills within <see cref="ShortLife"/> frames of being made is too small for the text on
/// screen, so the next is twice as large, up to <see cref="Largest"/>: the glyphs are then not rendered again and
/// again, every few frames.
/// </summary>
internal sealed class GlyphPageSize
{
    public const int First = 1024;

    public const int Largest = 4096;

    public const int ShortLife = 60;

    private long _madeAt;

    public int Side { get; private set; } = First;

    /// <summary>Takes the frame a page of <see cref="Side"/> was made in.</summary>
    public void Made(long frame) => _madeAt = frame;

    /// <summary>Goes back to the first side, for the next page made; whether the side was larger.</summary>
    public bool Shrink()
    {
        var grown = Side > First;
        Side = First;
        return grown;
    }

    /// <summary>The page filled in this frame and a fresh one is made: whether it is larger than the last one.</summary>
    public bool Filled(long frame)
    {
        var grows = frame - _madeAt <= ShortLife && Side < Largest;
        if (grows)
        {
            Side *= 2;
        }

        _madeAt = frame;
        return grows;
    }
}

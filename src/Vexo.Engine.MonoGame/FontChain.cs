namespace Vexo.Engine.MonoGame;

/// <summary>
/// The font files of the text fallback chain, read when they are needed. The first font serves the Latin, Greek and
/// Cyrillic scripts and is read at once; the fonts after it serve the East Asian scripts (from U+2E80 on), and are
/// read the first time a text holds such a character, so a game played in a European language never holds their
/// megabytes. The files are read again whenever the chain is built anew: the rasterizer keeps its own copy of each.
/// </summary>
internal sealed class FontChain
{
    /// <summary>The first character the fallback fonts are read for: CJK radicals, kana, hangul, CJK ideographs,
    /// full-width forms, and the surrogate pairs of the planes above.</summary>
    public const char FirstFallbackCharacter = '\u2E80';

    private readonly IReadOnlyList<Func<byte[]?>> _readers;

    /// <param name="readers">The fonts, first tried first; each returns the file's bytes, or null when it cannot be read
    /// (and has logged why).</param>
    public FontChain(IReadOnlyList<Func<byte[]?>> readers)
    {
        _readers = readers ?? throw new ArgumentNullException(nameof(readers));
        InUse = Math.Min(1, readers.Count);
    }

    /// <summary>How many of the chain's fonts are in use: the first, or all once a text needed the fallbacks.</summary>
    public int InUse { get; private set; }

    /// <summary>Whether the text holds a character for the fallback fonts while they are not yet in use.</summary>
    public bool Needs(string text) => InUse < _readers.Count && text.AsSpan().ContainsAnyInRange(FirstFallbackCharacter, char.MaxValue);

    /// <summary>Reads the fonts in use, those that can be read, first first.</summary>
    public IEnumerable<byte[]> ReadInUse() => Read(0, InUse);

    /// <summary>Puts the fallback fonts in use and reads them, those that can be read.</summary>
    public IReadOnlyList<byte[]> ReadFallbacks()
    {
        var from = InUse;
        InUse = _readers.Count;
        return Read(from, InUse).ToList();
    }

    private IEnumerable<byte[]> Read(int from, int to)
    {
        for (var i = from; i < to; i++)
        {
            if (_readers[i]() is { } file)
            {
                yield return file;
            }
        }
    }
}

namespace Vexo.Engine.MonoGame;

/// <summary>
/// Which glyph sizes have their digits on the glyph page. A glyph rendered while the frame is being drawn is sent to a
/// texture the frame already draws from, and the software rasterizer then finishes everything drawn so far before it
/// takes the new pixels (5-17 ms on two cores). Numbers that pop up and grow (scores) pass through the resizing sizes
/// one frame each, and counters show a new digit now and then: their digits are rendered ahead, a few sizes with each
/// loading step (before that frame draws anything), and a label's whole digit set the first time its size is seen.
/// </summary>
internal sealed class GlyphWarmth
{
    /// <summary>The characters rendered ahead at every size.</summary>
    public const string Characters = "0123456789";

    /// <summary>The largest resizing size rendered ahead; larger popping numbers are rare.</summary>
    public const int LargestAhead = 48;

    private readonly HashSet<int> _warm = new();
    private int _next;

    /// <summary>The sizes rendered ahead: the whole sizes below the first resizing step (a popping number's first
    /// frame is drawn at its own rounded size) and the resizing steps up to <see cref="LargestAhead"/>.</summary>
    public static IReadOnlyList<int> AheadSizes { get; } = MakeAheadSizes();

    /// <summary>The next size to render ahead, or null once they are all on the page.</summary>
    public int? NextAhead()
    {
        while (_next < AheadSizes.Count)
        {
            var size = AheadSizes[_next++];
            if (_warm.Add(size))
            {
                return size;
            }
        }

        return null;
    }

    /// <summary>Takes a size about to be drawn: true when its digits are not on the page yet (they are counted as
    /// there from now on).</summary>
    public bool Needs(int size) => _warm.Add(size);

    /// <summary>The glyph page was made afresh: nothing is on it.</summary>
    public void Clear()
    {
        _warm.Clear();
        _next = 0;
    }

    private static int[] MakeAheadSizes()
    {
        var sizes = new SortedSet<int>();
        for (var size = 1; size < 8; size++)
        {
            sizes.Add(size);
        }

        for (var pixels = 0.5f; pixels <= LargestAhead; pixels += 0.5f)
        {
            sizes.Add((int)MonoGameRenderBackend.ResizingGlyphSize(pixels));
        }

        return [.. sizes];
    }
}

/*
 * Tests the carret's current offset against a zone reaching Padding below Start, keeping no
 * result.
 */
namespace TarviskCore.Gui.Components.ScrollList.Core;

/// <summary>The zone past the content's end: positions below <see cref="Start"/> (the list's bottom).</summary>
public sealed class BottomBorder : IBorder
{
    private readonly Carret _carret;

    public BottomBorder(Carret carret)
    {
        _carret = carret;
    }

    public float Padding { get; set; }

    public float Start { get; set; }

    public float End => Start - Padding;

    public bool IsReachedStart => _carret.ListOffset < Start;

    public bool IsReachedEnd => _carret.ListOffset <= Start - Padding;

    /// <summary>
    /// With zero Padding, an offset equal to Start passes only the end test.
    /// </summary>
    public bool IsReachedBorders => IsReachedStart || IsReachedEnd;

    /// <summary>
    /// Start -100, Padding 50, offset -125 gives 0.5; beyond End it rises again.
    /// </summary>
    public float NormalizedDistanceToEnd => MathF.Abs(Start - Padding - _carret.ListOffset) / Padding;
}

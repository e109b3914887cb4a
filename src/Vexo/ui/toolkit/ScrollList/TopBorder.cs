/*
 * Reads the carret's list offset afresh on each query and measures it against a start and a padded
 * end.
 */
namespace TarviskCore.Gui.Components.ScrollList.Core;

/// <summary>The zone past the content's start: positions above <see cref="Start"/>.</summary>
public sealed class TopBorder : IBorder
{
    private readonly Carret _carret;

    public TopBorder(Carret carret)
    {
        _carret = carret;
    }

    public float Padding { get; set; }

    public float Start { get; set; }

    public float End => Start + Padding;

    public bool IsReachedStart => _carret.ListOffset > Start;

    public bool IsReachedEnd => _carret.ListOffset >= Start + Padding;

    /// <summary>
    /// With Padding 0, an offset equal to Start reaches only the end, since the start test is
    /// strict.
    /// </summary>
    public bool IsReachedBorders => IsReachedStart || IsReachedEnd;

    /// <summary>
    /// With Start 0 and Padding 50, offset 0 gives 1, 25 gives 0.5, 50 gives 0, and 75 gives 0.5
    /// again.
    /// </summary>
    public float NormalizedDistanceToEnd => MathF.Abs(Start + Padding - _carret.ListOffset) / Padding;
}

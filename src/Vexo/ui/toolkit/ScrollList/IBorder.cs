namespace TarviskCore.Gui.Components.ScrollList.Core;

/// <summary>An elastic end zone of a list's scroll position: from <see cref="Start"/> (the content's end) outward by
/// <see cref="Padding"/> to <see cref="End"/>, its outer edge.</summary>
public interface IBorder
{
    float Padding { get; set; }

    float Start { get; set; }

    float End { get; }

    /// <summary>Whether the position lies past <see cref="Start"/>, inside or beyond the zone.</summary>
    bool IsReachedStart { get; }

    /// <summary>Whether the position lies at or beyond the zone's outer edge.</summary>
    bool IsReachedEnd { get; }

    bool IsReachedBorders { get; }

    /// <summary>1 at the zone's inner edge, falling to 0 at its outer edge.</summary>
    float NormalizedDistanceToEnd { get; }
}

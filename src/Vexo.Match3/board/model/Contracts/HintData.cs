using Vexo.Core;

namespace Vexo.Board.Model.Contracts;

/// <summary>The last possible move found: the pattern's cells with their objects' ids, and the candidate piece and
/// target. Filled by the turn engine's hint search.</summary>
public struct HintData
{
    /// <summary>Every field zero, false or none.</summary>
    public static HintData HintDataEmpty => default;

    public bool IsHintSuccess { get; set; }

    public bool IsSkipHint { get; set; }

    public KeyValuePair<Point, Guid>[]? PatternPositions { get; set; }

    public KeyValuePair<Point, Guid> CandidatPosition { get; set; }

    public KeyValuePair<Point, Guid> CandidatTarget { get; set; }
}

namespace Vexo.Board.Model.Matchers;

/// <summary>What a matcher's test reads of a piece, so that a change of one thing re-tests only the groups that read
/// it. A matcher that does not say reads everything.</summary>
[Flags]
public enum MatchReads
{
    None = 0,

    /// <summary>The falling piece's motion flag.</summary>
    Motion = 1,

    /// <summary>The trigger part's armed count.</summary>
    Arming = 2,

    /// <summary>Anything else.</summary>
    Other = 4,

    All = Motion | Arming | Other,
}

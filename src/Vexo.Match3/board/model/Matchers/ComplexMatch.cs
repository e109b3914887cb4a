using Vexo.Board.Model.FieldObjects;

namespace Vexo.Board.Model.Matchers;

/// <summary>A matcher made of others; its ids are all the sub-matchers' ids, sorted ascending, duplicates kept, so
/// the same sub-matchers in another order make the same cache key.</summary>
public abstract class ComplexMatch : IMatch
{
    private readonly int[] _ids;

    protected ComplexMatch(MatchType matchType, IMatch[] matches)
    {
        type = matchType;
        Matches = matches;
        var all = new List<int>();
        foreach (var match in matches)
        {
            all.AddRange(match.ids);
        }

        _ids = all.ToArray();
        Array.Sort(_ids);
        KeyHash = MatchEqualityComparer.HashOf(matchType, _ids);
        IsOwnStateOnly = true;
        foreach (var match in matches)
        {
            Reads |= ReadsOf(match);
            IsOwnStateOnly &= IsOwnStateOnlyOf(match);
        }
    }

    /// <summary>Whether every sub-matcher's test reads only the piece's own state (see <see cref="Match.IsOwnStateOnly"/>).</summary>
    public bool IsOwnStateOnly { get; }

    /// <summary>Whether the matcher's test reads only the piece's own state; false for a matcher that does not say.</summary>
    public static bool IsOwnStateOnlyOf(IMatch match) => match switch
    {
        Match simple => simple.IsOwnStateOnly,
        ComplexMatch complex => complex.IsOwnStateOnly,
        _ => false,
    };

    /// <summary>Whether nobody reads the order of the matcher's group, only which pieces it holds: its group may
    /// fill a taken piece's place with its last piece rather than move every later piece up.</summary>
    internal bool IsOrderUnread { get; init; }

    /// <summary>What the sub-matchers read, together.</summary>
    public MatchReads Reads { get; }

    /// <summary>What the matcher's test reads; everything for a matcher that does not say.</summary>
    public static MatchReads ReadsOf(IMatch match) => match switch
    {
        Match simple => simple.Reads,
        ComplexMatch complex => complex.Reads,
        _ => MatchReads.All,
    };

    /// <summary>The matcher's test as one delegate: a simple matcher's own function, a combined test where there is
    /// one, else the matcher's test method bound to it (its implementation found once, not at every call).</summary>
    public static Func<IFieldObject, bool> TestOf(IMatch match) => match switch
    {
        Match simple => simple.Test,
        AllMatch { Together: { } together } => together,
        _ => match.MatchTest,
    };

    /// <summary>Whether the matcher fails for every piece whose motion flag is set: every pass needs the piece at
    /// rest. Conservative: false where it cannot tell.</summary>
    public static bool FailsInMotion(IMatch match)
    {
        switch (match)
        {
            case AllMatch all:
                foreach (var sub in all.Matches)
                {
                    if (FailsInMotion(sub))
                    {
                        return true;
                    }
                }

                return false;
            case AnyMatch any:
                foreach (var sub in any.Matches)
                {
                    if (!FailsInMotion(sub))
                    {
                        return false;
                    }
                }

                return true;
            default:
                return ReferenceEquals(match, global::Vexo.Board.Model.Matchers.Matches.IsNotMoveMatch);
        }
    }

    public MatchType type { get; }

    public IReadOnlyList<int> ids => _ids;

    /// <summary>The hash of the cache key (see <see cref="MatchEqualityComparer"/>).</summary>
    internal int KeyHash { get; }

    /// <summary>The sub-matchers in the order given.</summary>
    protected IMatch[] Matches { get; }

    public abstract bool MatchTest(IFieldObject fieldObject);
}

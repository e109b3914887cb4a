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
        IsFreeOfMotion = Array.TrueForAll(matches, IsMatchFreeOfMotion);
    }

    /// <summary>Every sub-matcher's test is free of the motion flag (see <see cref="Match.IsFreeOfMotion"/>).</summary>
    public bool IsFreeOfMotion { get; }

    /// <summary>Whether the matcher's answer cannot change when only a piece's motion flag changes; false for any
    /// matcher that does not say so.</summary>
    public static bool IsMatchFreeOfMotion(IMatch match) =>
        match is Match { IsFreeOfMotion: true } or ComplexMatch { IsFreeOfMotion: true };

    public MatchType type { get; }

    public IReadOnlyList<int> ids => _ids;

    /// <summary>The sub-matchers in the order given.</summary>
    protected IMatch[] Matches { get; }

    public abstract bool MatchTest(IFieldObject fieldObject);
}

namespace Vexo.Board.Model.Matchers;

/// <summary>Matchers are the same key when their match types and id lists are equal, position by position.</summary>
public sealed class MatchEqualityComparer : IEqualityComparer<IMatch>
{
    public static readonly MatchEqualityComparer Instance = new();

    private MatchEqualityComparer()
    {
    }

    public bool Equals(IMatch? x, IMatch? y)
    {
        if (ReferenceEquals(x, y))
        {
            return true;
        }

        if (x is null || y is null || x.type != y.type || x.ids.Count != y.ids.Count)
        {
            return false;
        }

        for (var i = 0; i < x.ids.Count; i++)
        {
            if (x.ids[i] != y.ids[i])
            {
                return false;
            }
        }

        return true;
    }

    // The matchers of this folder keep their key's hash: a group is looked up by matcher on every query.
    public int GetHashCode(IMatch match) => match switch
    {
        Match simple => simple.KeyHash,
        ComplexMatch complex => complex.KeyHash,
        _ => HashOf(match.type, match.ids),
    };

    /// <summary>The hash of a key of the match type and id list.</summary>
    internal static int HashOf(MatchType type, IReadOnlyList<int> ids)
    {
        var hash = new HashCode();
        hash.Add((int)type);
        // Indexed: a foreach over the interface would box an enumerator.
        for (var i = 0; i < ids.Count; i++)
        {
            hash.Add(ids[i]);
        }

        return hash.ToHashCode();
    }
}

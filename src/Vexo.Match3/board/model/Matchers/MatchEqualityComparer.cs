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

    public int GetHashCode(IMatch match)
    {
        var hash = new HashCode();
        hash.Add((int)match.type);
        // Indexed: a foreach over the interface would box an enumerator on every lookup of a group.
        var ids = match.ids;
        for (var i = 0; i < ids.Count; i++)
        {
            hash.Add(ids[i]);
        }

        return hash.ToHashCode();
    }
}

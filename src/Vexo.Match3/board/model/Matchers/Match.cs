using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.FieldObjects;

namespace Vexo.Board.Model.Matchers;

/// <summary>A simple matcher: one predicate, one id.</summary>
public sealed class Match : IMatch
{
    private readonly Func<IFieldObject, bool> _func;
    private readonly int[] _ids;

    public Match(Func<IFieldObject, bool> func, int id)
    {
        _func = func;
        _ids = [id];
        KeyHash = MatchEqualityComparer.HashOf(MatchType.Simple, _ids);
    }

    public MatchType type => MatchType.Simple;

    /// <summary>What the test reads; a change of anything else cannot change its answer.</summary>
    public MatchReads Reads { get; init; } = MatchReads.All;

    /// <summary>The one piece type the test can pass, when it passes no other; null when it may pass any type.</summary>
    public ObjectType? OnlyType { get; init; }

    /// <summary>Whether the test reads nothing but the piece's own parts, and of those neither its id, nor its
    /// position, nor the move it was born in: two pieces alike in all else get the same answer at any time.</summary>
    public bool IsOwnStateOnly { get; init; }

    /// <summary>Whether the group's order is read far less often than pieces are moved to its end or taken: its group
    /// leaves a hole where a piece was instead of moving every later piece up, and closes the holes when it is read
    /// and when a trigger wave ends, so the list is whole at the end of every wave.</summary>
    internal bool IsOrderReadRarely { get; init; }

    public IReadOnlyList<int> ids => _ids;

    /// <summary>The hash of the cache key (see <see cref="MatchEqualityComparer"/>).</summary>
    internal int KeyHash { get; }

    /// <summary>The test itself, for a caller that runs it often.</summary>
    internal Func<IFieldObject, bool> Test => _func;

    public bool MatchTest(IFieldObject fieldObject) => _func(fieldObject);
}

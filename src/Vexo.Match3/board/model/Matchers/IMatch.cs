using Vexo.Board.Model.FieldObjects;

namespace Vexo.Board.Model.Matchers;

/// <summary>A named predicate on a field object. Its identity (the key of the board's live search cache) is its
/// match type and id list, so ids must be unique per predicate.</summary>
public interface IMatch
{
#pragma warning disable IDE1006 // names as the board's matcher contract has them
    MatchType type { get; }

    IReadOnlyList<int> ids { get; }
#pragma warning restore IDE1006

    bool MatchTest(IFieldObject fieldObject);
}

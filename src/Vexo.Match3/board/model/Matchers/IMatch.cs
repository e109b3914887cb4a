using Vexo.Board.Model.FieldObjects;

namespace Vexo.Board.Model.Matchers;

/// <summary>A named predicate on a field object. Its identity (the key of the board's live search cache) is its
/// match type and id list, so ids must be unique per predicate.</summary>
public interface IMatch
{
    MatchType type { get; }

    IReadOnlyList<int> ids { get; }

    bool MatchTest(IFieldObject fieldObject);
}

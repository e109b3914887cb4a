using Vexo.Board.Model.FieldObjects;

namespace Vexo.Board.Model.Matchers;

/// <summary>Passes when no sub-matcher passes (so with none); stops at the first that passes.</summary>
public sealed class NoneOfMatch : ComplexMatch
{
    public NoneOfMatch(params IMatch[] matches)
        : base(MatchType.NoneOf, matches)
    {
    }

    public override bool MatchTest(IFieldObject fieldObject)
    {
        foreach (var match in Matches)
        {
            if (match.MatchTest(fieldObject))
            {
                return false;
            }
        }

        return true;
    }
}

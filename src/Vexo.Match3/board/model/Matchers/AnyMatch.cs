using Vexo.Board.Model.FieldObjects;

namespace Vexo.Board.Model.Matchers;

/// <summary>Passes when some sub-matcher passes (so never with none); stops at the first that passes.</summary>
public sealed class AnyMatch : ComplexMatch
{
    public AnyMatch(params IMatch[] matches)
        : base(MatchType.AnyOf, matches)
    {
    }

    public override bool MatchTest(IFieldObject fieldObject)
    {
        foreach (var match in Matches)
        {
            if (match.MatchTest(fieldObject))
            {
                return true;
            }
        }

        return false;
    }
}

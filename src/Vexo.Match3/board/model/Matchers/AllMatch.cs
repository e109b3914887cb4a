using Vexo.Board.Model.FieldObjects;

namespace Vexo.Board.Model.Matchers;

/// <summary>Passes when every sub-matcher passes (so with none); stops at the first that fails.</summary>
public sealed class AllMatch : ComplexMatch
{
    public AllMatch(params IMatch[] matches)
        : base(MatchType.AllOf, matches)
    {
    }

    public override bool MatchTest(IFieldObject fieldObject)
    {
        foreach (var match in Matches)
        {
            if (!match.MatchTest(fieldObject))
            {
                return false;
            }
        }

        return true;
    }
}

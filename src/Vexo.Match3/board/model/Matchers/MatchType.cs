/*
 * Tells how a matcher combines sub-matchers; `NoneOfMatch` hands `NoneOf` to its base constructor.
 */
namespace Vexo.Board.Model.Matchers;

public enum MatchType
{
    Simple = 0,
    AllOf = 1,
    AnyOf = 2,
    NoneOf = 3,
}

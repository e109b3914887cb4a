namespace Rader3Iduriviru.GameEnum;

/// <summary>The condition of a cell search filter.</summary>
public enum MatcherEnum
{
    NoneOf = 0,
    NoneOfAtTop = 1,
    NoneOfAtBottom = 2,
    Any = 3,
    All = 4,
}

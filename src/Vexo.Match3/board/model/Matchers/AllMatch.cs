using Vexo.Board.Model.FieldObjects;

namespace Vexo.Board.Model.Matchers;

/// <summary>Passes when every sub-matcher passes (so with none); stops at the first that fails.</summary>
public sealed class AllMatch : ComplexMatch
{
    // Null, or a test that answers as the sub-matchers do in turn.
    private readonly Func<IFieldObject, bool>? _together;

    public AllMatch(params IMatch[] matches)
        : base(MatchType.AllOf, matches)
    {
    }

    /// <summary>With <paramref name="together"/>: a test answering as the sub-matchers do, run instead of them.</summary>
    internal AllMatch(Func<IFieldObject, bool> together, params IMatch[] matches)
        : base(MatchType.AllOf, matches)
    {
        _together = together;
    }

    /// <summary>The test answering as the sub-matchers do together, when there is one.</summary>
    internal Func<IFieldObject, bool>? Together => _together;

    public override bool MatchTest(IFieldObject fieldObject)
    {
        if (_together is { } together)
        {
            return together(fieldObject);
        }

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

using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.FieldObjects;

namespace Vexo.Board.Model.Matchers;

/// <summary>One cell filter of a filtered search: what to do (<see cref="Condition"/>) when the predicate passes.</summary>
public readonly struct GridSearchFilter
{
    public GridSearchFilter(MatcherEnum condition, Func<IFieldObject, bool> lambdaFunc)
    {
        Condition = condition;
        LambdaFunc = lambdaFunc;
    }

    public MatcherEnum Condition { get; }

    public Func<IFieldObject, bool> LambdaFunc { get; }
}

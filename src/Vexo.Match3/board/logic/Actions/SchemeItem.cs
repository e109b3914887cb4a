using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model.Contracts;

namespace Vexo.Board.Logic.Actions;

/// <summary>
/// One step of the update scheme: an optional condition, the work, what to do on success, and when the pass stops.
/// A single step is made disarmed and disarms itself when it runs, so it runs at most once per move.
/// </summary>
public abstract class SchemeItem
{
    public Func<IMatch3LogicData, bool>? Condition { get; private set; }

    public Action<IMatch3LogicData>? SuccessfulAction { get; private set; }

    public bool IsSingle { get; private set; }

    public bool IsStopIfHaveResult { get; private set; }

    public bool IsStopIfSuccessful { get; private set; }

    /// <summary>Armed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Runs the step's work; true when it reports success.</summary>
    public abstract bool UseAction(UpdateLogicAction pass);

    public SchemeItem AddCondition(Func<IMatch3LogicData, bool> condition)
    {
        Condition = condition;
        return this;
    }

    public SchemeItem OnSuccessfulAction(Action<IMatch3LogicData> action)
    {
        SuccessfulAction = action;
        return this;
    }

    public SchemeItem Single()
    {
        IsSingle = true;
        IsActive = false;
        return this;
    }

    public SchemeItem StopIfHaveResult()
    {
        IsStopIfHaveResult = true;
        return this;
    }

    public SchemeItem StopIfSuccessful()
    {
        IsStopIfSuccessful = true;
        return this;
    }

    public void Reset() => IsActive = true;

    /// <summary>Runs the step when armed and admitted; false ends the pass.</summary>
    public bool Update(UpdateLogicAction pass)
    {
        var data = pass.Match3LogicData!;
        if (!IsActive || (Condition != null && !Condition(data)))
        {
            return true;
        }

        if (IsSingle)
        {
            IsActive = false;
        }

        if (UseAction(pass))
        {
            SuccessfulAction?.Invoke(data);
            if (IsStopIfSuccessful)
            {
                return false;
            }
        }

        return !IsStopIfHaveResult || data.FieldGridModel.LastHistoryTick < pass.StartTickLoggerHistory;
    }
}

/// <summary>A step whose work is one of the six kinds the scheme takes (a predicate or a procedure on the pass, the
/// shared data or the pass's first tick); a procedure always reports success.</summary>
public sealed class SchemeItem<TActionType> : SchemeItem
    where TActionType : Delegate
{
    public SchemeItem(TActionType logicAction)
    {
        LogicAction = logicAction;
    }

    public TActionType LogicAction { get; }

    public override bool UseAction(UpdateLogicAction pass)
    {
        switch (LogicAction)
        {
            case Func<UpdateLogicAction, bool> f:
                return f(pass);
            case Func<IMatch3LogicData, bool> f:
                return f(pass.Match3LogicData!);
            case Func<int, bool> f:
                return f(pass.StartTickLoggerHistory);
            case Action<UpdateLogicAction> a:
                a(pass);
                return true;
            case Action<IMatch3LogicData> a:
                a(pass.Match3LogicData!);
                return true;
            case Action<int> a:
                a(pass.StartTickLoggerHistory);
                return true;
            default:
                throw new InvalidOperationException($"A scheme step cannot run work of type {typeof(TActionType).Name}.");
        }
    }
}

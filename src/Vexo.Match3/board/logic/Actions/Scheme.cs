using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model.Contracts;

namespace Vexo.Board.Logic.Actions;

/// <summary>The fixed, ordered list of update steps; built once per process.</summary>
public sealed class Scheme
{
    private readonly List<SchemeItem> _order = [];

    /// <summary>The list has been built and is not built again.</summary>
    public bool IsEditLock { get; set; }

    public IReadOnlyList<SchemeItem> Items => _order;

    public SchemeItem AddAction(Func<UpdateLogicAction, bool> work) => Add(new SchemeItem<Func<UpdateLogicAction, bool>>(work));

    public SchemeItem AddAction(Func<IMatch3LogicData, bool> work) => Add(new SchemeItem<Func<IMatch3LogicData, bool>>(work));

    public SchemeItem AddAction(Func<int, bool> work) => Add(new SchemeItem<Func<int, bool>>(work));

    public SchemeItem AddAction(Action<UpdateLogicAction> work) => Add(new SchemeItem<Action<UpdateLogicAction>>(work));

    public SchemeItem AddAction(Action<IMatch3LogicData> work) => Add(new SchemeItem<Action<IMatch3LogicData>>(work));

    public SchemeItem AddAction(Action<int> work) => Add(new SchemeItem<Action<int>>(work));

    /// <summary>Runs the steps in order until one ends the pass.</summary>
    public void Update(UpdateLogicAction pass)
    {
        foreach (var item in _order)
        {
            if (!item.Update(pass))
            {
                return;
            }
        }
    }

    /// <summary>Arms every step whose condition holds on the data (or that has none).</summary>
    public void Reset(IMatch3LogicData data)
    {
        foreach (var item in _order)
        {
            if (item.Condition == null || item.Condition(data))
            {
                item.Reset();
            }
        }
    }

    private SchemeItem Add(SchemeItem item)
    {
        _order.Add(item);
        return item;
    }
}

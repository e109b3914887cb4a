using Vexo.Board.Model.FieldObjects;

namespace Vexo.Board.Model.Contracts;

/// <summary>One manoeuvre registration: a callback for one object, or one for a group of objects of one type.</summary>
public readonly struct ManeuverData
{
    /// <summary>A single registration.</summary>
    public ManeuverData(Action<IMatch3LogicData, IFieldObject> action, int order, bool needShaffle)
    {
        Action = action;
        TogetherAction = null;
        Together = false;
        Order = order;
        NeedShaffle = needShaffle;
    }

    /// <summary>A group registration.</summary>
    public ManeuverData(Action<IMatch3LogicData, List<IFieldObject>> togetherAction, int order, bool needShaffle)
    {
        Action = null;
        TogetherAction = togetherAction;
        Together = true;
        Order = order;
        NeedShaffle = needShaffle;
    }

    public Action<IMatch3LogicData, IFieldObject>? Action { get; }

    public Action<IMatch3LogicData, List<IFieldObject>>? TogetherAction { get; }

    public bool Together { get; }

    /// <summary>Carried with every registration; no dispatch reads it.</summary>
    public int Order { get; }

    /// <summary>Carried with every registration; no dispatch reads it.</summary>
    public bool NeedShaffle { get; }
}

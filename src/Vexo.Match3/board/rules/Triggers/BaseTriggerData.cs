using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Destruction;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;
using Vexo.Board.Model.Matchers;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;

namespace Vexo.Board.Rules.Triggers;

/// <summary>
/// The context of one trigger cycle, made new for every wave: the cells target bombs have aimed at in it and how
/// often the goal and hidden-object rows of the target choice found targets.
/// </summary>
public sealed partial class BaseTriggerData
{
    private readonly HashSet<Point> _targetBombAction = new(PointEqualityComparer.Instance);

    public BaseTriggerData(IMatch3LogicData match3LogicData)
    {
        LogicData = match3LogicData;
    }

    /// <summary>Makes the context as new, for the next cycle.</summary>
    internal void Reset(IMatch3LogicData match3LogicData)
    {
        LogicData = match3LogicData;
        _targetBombAction.Clear();
        TargetBombCounter = 0;
    }

    /// <summary>Cells that target bombs of this cycle have already aimed at.</summary>
    public HashSet<Point> TargetBombAction => _targetBombAction;

    /// <summary>How often a goal or hidden-object row of the target choice found targets in this cycle.</summary>
    public int TargetBombCounter { get; set; }

    /// <summary>The turn engine's shared data.</summary>
    public IMatch3LogicData LogicData { get; private set; }

    public IFieldGrid FieldGrid => LogicData.FieldGridModel;

    public Direction GravityDirection => LogicData.FieldUpdateSettings.MoveGravityDirection;

    public Direction ExplosionDirection => LogicData.FieldUpdateSettings.ExplosionDirection;
}

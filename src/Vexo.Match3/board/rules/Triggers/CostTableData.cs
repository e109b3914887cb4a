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

/// <summary>What a context selector of the cost table returns.</summary>
public readonly struct CostTableData
{
    public CostTableData(List<IFieldObject> targets, bool byCounter)
    {
        Targets = targets;
        ByCounter = byCounter;
    }

    internal CostTableData(List<IFieldObject> targets, bool byCounter, bool isLent)
        : this(targets, byCounter)
    {
        IsLent = isLent;
    }

    /// <summary>Whether the targets are a lent scratch list that goes back once the row has used it.</summary>
    internal bool IsLent { get; }

    /// <summary>The selected objects.</summary>
    public List<IFieldObject> Targets { get; }

    /// <summary>Whether the row's alternate cost applies.</summary>
    public bool ByCounter { get; }
}

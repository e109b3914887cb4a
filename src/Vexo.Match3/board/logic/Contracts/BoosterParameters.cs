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

namespace Vexo.Board.Logic.Contracts;

/// <summary>One use of a booster: made by the view, filled by the booster-information action, sent again to use it.</summary>
public sealed class BoosterParameters
{
    public BoosterParameters(LogicBoosterType type, bool isReadyForUse, ObjectType[]? targetObjectTypes, bool isTutorial)
    {
        Type = type;
        IsReadyForUse = isReadyForUse;
        ObjectTypes = targetObjectTypes;
        IsTutorial = isTutorial;
    }

    /// <summary>Cells where the booster may be used; none means anywhere.</summary>
    public Point[]? AvailablePositions { get; set; }

    /// <summary>The cells the player picked.</summary>
    public Point[]? SelectedPositions { get; set; }

    /// <summary>The object types the booster is to create, where it creates pieces.</summary>
    public ObjectType[]? ObjectTypes { get; set; }

    /// <summary>How many cells the player must pick (0: none).</summary>
    public int CountOfSelection { get; set; }

    public bool IsReadyForUse { get; set; }

    public LogicBoosterType Type { get; set; }

    /// <summary>Whether using it counts as a move.</summary>
    public bool IsSpendMove { get; set; }

    public bool IsTutorial { get; set; }
}

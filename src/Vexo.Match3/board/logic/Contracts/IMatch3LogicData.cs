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

// Declared in the board model's contracts namespace: the board's trigger waves, parts and manoeuvres name it
// there, below the layers that define it.
namespace Vexo.Board.Model.Contracts;

/// <summary>
/// The turn engine's shared data, handed to every rule object: the board, the factories, the pattern library, the
/// façade, and the directions and update kind of the latest logic action.
/// </summary>
public interface IMatch3LogicData
{
    IFieldObjectFactory FieldObjectFactory { get; set; }

    IMatchPatternLibrary MatchPatternLibrary { get; set; }

    IFieldGrid FieldGridModel { get; set; }

    IDestructionFactory DestructionFactory { get; set; }

    IMatch3Logic Match3Logic { get; set; }

    /// <summary>The board's current gravity, explosion and swap directions.</summary>
    FieldUpdateSettings FieldUpdateSettings { get; set; }

    /// <summary>The kind of update pass the latest logic action belongs to.</summary>
    GetDataUpdateType UpdateStateType { get; set; }

    /// <summary>The update cycle ran past its pass guard: no new match is made while the board comes to rest.</summary>
    bool IsMatchingHeld { get; set; }
}

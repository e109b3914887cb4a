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

/// <summary>Runs one wave of the board's chain reaction.</summary>
public interface ITriggerActionPart
{
    /// <summary>Runs the current wave, then makes the next wave current; true when the wave logged a change.</summary>
    bool MakeTriggerActionCycle(IMatch3LogicData match3LogicData);
}

/*
 * Defines the scoring step that takes the logged data of one logic result.
 */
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

/// <summary>Scores the changes of one logic result.</summary>
public interface IScoreManager
{
    /// <summary>
    /// Nothing is returned, so callers cannot read a score from the call itself.
    /// </summary>
    void CalcScoreForData(LogicLoggerData data);
}

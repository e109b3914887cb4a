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

/// <summary>The board shuffle.</summary>
public interface IShuffleFieldPart
{
    /// <summary>Shuffles the board; true when the shuffle succeeded.</summary>
    bool ShuffleField(IMatch3LogicData match3LogicData, bool isNeedCreateMatchPattern, bool isInitialShuffle);
}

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

/// <summary>The booster table.</summary>
public interface IBoosterPart
{
    /// <summary>Applies the booster; false leaves the board as it was.</summary>
    bool TryUseBooster(BoosterParameters boosterParams, IMatch3LogicData match3LogicData);

    /// <summary>The booster's row, or none.</summary>
    IBoosterBaseItem? GetBoosterInfo(LogicBoosterType type);
}

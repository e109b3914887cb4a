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

/// <summary>What the booster-information step reads of one row of the booster table.</summary>
public interface IBoosterBaseItem
{
    bool IsSpendMoveOnUse { get; }

    int SelectionCountForUse { get; }

    /// <summary>The cells where the booster may be used on the board, or none for anywhere.</summary>
    Point[]? GetPositionsWhereUsed(IFieldGrid fieldGrid);
}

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

/// <summary>The piece movement of the update pass.</summary>
public interface IFieldObjectsMovePart
{
    /// <summary>Runs one movement step; true when it did something.</summary>
    bool IsFieldObjectsCanMove(IMatch3LogicData match3LogicData);

    void ConveyorsMove(IMatch3LogicData match3LogicData);

    /// <summary>Moves a group of objects with the manoeuvre calls around each move.</summary>
    void CustomMovingGroupOfFieldObjects(
        IMatch3LogicData match3LogicData, IFieldObject source, List<IFieldObject> objects, Action<IFieldObject> move);

    /// <summary>Whether a step is due for the object; the step is (0, 0) when not.</summary>
    bool TryGetMovePosition(IFieldObject movingObject, out Point nextStep);
}

using Vexo.Board.Logic.Contracts;
using Vexo.Board.Logic.Parts;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Core;

namespace Vexo.Tests.Board.Kit;

/// <summary>The game's movement part, which throws in every update pass while it is broken.</summary>
internal sealed class BreakableMovePart : IFieldObjectsMovePart
{
    private readonly M3LFieldObjectsMovePart _part = new();

    // Set on the main thread before the action is queued; the queue's lock makes it seen on the worker.
    public bool IsBroken { get; set; }

    public bool IsFieldObjectsCanMove(IMatch3LogicData match3LogicData) =>
        IsBroken ? throw new InvalidOperationException("the movement part is broken") : _part.IsFieldObjectsCanMove(match3LogicData);

    public void ConveyorsMove(IMatch3LogicData match3LogicData) => _part.ConveyorsMove(match3LogicData);

    public void CustomMovingGroupOfFieldObjects(IMatch3LogicData match3LogicData, IFieldObject source, List<IFieldObject> objects, Action<IFieldObject> move) =>
        _part.CustomMovingGroupOfFieldObjects(match3LogicData, source, objects, move);

    public bool TryGetMovePosition(IFieldObject movingObject, out Point nextStep) => _part.TryGetMovePosition(movingObject, out nextStep);
}

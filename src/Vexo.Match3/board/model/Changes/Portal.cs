using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.FieldObjects;
using Vexo.Core;

namespace Vexo.Board.Model.Changes;

/// <summary>An object passed from one portal to its partner.</summary>
public sealed class Portal : Move
{
    public Portal(IFieldObject fieldObject, Point fromPosition, ChangeData changeData)
        : base(fieldObject, fromPosition, changeData)
    {
    }

    /// <summary>The side at which the object enters the entry portal.</summary>
    public Direction MoveInDirection { get; set; }

    /// <summary>The side at which the object leaves the exit portal.</summary>
    public Direction MoveOutDirection { get; set; }
}

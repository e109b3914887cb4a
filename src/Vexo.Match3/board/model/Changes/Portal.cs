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

    private Portal()
    {
    }

    /// <summary>The side at which the object enters the entry portal.</summary>
    public Direction MoveInDirection { get; set; }

    /// <summary>The side at which the object leaves the exit portal.</summary>
    public Direction MoveOutDirection { get; set; }

    /// <summary>The record the constructor makes, from the released spares when there are.</summary>
    internal static new Portal Make(IFieldObject fieldObject, Point fromPosition, in ChangeData changeData) =>
        Make(ChangeSpares.OfThisThread, fieldObject, fromPosition, in changeData);

    /// <summary><see cref="Make(IFieldObject, Point, ChangeData)"/> from the given spares.</summary>
    internal static new Portal Make(ChangeSpares spares, IFieldObject fieldObject, Point fromPosition, in ChangeData changeData)
    {
        var portal = Take(spares.Portals, static () => new Portal());
        portal.SetupMove(fieldObject, fromPosition, in changeData);
        portal.MoveInDirection = default;
        portal.MoveOutDirection = default;
        return portal;
    }

    internal override bool Recycle(ChangeSpares spares) => Recycle(this, spares.Portals);
}

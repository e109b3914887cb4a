using Vexo.Board.Model.FieldObjects;
using Vexo.Core;

namespace Vexo.Board.Model.Changes;

/// <summary>An object moved to another cell; built after the move, so <see cref="Change.Position"/> is the cell reached.</summary>
public class Move : Change
{
    public Move(IFieldObject fieldObject, Point fromPosition, ChangeData changeData)
        : base(fieldObject, changeData)
    {
        FromPosition = fromPosition;
    }

    private protected Move()
    {
    }

    public Point FromPosition { get; set; }

    /// <summary>For a path mover, the next cell on its path.</summary>
    public Point? NextTragetForMove { get; set; }

    public Point ToPosition => Position;

    /// <summary>The record <see cref="Move(IFieldObject, Point, ChangeData)"/> makes, from the released spares when there are.</summary>
    // The change data is read in place: a fall makes one record per piece, and its copy cost more than the read.
    internal static Move Make(IFieldObject fieldObject, Point fromPosition, in ChangeData changeData) =>
        Make(ChangeSpares.OfThisThread, fieldObject, fromPosition, in changeData);

    /// <summary><see cref="Make(IFieldObject, Point, ChangeData)"/> from the given spares.</summary>
    internal static Move Make(ChangeSpares spares, IFieldObject fieldObject, Point fromPosition, in ChangeData changeData)
    {
        var move = Take(spares.Moves, static () => new Move());
        move.SetupMove(fieldObject, fromPosition, in changeData);
        return move;
    }

    internal override bool Recycle(ChangeSpares spares) => GetType() == typeof(Move) && Recycle(this, spares.Moves);

    private protected void SetupMove(IFieldObject fieldObject, Point fromPosition, in ChangeData changeData)
    {
        SetupTaken(in changeData, fieldObject);
        FromPosition = fromPosition;
        NextTragetForMove = null;
    }

    public override string Info(bool isUseColor) =>
        "Move : " + Label("Id = ", isUseColor) + Id + ", " + Label("Move = ", isUseColor) + FromPosition + Arrow(isUseColor) + Position
        + ", " + Label("Type = ", isUseColor) + Type + ", " + Label("Color = ", isUseColor) + Color;
}

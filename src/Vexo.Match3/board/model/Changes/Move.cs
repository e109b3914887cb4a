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
    internal static Move Make(IFieldObject fieldObject, Point fromPosition, ChangeData changeData)
    {
        var move = Take(static () => new Move());
        move.SetupMove(fieldObject, fromPosition, changeData);
        return move;
    }

    internal override bool Recycle(ChangeSpares spares) => GetType() == typeof(Move) && Recycle(this, spares.Moves);

    private protected void SetupMove(IFieldObject fieldObject, Point fromPosition, ChangeData changeData)
    {
        Setup(changeData);
        SetupFieldObject(fieldObject);
        FromPosition = fromPosition;
    }

    private protected override void Clear()
    {
        base.Clear();
        FromPosition = default;
        NextTragetForMove = null;
    }

    public override string Info(bool isUseColor) =>
        "Move : " + Label("Id = ", isUseColor) + Id + ", " + Label("Move = ", isUseColor) + FromPosition + Arrow(isUseColor) + Position
        + ", " + Label("Type = ", isUseColor) + Type + ", " + Label("Color = ", isUseColor) + Color;
}

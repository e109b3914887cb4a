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

    public Point FromPosition { get; set; }

    /// <summary>For a path mover, the next cell on its path.</summary>
    public Point? NextTragetForMove { get; set; }

    public Point ToPosition => Position;

    public override string Info(bool isUseColor) =>
        "Move : " + Label("Id = ", isUseColor) + Id + ", " + Label("Move = ", isUseColor) + FromPosition + Arrow(isUseColor) + Position
        + ", " + Label("Type = ", isUseColor) + Type + ", " + Label("Color = ", isUseColor) + Color;
}

using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.FieldObjects;
using Vexo.Core;

namespace Vexo.Board.Model.Changes;

/// <summary>One object of a player swap.</summary>
public sealed class Swap : Change
{
    public Swap(IFieldObject fieldObject, Point fromPosition, Point toPosition, ChangeData changeData)
        : base(fieldObject, changeData)
    {
        FromPosition = fromPosition;
        ToPosition = toPosition;
    }

    public SwapResult SwapResult { get; set; }

    public Point FromPosition { get; set; }

    public Point ToPosition { get; set; }

    public override string Info(bool isUseColor) =>
        "Swap : " + Label("Id = ", isUseColor) + Id + ", " + Label("From position = ", isUseColor) + FromPosition + ", "
        + Label("To position = ", isUseColor) + ToPosition + SourcePart(isUseColor);
}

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

    private Swap()
    {
    }

    public SwapResult SwapResult { get; set; }

    public Point FromPosition { get; set; }

    public Point ToPosition { get; set; }

    /// <summary>The record the constructor makes, from the released spares when there are.</summary>
    internal static Swap Make(IFieldObject fieldObject, Point fromPosition, Point toPosition, ChangeData changeData)
    {
        var swap = Take(static () => new Swap());
        swap.Setup(changeData);
        swap.SetupFieldObject(fieldObject);
        swap.FromPosition = fromPosition;
        swap.ToPosition = toPosition;
        return swap;
    }

    internal override bool Recycle(ChangeSpares spares) => Recycle(this, spares.Swaps);

    private protected override void Clear()
    {
        base.Clear();
        SwapResult = default;
        FromPosition = default;
        ToPosition = default;
    }

    public override string Info(bool isUseColor) =>
        "Swap : " + Label("Id = ", isUseColor) + Id + ", " + Label("From position = ", isUseColor) + FromPosition + ", "
        + Label("To position = ", isUseColor) + ToPosition + SourcePart(isUseColor);
}

/*
 * Records one object's part in a swap: the two cells given by the caller and a result filled in
 * separately. The constructor and Make set the same values, but Make reuses a record that Recycle
 * put among the Swaps spares.
 */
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

    /// <summary>
    /// Stored as passed in, unlike in Move, where it is read from Position; changing Position later
    /// does not alter it.
    /// </summary>
    public Point ToPosition { get; set; }

    /// <summary>The record the constructor makes, from the released spares when there are.</summary>
    internal static Swap Make(IFieldObject fieldObject, Point fromPosition, Point toPosition, ChangeData changeData) =>
        Make(ChangeSpares.OfThisThread, fieldObject, fromPosition, toPosition, changeData);

    /// <summary><see cref="Make(IFieldObject, Point, Point, ChangeData)"/> from the given spares.</summary>
    internal static Swap Make(ChangeSpares spares, IFieldObject fieldObject, Point fromPosition, Point toPosition, in ChangeData changeData)
    {
        var swap = Take(spares.Swaps, static () => new Swap());
        swap.SetupTaken(in changeData, fieldObject);
        swap.FromPosition = fromPosition;
        swap.ToPosition = toPosition;
        // The result is no parameter of Make, so without this reset a reused record would show the
        // outcome of its earlier swap until the caller sets a new one.
        swap.SwapResult = default;
        return swap;
    }

    internal override bool Recycle(ChangeSpares spares) => Recycle(this, spares.Swaps);

    public override string Info(bool isUseColor) =>
        "Swap : " + Label("Id = ", isUseColor) + Id + ", " + Label("From position = ", isUseColor) + FromPosition + ", "
        + Label("To position = ", isUseColor) + ToPosition + SourcePart(isUseColor);
}

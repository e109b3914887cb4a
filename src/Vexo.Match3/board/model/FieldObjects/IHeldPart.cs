namespace Vexo.Board.Model.FieldObjects;

/// <summary>A part that tells the piece holding it when it changes what the match search keeps of the piece (see
/// <see cref="FieldObject.IsSnapshotKept"/>); a piece keeps nothing unless both its state and information parts do.</summary>
internal interface IHeldPart
{
    FieldObject? Holder { get; set; }
}

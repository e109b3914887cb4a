using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.FieldObjects;

namespace Vexo.Board.Logic.Shuffle;

/// <summary>One cell of the colour map. Colours are read live from the piece, so a tentative recolour is seen at once.</summary>
public struct ColorMapItem
{
    public IFieldObject? FieldObject { get; set; }

    /// <summary>The piece keeps its cell (it may still be recoloured when its colour is random).</summary>
    public bool IsColorMoveLock { get; set; }

    public bool IsHideColor { get; set; }

    /// <summary>0 for no piece or a hidden colour, else the piece's colour.</summary>
    public readonly ObjectColor Color => FieldObject == null || IsHideColor ? ObjectColor.Uncertain : FieldObject.InfoParameters.Color;

    /// <summary>0 for no piece, else the piece's colour, hidden or not.</summary>
    public readonly ObjectColor RealColor => FieldObject?.InfoParameters.Color ?? ObjectColor.Uncertain;
}

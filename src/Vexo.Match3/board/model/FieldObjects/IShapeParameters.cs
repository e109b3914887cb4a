using Rader3Iduriviru.GameEnum;
using Vexo.Core;

namespace Vexo.Board.Model.FieldObjects;

/// <summary>The shape of a piece that covers several cells.</summary>
public interface IShapeParameters : ICopyParameters
{
    /// <summary>The cell of the shape that sits on the piece's position.</summary>
    Point Pivot { get; set; }

    /// <summary>Width and height in cells before turning.</summary>
    Point Size { get; set; }

    /// <summary>Up, Down, Left or Right.</summary>
    Direction Orientation { get; set; }

    /// <summary>Whether the shape is mirrored.</summary>
    bool IsFlip { get; set; }

    /// <summary>The offsets from the piece's position of every cell it covers; computed from the four values above
    /// when unset and kept until one of them changes.</summary>
    Point[] CustomShape { get; set; }
}

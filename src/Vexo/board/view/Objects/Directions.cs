using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.View.Objects;

/// <summary>One way a path tile may be entered and left, with its border and turn.</summary>
[Serializable]
public sealed class Directions
{
    public Direction PrevDirection { get; set; }

    public Direction NextDirection { get; set; }

    public DecorBorderStyle BorderStyle { get; set; }

    /// <summary>Degrees.</summary>
    public float RotationAngle { get; set; }
}

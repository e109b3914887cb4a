namespace Vexo.Board.Model.FieldObjects;

/// <summary>The twelve states of a piece as bits, in the order of <see cref="IStateParameters"/>.</summary>
[Flags]
public enum PieceStates : ushort
{
    None = 0,
    ArmedForEndBonus = 1 << 0,
    HideOtherColors = 1 << 1,
    HideOtherTypes = 1 << 2,
    CanBeConvertedToBonus = 1 << 3,
    CanSwap = 1 << 4,
    Placeholder = 1 << 5,
    PreventExplosion = 1 << 6,
    ShuffleTypeGroup = 1 << 7,
    UseColorForMatch = 1 << 8,
    TargetBombHelpForMove = 1 << 9,
    ConveyorCanMove = 1 << 10,
    ConveyorSkip = 1 << 11,
}

public static class PieceStatesExtension
{
    // Enum.HasFlag boxes in unoptimised code, and the readers of these masks run on every pass.
    public static bool Has(this PieceStates states, PieceStates state) => (states & state) != 0;
}

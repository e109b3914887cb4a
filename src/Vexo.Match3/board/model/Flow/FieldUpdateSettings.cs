using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.Model.Flow;

/// <summary>The three directions under which one logic action works on the board; also the key under which a piece
/// keeps its blast per set of directions.</summary>
public struct FieldUpdateSettings
{
    /// <summary>The defaults (Down, Center, Center).</summary>
    // Declared so that "new FieldUpdateSettings()" gives the defaults, not an all-Center value without gravity.
    public FieldUpdateSettings()
        : this(null, null, null)
    {
    }

    /// <summary>Each missing direction takes its default: gravity Down, explosion Center, swap Center.</summary>
    public FieldUpdateSettings(Direction? moveGravityDirection = null, Direction? explosionDirection = null, Direction? swapDirection = null)
    {
        MoveGravityDirection = moveGravityDirection ?? Direction.Down;
        ExplosionDirection = explosionDirection ?? Direction.Center;
        SwapDirection = swapDirection ?? Direction.Center;
    }

    /// <summary>(Down, Center, Center), made anew on every read.</summary>
    public static FieldUpdateSettings Default => new(Direction.Down, Direction.Center, Direction.Center);

    public Direction MoveGravityDirection { get; set; }

    public Direction ExplosionDirection { get; set; }

    public Direction SwapDirection { get; set; }
}

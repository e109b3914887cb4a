using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.Logic;

/// <summary>Called with the new gravity direction when it changes.</summary>
public delegate void ChangedGravityHandler(Direction direction);

/// <summary>The device-tilt gravity: the direction new moves fall in.</summary>
public interface IGravityService
{
    bool IsEnable { get; set; }

    Direction CurrentDirection { get; }

    /// <summary>Switches the tilt off and puts the direction back to Down, without an event.</summary>
    void Reset();

    event ChangedGravityHandler? OnGravityChange;
}

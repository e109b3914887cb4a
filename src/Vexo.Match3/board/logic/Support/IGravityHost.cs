using System.Numerics;

namespace Vexo.Board.Logic;

/// <summary>What the tilt routine needs of the platform: a once-a-frame routine and the device's gyroscope.</summary>
public interface IGravityHost
{
    /// <summary>Runs the step once a frame, at the end of the frame, until it returns false.</summary>
    void StartRoutine(Func<bool> step);

    bool HasGyroscope { get; }

    bool GyroscopeEnabled { get; set; }

    /// <summary>The gravity vector the gyroscope reads.</summary>
    Vector3 Gravity { get; }
}

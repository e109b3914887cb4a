using System.Numerics;
using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.View.Objects;

/// <summary>A view that flies from the board to a goal counter.</summary>
public interface IFlyToUi
{
    /// <summary>Starts the flight to a position in the board's local space; the hit callback comes on arrival at the
    /// counter, the finish callback when the flight ends.</summary>
    void FlyToUi(Vector3 target, Action? finishCallback, Action? onHitCallback);

    void SetCustomColor(ObjectColor color);
}

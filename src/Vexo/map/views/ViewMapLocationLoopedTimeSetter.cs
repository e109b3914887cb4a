/*
 * Accumulates two clocks each frame, a flow offset scaled by the material's speed and an unscaled
 * angle, and writes both into one vector property. X and Y carry the flow; Z and W carry a point
 * on a circle of radius 0.125.
 */
using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Map.Views;

/// <summary>Drives a flowing material (water, lava): a flow offset that advances by the material's floating speed and
/// wraps at ±10, and a slow circular sway, written every frame.</summary>
public sealed class ViewMapLocationLoopedTimeSetter : Component
{
    private const float Wrap = 10f;
    /// <summary>
    /// The angle wraps from 8π to -8π; the 16π step is eight whole turns, so sine and cosine do not
    /// jump.
    /// </summary>
    private const float CircleLimit = 8f * MathF.PI;
    private const float CircleWrap = 16f * MathF.PI;

    [NotCloned]
    private Vector2 _timeBuffer;

    [NotCloned]
    private float _circularTimeBuffer;

    [NotCloned]
    private Vector2 _floatingSpeed;

    public Material? Material { get; set; }

    public string FlowOffsetPropertyName { get; set; } = "_FlowOffset";

    public string FloatingSpeedPropertyName { get; set; } = "_FloatingSpeed";

    /// <summary>The flow offset written last.</summary>
    public Vector2 TimeBuffer => _timeBuffer;

    public float CircularTimeBuffer => _circularTimeBuffer;

    protected override void Awake() => ReadSpeed();

    protected override void Update()
    {
        // Reading the speed every frame lets a change on the material take effect at once.
        ReadSpeed();
        var dt = Time.SmoothDeltaTime;
        _timeBuffer += _floatingSpeed * dt;
        _circularTimeBuffer += dt;
        // Subtracting keeps the overshoot, so 10.03 becomes 0.03. One wrap per frame suffices
        // while a step stays below 10.
        if (_timeBuffer.X >= Wrap)
        {
            _timeBuffer.X -= Wrap;
        }

        if (_timeBuffer.Y >= Wrap)
        {
            _timeBuffer.Y -= Wrap;
        }

        if (_timeBuffer.X <= -Wrap)
        {
            _timeBuffer.X += Wrap;
        }

        if (_timeBuffer.Y <= -Wrap)
        {
            _timeBuffer.Y += Wrap;
        }

        if (_circularTimeBuffer > CircleLimit)
        {
            _circularTimeBuffer -= CircleWrap;
        }

        Material?.SetVector(FlowOffsetPropertyName,
            new Vector4(_timeBuffer.X, _timeBuffer.Y, 0.125f * MathF.Sin(_circularTimeBuffer), 0.125f * MathF.Cos(_circularTimeBuffer)));
    }

    private void ReadSpeed()
    {
        // Without a material the last speed read stays in use, zero at first.
        if (Material is not null)
        {
            var speed = Material.GetVector(FloatingSpeedPropertyName);
            _floatingSpeed = new Vector2(speed.X, speed.Y);
        }
    }
}

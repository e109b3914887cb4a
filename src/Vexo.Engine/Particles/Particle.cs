using System.Numerics;

namespace Vexo.Engine.Particles;

/// <summary>One live particle: where it is (in the system's simulation space), how it moves, and what it started
/// with.</summary>
public struct Particle
{
    public Vector3 Position { get; internal set; }

    /// <summary>Units per second.</summary>
    public Vector3 Velocity { get; internal set; }

    public Color StartColor { get; internal set; }

    /// <summary>The width in world units before the size over lifetime.</summary>
    public float StartSize { get; internal set; }

    /// <summary>The seconds it lives in all.</summary>
    public float StartLifetime { get; internal set; }

    /// <summary>The seconds it has left.</summary>
    public float RemainingLifetime { get; internal set; }

    /// <summary>How far through its life it is, 0 at birth and 1 at death.</summary>
    public readonly float LifeFraction => StartLifetime > 0f ? 1f - (RemainingLifetime / StartLifetime) : 1f;
}

namespace Vexo.Engine.Particles;

/// <summary>What stopping a particle system does to the particles alive.</summary>
public enum ParticleStopBehavior
{
    /// <summary>They live on; the system plays until the last has died.</summary>
    StopEmitting,

    /// <summary>They are removed and the system stops at once.</summary>
    StopEmittingAndClear,
}

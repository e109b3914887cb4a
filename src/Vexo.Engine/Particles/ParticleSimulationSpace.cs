namespace Vexo.Engine.Particles;

/// <summary>Whether live particles follow their emitter when it moves.</summary>
public enum ParticleSimulationSpace
{
    /// <summary>Particles move with the emitter.</summary>
    Local,

    /// <summary>Particles stay where they were born in the world.</summary>
    World,
}

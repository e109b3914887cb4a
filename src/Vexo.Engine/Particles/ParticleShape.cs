namespace Vexo.Engine.Particles;

/// <summary>Where particles are born and which way they go, in the emitter's xy plane.</summary>
public enum ParticleShape
{
    /// <summary>At the emitter, in every direction.</summary>
    Point,

    /// <summary>Anywhere inside a circle of the shape's radius, outward from its centre.</summary>
    Circle,

    /// <summary>Along a base line of twice the radius, upward (the emitter's y axis) within the cone's angle.</summary>
    Cone,
}

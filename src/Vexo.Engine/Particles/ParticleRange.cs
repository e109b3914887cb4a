namespace Vexo.Engine.Particles;

/// <summary>A value drawn evenly between two bounds for each particle (one value when both are equal).</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    public ParticleRange(float value)
        : this(value, value)
    {
    }

    public static implicit operator ParticleRange(float value) => new(value);

    internal float Pick(float unit) => Min + ((Max - Min) * unit);
}

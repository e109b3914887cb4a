namespace Vexo.Engine.Particles;

/// <summary>The particles' own random source (xorshift32): cheap, and the same sequence for the same seed. Not the
/// board's random source.</summary>
internal struct ParticleRandom
{
    private uint _state;

    public ParticleRandom(uint seed)
    {
        _state = seed == 0 ? 0x9E3779B9u : seed;
    }

    /// <summary>A float in [0, 1).</summary>
    public float NextUnit()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (1f / 16777216f);
    }
}

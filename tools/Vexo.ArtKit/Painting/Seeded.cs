namespace Vexo.ArtKit.Painting;

/// <summary>A deterministic source of variation for the art (a linear congruential sequence with fixed
/// constants), so that twigs, specks and sprinkles fall the same way on every run.</summary>
internal sealed class Seeded(uint seed)
{
    private uint _state = seed;

    /// <summary>A number in [0, 1).</summary>
    public float Next()
    {
        _state = (_state * 1664525u) + 1013904223u;
        return (_state >> 8) / 16777216f;
    }

    public float Range(float min, float max) => min + ((max - min) * Next());
}

namespace Vexo.Board.View.Objects;

/// <summary>
/// The one general-purpose random source of the board's effects (shot speeds and delays, trail variants): not the
/// board's seeded one, so the look of a blast never changes a game. Tests replace it to pin the draws.
/// </summary>
public static class EffectRandom
{
    private static Random s_source = Random.Shared;

    public static Random Source
    {
        get => s_source;
        set => s_source = value ?? Random.Shared;
    }

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="maxExclusive"/> − 1.</summary>
    public static int Range(int min, int maxExclusive) => s_source.Next(min, maxExclusive);

    /// <summary>A value from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static float Range(float min, float max) => min + ((max - min) * s_source.NextSingle());
}

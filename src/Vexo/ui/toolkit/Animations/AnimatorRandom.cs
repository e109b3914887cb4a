namespace Vexo.Ui.Toolkit.Animations;

/// <summary>
/// The one source of the state behaviours' random draws. Presentation only (never the board's rules, which have
/// their own seeded generator), so the shared system generator serves; tests swap in fixed draws.
/// </summary>
public static class AnimatorRandom
{
    private static readonly IAnimatorRandom s_system = new SystemAnimatorRandom();

    public static IAnimatorRandom Source { get; set; } = s_system;

    /// <summary>Puts the system generator back.</summary>
    public static void Reset() => Source = s_system;

    private sealed class SystemAnimatorRandom : IAnimatorRandom
    {
        public float Range(float minInclusive, float maxInclusive)
        {
            // NextSingle never returns 1; one more step lets the top bound come up too.
            var t = Random.Shared.Next(0, (1 << 24) + 1) / (float)(1 << 24);
            return minInclusive + ((maxInclusive - minInclusive) * t);
        }

        public int Range(int minInclusive, int maxExclusive) =>
            maxExclusive <= minInclusive ? minInclusive : Random.Shared.Next(minInclusive, maxExclusive);
    }
}

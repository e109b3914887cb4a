namespace Vexo.Ui.Toolkit.Animations;

/// <summary>The random draws of the state behaviours: random holds, random trigger delays, weighted choices.</summary>
public interface IAnimatorRandom
{
    /// <summary>A float between the two bounds, both included.</summary>
    float Range(float minInclusive, float maxInclusive);

    /// <summary>An integer from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>.</summary>
    int Range(int minInclusive, int maxExclusive);
}

using Vexo.Engine.Animation;

namespace Vexo.Ui.Toolkit.Animations;

/// <summary>The animator hashes of the <see cref="AnimationType"/> names, each computed on first use and kept for
/// the life of the process (a fixed table indexed by value, 0 while not yet computed).</summary>
public static class AnimatorParameterExtention
{
    internal const int CacheSize = 2000;

    private static readonly int[] s_cache = new int[CacheSize];

    internal static ReadOnlySpan<int> Cache => s_cache;

    public static int GetHash(this AnimationType type)
    {
        var index = (int)type;
        var hash = s_cache[index];
        if (hash == 0)
        {
            hash = Animator.StringToHash(type.ToString());
            s_cache[index] = hash;
        }

        return hash;
    }
}

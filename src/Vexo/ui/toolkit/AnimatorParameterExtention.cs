using System.Collections.Concurrent;
using Vexo.Engine.Animation;

namespace Vexo.Ui.Toolkit;

/// <summary>Animator hashes of enumeration values by their names, computed once per value.</summary>
public static class AnimatorParameterExtention
{
    private static readonly ConcurrentDictionary<Enum, int> s_hashes = new();

    /// <summary>The animator hash of the value's name (the name of value 1 of the animation names is "Destroy").</summary>
    public static int GetHash<T>(this T value) where T : struct, Enum =>
        s_hashes.GetOrAdd(value, static v => Animator.StringToHash(v.ToString()));
}

namespace Vexo.Engine.Animation;

/// <summary>What a layer plays: the state's hashes, its normalised time (passes played, loops included), its length
/// in seconds, speed and tag.</summary>
public readonly record struct AnimatorStateInfo(
    int ShortNameHash,
    int FullPathHash,
    float NormalizedTime,
    float Length,
    float Speed,
    int TagHash,
    bool IsLooping)
{
    /// <summary>Whether the state has that short name or "layer.state" full path.</summary>
    public bool IsName(string name)
    {
        var hash = Animator.StringToHash(name);
        return hash == ShortNameHash || hash == FullPathHash;
    }

    public bool IsTag(string tag) => Animator.StringToHash(tag) == TagHash;
}

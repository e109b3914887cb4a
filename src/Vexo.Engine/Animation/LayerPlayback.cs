namespace Vexo.Engine.Animation;

/// <summary>The run-time state of one layer of an animator.</summary>
internal sealed class LayerPlayback
{
    public LayerPlayback(AnimatorControllerLayer layer, int index)
    {
        Layer = layer;
        Index = index;
    }

    public AnimatorControllerLayer Layer { get; }

    public int Index { get; }

    public StatePlayback Current { get; private set; } = new();

    /// <summary>The state being faded to; its <see cref="StatePlayback.State"/> is null when no transition runs.</summary>
    public StatePlayback Next { get; private set; } = new();

    public bool IsInTransition => Next.State is not null;

    public float TransitionTime { get; set; }

    public float TransitionDuration { get; set; }

    public bool IsStarted { get; set; }

    /// <summary>A Play or CrossFade asked for, applied at the next step.</summary>
    public PendingPlay? Pending { get; set; }

    /// <summary>Makes the state faded to the current one.</summary>
    public void SwapToNext()
    {
        (Current, Next) = (Next, Current);
        Next.State = null;
        Next.Behaviours = [];
    }

    /// <param name="NormalizedTime">Where to start; negative infinity keeps the time of a state already playing.</param>
    /// <param name="FadeNormalized">The cross-fade in passes of the state left, or null to switch at once.</param>
    internal readonly record struct PendingPlay(AnimatorState State, float NormalizedTime, float? FadeNormalized);
}

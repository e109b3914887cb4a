namespace Vexo.Engine.Animation;

/// <summary>One state as a layer plays it: the seconds played (loops included) and where clip events were last
/// fired up to. A layer keeps two (the current state and the one it fades to) and reuses them.</summary>
internal sealed class StatePlayback
{
    public AnimatorState? State;
    public float Time;
    public float EventsFrom;

    /// <summary>Whether an event at exactly <see cref="EventsFrom"/> still fires (true right after entering).</summary>
    public bool EventsInclusive;

    public StateMachineBehaviour[] Behaviours = [];

    public float NormalizedTime => State is null ? 0f : Time / State.Length;

    public AnimatorStateInfo Info(float animatorSpeed) => State is null
        ? default
        : new AnimatorStateInfo(State.NameHash, State.FullPathHash, NormalizedTime, State.Length, State.Speed * animatorSpeed,
            State.TagHash, State.IsLooping);
}

using Vexo.Core;

namespace Vexo.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>Switches a layer to a state at the next step (or <see cref="Update"/> call). Layer -1 is the first
    /// layer that has the state; a normalised time of negative infinity keeps a state that already plays where it is
    /// and starts any other from 0. A state no layer has changes nothing (logged).</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Request(StringToHash(stateName), layer, normalizedTime, null, stateName);

    public void Play(int stateHash, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Request(stateHash, layer, normalizedTime, null, null);

    /// <summary>Fades a layer to a state over <paramref name="normalizedDuration"/> passes of the state it leaves,
    /// starting the new state at <paramref name="normalizedTimeOffset"/> (0 for negative infinity).</summary>
    public void CrossFade(string stateName, float normalizedDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity) =>
        Request(StringToHash(stateName), layer, normalizedTimeOffset, Math.Max(0f, normalizedDuration), stateName);

    public void CrossFade(int stateHash, float normalizedDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity) =>
        Request(stateHash, layer, normalizedTimeOffset, Math.Max(0f, normalizedDuration), null);

    /// <summary>Whether the layer has a state with that short-name or full-path hash.</summary>
    public bool HasState(int layer, int stateHash) =>
        _controller is { } c && layer >= 0 && layer < c.Layers.Count && c.Layers[layer].FindState(stateHash) is not null;

    /// <summary>What the layer plays (the state it leaves, during a transition); default before the first step.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer) => Layer(layer)?.Current.Info(Speed) ?? default;

    /// <summary>The state the layer fades to; default when no transition runs.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer) => Layer(layer)?.Next.Info(Speed) ?? default;

    public bool IsInTransition(int layer) => Layer(layer)?.IsInTransition ?? false;

    /// <summary>Advances the animator by <paramref name="deltaTime"/> seconds (times <see cref="Speed"/>) at once:
    /// 0 applies parameter changes and Play calls in the same frame.</summary>
    public void Update(float deltaTime)
    {
        if (IsInitialized)
        {
            Run(deltaTime * Speed);
        }
    }

    /// <summary>The frame's step, called by the world at its animator stage.</summary>
    internal void Step(FrameTime time)
    {
        if (IsInitialized)
        {
            Run((UpdateMode == AnimatorUpdateMode.UnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime) * Speed);
        }
    }

    /// <summary>
    /// An update asked for from inside an evaluation (a state's exit callback setting parameters and advancing the
    /// animator by 0) is run once the evaluation is over: nesting it would exit the same state twice.
    /// </summary>
    private void Run(float delta)
    {
        if (_isEvaluating)
        {
            _isRefreshPending = true;
            return;
        }

        _isEvaluating = true;
        try
        {
            Evaluate(delta);
            for (var i = 0; i < MaxRefreshes && _isRefreshPending && IsInitialized; i++)
            {
                _isRefreshPending = false;
                Evaluate(0f);
            }
        }
        finally
        {
            _isEvaluating = false;
            _isRefreshPending = false;
        }
    }

    private LayerPlayback? Layer(int index) => index >= 0 && index < _layers.Length ? _layers[index] : null;

    private void Request(int hash, int layer, float normalizedTime, float? fade, string? name)
    {
        var target = FindLayerWith(hash, layer);
        if (target is null)
        {
            var label = name is null ? $"with hash {hash}" : $"'{name}'";
            Log.Warning($"Animator of '{Name}' has no state {label}{(layer >= 0 ? $" on layer {layer}" : string.Empty)}.");
            return;
        }

        target.Pending = new LayerPlayback.PendingPlay(target.Layer.FindState(hash)!, normalizedTime, fade);
    }

    private LayerPlayback? FindLayerWith(int hash, int layer)
    {
        if (layer >= 0)
        {
            return HasState(layer, hash) ? Layer(layer) : null;
        }

        foreach (var l in _layers)
        {
            if (l.Layer.FindState(hash) is not null)
            {
                return l;
            }
        }

        return null;
    }

    private void Evaluate(float delta)
    {
        var bindings = _bindings!;
        var final = _poses[0];
        final.Fit(bindings.FloatCount, bindings.SpriteCount);
        final.Clear();
        foreach (var layer in _layers)
        {
            StepLayer(layer, delta);
            if (!IsInitialized)
            {
                // A behaviour or event switched the animator off, or swapped its controller.
                return;
            }

            SampleLayer(layer, bindings, final);
        }

        final.Fit(bindings.FloatCount, bindings.SpriteCount);
        bindings.Apply(final);
        foreach (var layer in _layers)
        {
            CallBehaviours(layer.Current, layer.Index, BehaviourCall.Update);
            if (layer.IsInTransition)
            {
                CallBehaviours(layer.Next, layer.Index, BehaviourCall.Update);
            }
        }
    }

    private void StepLayer(LayerPlayback layer, float delta)
    {
        if (!layer.IsStarted)
        {
            layer.IsStarted = true;
            if (layer.Pending is null && layer.Layer.DefaultState is { } first)
            {
                Enter(layer, layer.Current, first, 0f);
            }
        }

        if (layer.Pending is { } pending)
        {
            layer.Pending = null;
            ApplyPending(layer, pending);
        }

        if (layer.Current.State is null)
        {
            return;
        }

        Advance(layer.Current, delta);
        if (layer.IsInTransition)
        {
            Advance(layer.Next, delta);
            layer.TransitionTime += delta;
            if (layer.TransitionTime >= layer.TransitionDuration)
            {
                CompleteTransition(layer);
            }
        }

        if (!layer.IsInTransition && FindTransition(layer) is { } transition)
        {
            ConsumeTriggers(transition);
            StartTransition(layer, transition.Destination, transition.Duration, transition.Offset);
        }
    }

    private void ApplyPending(LayerPlayback layer, LayerPlayback.PendingPlay pending)
    {
        var keepsTime = float.IsNegativeInfinity(pending.NormalizedTime);
        var start = keepsTime ? 0f : pending.NormalizedTime;
        if (pending.FadeNormalized is { } fade && fade > 0f && layer.Current.State is { } leaving)
        {
            if (layer.IsInTransition)
            {
                CompleteTransition(layer);
            }

            StartTransition(layer, pending.State, fade * leaving.Length, start);
            return;
        }

        if (keepsTime && ReferenceEquals(layer.Current.State, pending.State) && !layer.IsInTransition)
        {
            return;
        }

        if (layer.IsInTransition)
        {
            Exit(layer, layer.Next);
        }

        Exit(layer, layer.Current);
        Enter(layer, layer.Current, pending.State, start);
    }

    // Loops by index here and below: this runs for every animator every frame, and enumerating a read-only list
    // through its interface allocates.
    private AnimatorStateTransition? FindTransition(LayerPlayback layer)
    {
        var current = layer.Current;
        var any = layer.Layer.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if ((t.CanTransitionToSelf || !ReferenceEquals(t.Destination, current.State)) && CanTake(t, current))
            {
                return t;
            }
        }

        var own = current.State!.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (CanTake(own[i], current))
            {
                return own[i];
            }
        }

        return null;
    }

    private bool CanTake(AnimatorStateTransition transition, StatePlayback from)
    {
        if (transition.Conditions.Count == 0 && !transition.HasExitTime)
        {
            return false;
        }

        if (transition.HasExitTime && from.NormalizedTime < transition.ExitTime)
        {
            return false;
        }

        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (!Holds(conditions[i]))
            {
                return false;
            }
        }

        return true;
    }

    private void StartTransition(LayerPlayback layer, AnimatorState destination, float seconds, float offset)
    {
        Enter(layer, layer.Next, destination, offset);
        layer.TransitionTime = 0f;
        layer.TransitionDuration = seconds;
        if (seconds <= 0f)
        {
            CompleteTransition(layer);
        }
    }

    private void CompleteTransition(LayerPlayback layer)
    {
        Exit(layer, layer.Current);
        layer.SwapToNext();
    }

    private void Enter(LayerPlayback layer, StatePlayback slot, AnimatorState state, float normalizedTime)
    {
        slot.State = state;
        slot.Time = normalizedTime * state.Length;
        slot.EventsFrom = slot.Time;
        slot.EventsInclusive = true;
        slot.Behaviours = _behaviours.TryGetValue(state, out var list) ? list : [];
        CallBehaviours(slot, layer.Index, BehaviourCall.Enter);
    }

    private void Exit(LayerPlayback layer, StatePlayback slot)
    {
        if (slot.State is null)
        {
            return;
        }

        CallBehaviours(slot, layer.Index, BehaviourCall.Exit);
        slot.State = null;
        slot.Behaviours = [];
    }

    private void Advance(StatePlayback slot, float delta)
    {
        var state = slot.State!;
        slot.Time += delta * state.Speed;
        if (state.Clip is { Events.Count: > 0 } clip && slot.Time >= slot.EventsFrom)
        {
            AnimationEvents.Fire(clip, slot.EventsFrom, slot.Time, slot.EventsInclusive, SceneObject);
        }

        slot.EventsFrom = Math.Max(slot.EventsFrom, slot.Time);
        slot.EventsInclusive = false;
    }

    private void SampleLayer(LayerPlayback layer, AnimationBindings bindings, AnimationPose final)
    {
        var current = layer.Current;
        if (current.State?.Clip is not { } clip)
        {
            if (layer.Next.State?.Clip is { } only)
            {
                Sample(bindings, only, layer.Next.Time, _poses[1]);
                final.Overlay(_poses[1]);
            }

            return;
        }

        var pose = _poses[1];
        Sample(bindings, clip, current.Time, pose);
        if (layer.IsInTransition && layer.Next.State?.Clip is { } next)
        {
            Sample(bindings, next, layer.Next.Time, _poses[2]);
            var blend = _poses[3];
            blend.Fit(bindings.FloatCount, bindings.SpriteCount);
            var weight = layer.TransitionDuration > 0f ? Math.Clamp(layer.TransitionTime / layer.TransitionDuration, 0f, 1f) : 1f;
            blend.Blend(pose, _poses[2], weight);
            pose = blend;
        }

        final.Overlay(pose);
    }

    private static void Sample(AnimationBindings bindings, AnimationClip clip, float time, AnimationPose pose)
    {
        var bound = bindings.Bind(clip);
        bindings.Sample(bound, time, pose);
    }
}

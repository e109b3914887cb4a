using System.Collections;
using Vexo.Core;
using Vexo.Engine.Animation;
using Vexo.Engine.Routines;
using Vexo.Engine.Scene;

namespace Vexo.Ui.Toolkit;

/// <summary>
/// Plays its view in or out on a state machine: fires a trigger and waits, in real time, for the length of a named
/// clip of the machine's controller. Deactivating and re-activating the view fire "Deactivate" and "Activate".
/// </summary>
public sealed class AnimatorTransition : AbstractTransition
{
    /// <summary>The trigger name that fires nothing.</summary>
    public const string NoTrigger = "None";

    public const string DeactivateTrigger = "Deactivate";
    public const string ActivateTrigger = "Activate";

    [NotCloned]
    private Routine? _wait;

    public Animator? Animator { get; set; }

    /// <summary>Fired at play; empty or "None" fires nothing.</summary>
    public string? TriggerName { get; set; }

    /// <summary>The clip whose length the transition lasts.</summary>
    public string? ClipName { get; set; }

    /// <summary>Authoring-tool list positions; not read at run time.</summary>
    public int SelectedClip { get; set; }

    /// <inheritdoc cref="SelectedClip"/>
    public int SelectedTrigger { get; set; }

    public override AbstractTransition Play()
    {
        var clip = FindClip();
        Animator?.Update(0f);
        if (!string.IsNullOrEmpty(TriggerName) && TriggerName != NoTrigger)
        {
            Animator?.SetTrigger(TriggerName);
        }

        if (clip is null)
        {
            // Waiting for a clip that is not there would hold the view in its transition for ever.
            var view = GetComponentInParent<ViewBase>()?.Name ?? Name;
            Log.Warning($"The transition of view '{view}' has no clip '{ClipName}'; it ends at once.");
            End();
            return this;
        }

        StopWait();
        _wait = StartRoutine(WaitFor(clip.Length));
        return this;
    }

    public override AbstractTransition Play(string clipName, string triggerName)
    {
        ClipName = clipName;
        TriggerName = triggerName;
        return Play();
    }

    public override void Clear()
    {
        StopWait();
        OnComplete.Clear();
    }

    public override void Activate(bool state) => Animator?.SetTrigger(state ? DeactivateTrigger : ActivateTrigger);

    protected override void OnDestroy() => Clear();

    private AnimationClip? FindClip()
    {
        if (Animator?.Controller is not { } controller)
        {
            return null;
        }

        foreach (var layer in controller.Layers)
        {
            foreach (var state in layer.States)
            {
                if (state.Clip is { } clip && clip.Name == ClipName)
                {
                    return clip;
                }
            }
        }

        return null;
    }

    private IEnumerator WaitFor(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        _wait = null;
        End();
    }

    private void End()
    {
        if (OnComplete.Count > 0)
        {
            Complete();
        }

        Clear();
    }

    private void StopWait()
    {
        if (_wait is not null)
        {
            StopRoutine(_wait);
            _wait = null;
        }
    }
}

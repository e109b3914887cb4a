using Rader3Iduriviru.GameEnum;
using Vexo.Engine.Scene;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.View.Objects;

/// <summary>
/// The base of a short-lived visual effect on the board (a burst, an animated sprite, a score number): an effect
/// places it, plays it and is told through <see cref="FinishedCallback"/> when it finishes. This is the surface the
/// effects use; the kinds of view fill in how they play.
/// </summary>
public abstract class FieldObjectFxView : Component
{
    /// <summary>The effect type under which the effect collection files the template.</summary>
    public EffectEnum Type { get; set; }

    /// <summary>The colour under which the effect collection files the template.</summary>
    public ObjectColor Color { get; set; }

    /// <summary>Seconds between <see cref="Play"/> and the actual start.</summary>
    public float DelayOnStart { get; set; }

    /// <summary>The index of the effect layer the view is put on.</summary>
    public int Layer { get; set; }

    /// <summary>Called at every finish handling.</summary>
    public Action? FinishedCallback { get; set; }

    /// <summary>Skip the wait before the view goes back to its pool.</summary>
    public bool ForceDestroy { get; set; }

    public bool IsPlaying { get; protected set; }

    public abstract void Play();

    public abstract void PlayWithTrigger(AnimationType trigger);

    /// <summary>Ends the effect now: the finish handling runs and the view goes back to its pool.</summary>
    public abstract void Finish();
}

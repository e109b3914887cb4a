using Vexo.Engine.Drawing;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.View.Objects;

/// <summary>The view of one board object as effects and modules use it: its static or animated content, its
/// animations by <see cref="AnimationType"/> and the one callback told when the current animation ends.</summary>
public interface IFieldObjectView
{
    /// <summary>The object's animation state machines.</summary>
    IReadOnlyList<EffectAnimator> AnimatorsProperty { get; }

    /// <summary>Whether the dynamic (animated) content is shown.</summary>
    bool IsDynamic { get; }

    bool AllowPrevent { get; }

    /// <summary>Stores the callback for the end of the current animation; the callback it replaces is called at once.</summary>
    Action? FinishedCallback { set; }

    bool HasCallback { get; }

    /// <summary>Whether the object takes part in the move hint shown now.</summary>
    bool UsingInHint { get; set; }

    bool IsPlaying { get; set; }

    Material? Material { get; set; }

    Material? SimpleMaterial { get; set; }

    bool IsAbleToPlayIdleAnimation { get; }

    void SetContentState(bool isDynamic);

    void SetIntParameter(AnimationType paramName, int value);

    void SetBoolParameter(AnimationType paramName, bool value);

    bool IsHaveTrigger(AnimationType triggerName);

    void PlayTrigger(AnimationType triggerName);

    bool IsHaveState(int stateHash);

    void PlayAnimation();

    void PlayAnimation(int stateHash);

    void ResetTrigger(AnimationType paramName);

    void SetActive(bool isActive);

    /// <summary>Finishes now, then shows the static content.</summary>
    void StopAnimation();

    void UpdateAnimators(float time);
}

using Vexo.Core;
using Vexo.Engine.Animation;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Tweening;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.View.Objects;

/// <summary>
/// The visible part of one board object, spawned from its view configuration's template under the object's root
/// node: a static picture, or an animated version while it plays, with its animations played through its
/// <see cref="EffectAnimator"/>s. The end of an animation (an animator's exit report, or at once when it cannot
/// play) calls the one stored finished callback, once. Shown again from its pool it resets to the static picture.
/// </summary>
public partial class FieldObjectView : Component, IFieldObjectView
{
    [NotCloned]
    private Action? _onFinish;

    [NotCloned]
    private Action? _finishedCallback;

    [NotCloned]
    private SpriteRenderer? _staticGraphic;

    /// <summary>The object's animation state machines (authored).</summary>
    public List<EffectAnimator> Animators { get; set; } = new();

    /// <summary>The static picture's material; taken from the picture when the view is made unless authored.</summary>
    public Material? DefaultMaterial { get; set; }

    /// <summary>The animated version, shown while the view plays (authored).</summary>
    public SceneObject? DynamicObject { get; set; }

    /// <summary>The still picture; may be the same object as <see cref="DynamicObject"/> (authored).</summary>
    public SceneObject? StaticObject { get; set; }

    /// <summary>Authored; exposed as <see cref="AllowPrevent"/>.</summary>
    public bool IsAllowPrevent { get; set; }

    public IReadOnlyList<EffectAnimator> AnimatorsProperty => Animators;

    public bool IsDynamic { get; private set; }

    public virtual bool AllowPrevent => IsAllowPrevent;

    public Action? FinishedCallback
    {
        set
        {
            var replaced = _finishedCallback;
            _finishedCallback = value;
            if (value is null)
            {
                IsPlaying = false;
            }

            replaced?.Invoke();
        }
    }

    public bool HasCallback => _finishedCallback is not null;

    public bool UsingInHint { get; set; }

    public bool IsPlaying { get; set; }

    public virtual Material? Material
    {
        get => _staticGraphic?.SharedMaterial;
        set
        {
            if (_staticGraphic is { } graphic)
            {
                graphic.SharedMaterial = value ?? DefaultMaterial;
            }
        }
    }

    /// <summary>A second material slot; a plain stored value in this kind.</summary>
    public virtual Material? SimpleMaterial { get; set; }

    public bool IsAbleToPlayIdleAnimation => !IsPlaying && !UsingInHint && IsHaveTrigger(AnimationType.Idle);

    /// <summary>The static graphic found when the view was made.</summary>
    protected SpriteRenderer? StaticGraphic => _staticGraphic;

    /// <summary>
    /// Kills the node's tweens, resets its scale and material, and shows the static or the dynamic object; one object
    /// serving as both stays active.
    /// </summary>
    public void SetContentState(bool isDynamic)
    {
        Tweens.Kill(Transform);
        Transform.LocalScale = System.Numerics.Vector3.One;
        Material = null;
        IsDynamic = isDynamic;
        if (StaticObject is { } both && ReferenceEquals(both, DynamicObject))
        {
            if (!both.ActiveSelf)
            {
                both.SetActive(true);
            }

            return;
        }

        Show(StaticObject, !isDynamic);
        Show(DynamicObject, isDynamic);
    }

    public void SetIntParameter(AnimationType paramName, int value)
    {
        if (Animators.Count == 0)
        {
            OnFinish();
            return;
        }

        foreach (var animator in Animators)
        {
            Prepare(animator);
            animator.SetIntParameter(paramName, value);
        }
    }

    public void SetBoolParameter(AnimationType paramName, bool value)
    {
        foreach (var animator in Animators)
        {
            if (animator.CheckAnimator())
            {
                animator.SetBoolParameter(paramName, value);
            }
        }
    }

    public bool IsHaveTrigger(AnimationType triggerName)
    {
        foreach (var animator in Animators)
        {
            if (animator.GetParameterHash(triggerName, AnimatorControllerParameterType.Trigger) != -1)
            {
                return true;
            }
        }

        return false;
    }

    public void PlayTrigger(AnimationType triggerName)
    {
        if (FinishWithoutAnimators())
        {
            return;
        }

        foreach (var animator in Animators)
        {
            Prepare(animator);
            animator.PlayWithTrigger(triggerName);
        }

        IsPlaying = true;
    }

    public bool IsHaveState(int stateHash)
    {
        foreach (var animator in Animators)
        {
            if (animator.IsHaveState(stateHash))
            {
                return true;
            }
        }

        return false;
    }

    public void PlayAnimation()
    {
        if (FinishWithoutAnimators())
        {
            return;
        }

        foreach (var animator in Animators)
        {
            Prepare(animator);
            animator.Play();
        }

        IsPlaying = true;
    }

    public void PlayAnimation(int stateHash)
    {
        if (FinishWithoutAnimators())
        {
            return;
        }

        foreach (var animator in Animators)
        {
            Prepare(animator);
            animator.Play(stateHash);
        }

        IsPlaying = true;
    }

    public void ResetTrigger(AnimationType paramName)
    {
        foreach (var animator in Animators)
        {
            if (animator.CheckAnimator())
            {
                animator.ResetTrigger(paramName);
            }
        }
    }

    public void SetActive(bool isActive) => SceneObject.SetActive(isActive);

    public void StopAnimation()
    {
        OnFinish();
        SetContentState(false);
    }

    public void UpdateAnimators(float time)
    {
        foreach (var animator in Animators)
        {
            animator.FxAnimator?.Update(time);
        }
    }

    /// <summary>The first animator's bool parameter; false without animators.</summary>
    public bool GetBoolParameter(AnimationType paramName) =>
        Animators.Count > 0 && Animators[0].CheckAnimator() && Animators[0].GetBoolParameter(paramName);

    /// <summary>Plays every animator's default state with the view's finish handler, without checking the animators
    /// and without marking the view as playing.</summary>
    public void PlayAdditionalFx(FieldObjectData data, Rader3Iduriviru.GameEnum.ChangeEffectType type, int index)
    {
        if (Animators.Count == 0)
        {
            OnFinish();
            return;
        }

        foreach (var animator in Animators)
        {
            animator.FinishCallback = _onFinish;
            animator.FxAnimator?.Play(animator.State);
        }
    }

    /// <summary>Sizes the view for an object of that many cells; nothing here (the layer component calls it).</summary>
    public virtual void SetupSize(Vexo.Core.Point size, Vexo.Core.Point pivot, bool isFlip, Rader3Iduriviru.GameEnum.Direction orientation)
    {
    }

    /// <summary>Finds the static graphic and the default material, drops missing animators and hears their exits.</summary>
    public virtual void Init()
    {
        if (StaticObject is { } still)
        {
            _staticGraphic = still.GetComponent<SpriteRenderer>() ?? still.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
            if (_staticGraphic is not null && DefaultMaterial is null)
            {
                DefaultMaterial = _staticGraphic.SharedMaterial;
            }
        }

        if (Animators.RemoveAll(static a => a?.FxAnimator is null) > 0)
        {
            Log.Error("Null Animator was found on " + SceneObject.Name);
        }

        foreach (var animator in Animators)
        {
            AnimatorEventLinker.RegisterExitCallback(animator.FxAnimator!, _onFinish!);
        }
    }

    protected override void Awake()
    {
        _onFinish = OnFinish;
        Init();
    }

    protected override void OnEnable() => SetContentState(false);

    protected override void OnDisable()
    {
        UsingInHint = false;
        _finishedCallback = null;
    }

    protected override void OnDestroy()
    {
        foreach (var animator in Animators)
        {
            if (animator.FxAnimator is { } fx && _onFinish is not null)
            {
                AnimatorEventLinker.UnregisterExitCallback(fx, _onFinish);
            }
        }

        UsingInHint = false;
    }

    /// <summary>The end of the current animation: the stored callback is taken and called, once.</summary>
    protected void OnFinish()
    {
        IsPlaying = false;
        var callback = _finishedCallback;
        _finishedCallback = null;
        callback?.Invoke();
    }

    private bool FinishWithoutAnimators()
    {
        if (Animators.Count > 0)
        {
            return false;
        }

        OnFinish();
        return true;
    }

    /// <summary>Points the animator's failure report at the finish handler and brings up an animator hidden with the
    /// dynamic content.</summary>
    private void Prepare(EffectAnimator animator)
    {
        animator.FinishCallback = _onFinish;
        if (animator.FxAnimator is { IsInitialized: false })
        {
            SetContentState(true);
        }
    }

    private static void Show(SceneObject? target, bool active)
    {
        if (target is not null && target.ActiveSelf != active)
        {
            target.SetActive(active);
        }
    }
}

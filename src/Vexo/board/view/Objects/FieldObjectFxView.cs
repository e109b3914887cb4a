using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Core;
using Vexo.Core.Frame;
using Vexo.Core.ObjectPools;
using Vexo.Engine.Scene;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.View.Objects;

/// <summary>
/// The base of a short-lived visual effect on the board (a burst, an animated sprite, a score number, a piece flying
/// to its counter): spawned from the effect collection's pool, placed and played by an effect, it finishes
/// (<see cref="FinishedCallback"/>), and returns itself to its pool, each step after its authored delay. It takes
/// per-frame updates while it plays unless it is infinite.
/// </summary>
public class FieldObjectFxView : Component, IUpdateHandler
{
    [NotCloned]
    private Action? _onAnimationFinished;

    [NotCloned]
    private Action? _onRemoveCallback;

    [NotCloned]
    private bool _isDestroyed;

    /// <summary>The effect type under which the effect collection files the template.</summary>
    public EffectEnum Type { get; set; }

    /// <summary>Authoring label.</summary>
    public string TypeName { get; set; } = string.Empty;

    /// <summary>The colour under which the effect collection files the template.</summary>
    public ObjectColor Color { get; set; }

    /// <summary>Seconds between the end of the effect and its finish handling.</summary>
    public float DelayOnEnd { get; set; }

    /// <summary>Seconds between <see cref="Play()"/> and the actual start.</summary>
    public float DelayOnStart { get; set; }

    /// <summary>Seconds between the finish handling and the return to the pool.</summary>
    public float DelayToRemove { get; set; }

    /// <summary>The index of the effect layer the view is put on.</summary>
    public int Layer { get; set; }

    /// <summary>Authoring flag; not read.</summary>
    public bool NeedToSetActive { get; set; }

    /// <summary>Called at every finish handling; not cleared there.</summary>
    public Action? FinishedCallback { get; set; }

    /// <summary>Whether the view takes no per-frame updates while it plays.</summary>
    public bool IsInfinite { get; set; }

    public bool IsPlaying { get; set; }

    /// <summary>Nests the view inside the first view of the same group of extra effects.</summary>
    public bool PutInsideFirstEffect { get; set; }

    /// <summary>Copies made ahead of play.</summary>
    public int PoolSize { get; set; } = 10;

    /// <summary>The scale an effect gives the view when it places it.</summary>
    public Vector3 StartScale { get; set; } = Vector3.One;

    /// <summary>Skip <see cref="DelayToRemove"/>.</summary>
    public bool ForceDestroy { get; set; }

    public bool IsUpdating { get; set; }

    public bool IsRegistered { get; set; }

    /// <summary>Whether the view is back in its pool (or destroyed).</summary>
    public bool IsRemoved => _isDestroyed;

    /// <summary>Raised once by <see cref="FinishAnimation"/>.</summary>
    public event Action? OnAnimationFinished
    {
        add => _onAnimationFinished += value;
        remove => _onAnimationFinished -= value;
    }

    /// <summary>Raised once when the view goes back to its pool.</summary>
    public event Action? OnRemoveCallback
    {
        add => _onRemoveCallback += value;
        remove => _onRemoveCallback -= value;
    }

    /// <summary>Starts now, or after <see cref="DelayOnStart"/>.</summary>
    public void Play()
    {
        if (DelayOnStart > 0f)
        {
            UpdateNotifier.ExecuteWithDelay(OnPlay, this, DelayOnStart);
            return;
        }

        OnPlay();
    }

    /// <summary>Starts the named animator state now, or after <see cref="DelayOnStart"/>.</summary>
    public void Play(string animatorStateName)
    {
        if (DelayOnStart > 0f)
        {
            UpdateNotifier.ExecuteWithDelay(() => OnPlay(animatorStateName), this, DelayOnStart);
            return;
        }

        OnPlay(animatorStateName);
    }

    /// <summary>Ends the effect now, or after <see cref="DelayOnEnd"/>.</summary>
    public void Finish()
    {
        if (DelayOnEnd > 0f)
        {
            UpdateNotifier.ExecuteWithDelay(OnFinished, this, DelayOnEnd);
            return;
        }

        OnFinished();
    }

    public virtual void PlayWithTrigger(AnimationType triggerName)
    {
    }

    public virtual void SetIntParameter(AnimationType parameterName, int value)
    {
    }

    /// <summary>Raises <see cref="OnAnimationFinished"/> once and clears it.</summary>
    public virtual void FinishAnimation()
    {
        var finished = _onAnimationFinished;
        _onAnimationFinished = null;
        finished?.Invoke();
    }

    /// <summary>The finish handling: the callback, then the return to the pool, after <see cref="DelayToRemove"/>
    /// unless forced.</summary>
    public virtual void OnFinished()
    {
        FinishedCallback?.Invoke();
        _onAnimationFinished = null;
        LeaveUpdates();
        IsPlaying = false;
        if (DelayToRemove > 0f && !ForceDestroy)
        {
            UpdateNotifier.ExecuteWithDelay(OnRemove, this, DelayToRemove);
            return;
        }

        OnRemove();
    }

    /// <summary>Returns the view to its pool, once per spawn.</summary>
    public virtual void OnRemove()
    {
        if (_isDestroyed)
        {
            return;
        }

        var removed = _onRemoveCallback;
        _onRemoveCallback = null;
        removed?.Invoke();
        LeaveUpdates();
        _isDestroyed = true;
        ObjectPool.Recycle(this);
    }

    public virtual void OnPlay()
    {
        IsPlaying = true;
        if (!IsInfinite)
        {
            UpdateNotifier.Instance?.Register(this);
        }
    }

    public virtual void OnPlay(string animatorStateName) =>
        Log.Warning("This is not implemented method: " + Environment.StackTrace);

    public virtual void OnUpdate()
    {
    }

    public virtual void ClearAllEvents()
    {
        _onAnimationFinished = null;
        _onRemoveCallback = null;
    }

    protected override void OnEnable() => _isDestroyed = false;

    protected override void OnDisable()
    {
        UpdateNotifier.StopAllDelayedProcesses(this);
        LeaveUpdates();
        ClearAllEvents();
        ForceDestroy = false;
        _isDestroyed = true;
    }

    protected override void OnDestroy()
    {
        LeaveUpdates();
        ClearAllEvents();
        _isDestroyed = true;
    }

    private void LeaveUpdates()
    {
        if (IsUpdating)
        {
            UpdateNotifier.Instance?.UnRegister(this);
        }
    }
}

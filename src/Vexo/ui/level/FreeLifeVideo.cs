using Vexo.Engine.Animation;
using Vexo.Player.Models;
using Vexo.Signals;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Ui.Level;

/// <summary>
/// A window's free life for a rewarded video: follows the flow status of one showing and, once the showing is
/// complete, plays the window's "HeartAdd" animation (when it has one) before granting. A failure or a return to
/// the foreground hands the window its input back.
/// </summary>
public sealed class FreeLifeVideo
{
    public const string HeartAddTrigger = "HeartAdd";

    private readonly VideoAdFlowStatus _flow;
    private readonly Animator? _animator;
    private readonly Action _onGranted;
    private readonly Action _onInputBack;
    private readonly Action _onSuccess;
    private readonly Action _onFail;
    private readonly Action _onAnimationEnd;
    private bool _isFollowing;
    private bool _isAnimating;

    /// <param name="flow">The run's flow status.</param>
    /// <param name="animator">The window's animation, or none.</param>
    /// <param name="onGranted">Grants the life, after the animation.</param>
    /// <param name="onInputBack">Gives the window its input back after a failure or a return to the foreground.</param>
    public FreeLifeVideo(VideoAdFlowStatus flow, Animator? animator, Action onGranted, Action onInputBack)
    {
        _flow = flow;
        _animator = animator;
        _onGranted = onGranted;
        _onInputBack = onInputBack;
        _onSuccess = OnSuccess;
        _onFail = OnFail;
        _onAnimationEnd = OnAnimationEnd;
    }

    /// <summary>Follows the flow (once, however often it is asked) and asks for a video.</summary>
    public void Show(VideoShowSignal signal)
    {
        Follow();
        signal.Dispatch();
    }

    /// <summary>Stops following and forgets the showing, for a window being removed.</summary>
    public void Dispose()
    {
        StopFollowing();
        StopAnimating();
        _flow.Reset();
    }

    private void Follow()
    {
        if (_isFollowing)
        {
            return;
        }

        _isFollowing = true;
        _flow.OnSuccess += _onSuccess;
        _flow.OnFail += _onFail;
        _flow.OnFocus += _onInputBack;
    }

    private void StopFollowing()
    {
        if (!_isFollowing)
        {
            return;
        }

        _isFollowing = false;
        _flow.OnSuccess -= _onSuccess;
        _flow.OnFail -= _onFail;
        _flow.OnFocus -= _onInputBack;
    }

    // A reward that came before the close reports success with the showing incomplete: wait for the complete one.
    private void OnSuccess()
    {
        if (!_flow.IsFlowComplete)
        {
            return;
        }

        StopFollowing();
        if (_animator is null)
        {
            _onGranted();
            return;
        }

        _isAnimating = true;
        AnimatorEventLinker.RegisterExitCallback(_animator, _onAnimationEnd);
        _animator.SetTrigger(HeartAddTrigger);
    }

    private void OnFail()
    {
        StopFollowing();
        _onInputBack();
    }

    private void OnAnimationEnd()
    {
        StopAnimating();
        _onGranted();
    }

    private void StopAnimating()
    {
        if (_isAnimating && _animator is not null)
        {
            _isAnimating = false;
            AnimatorEventLinker.UnregisterExitCallback(_animator, _onAnimationEnd);
        }
    }
}

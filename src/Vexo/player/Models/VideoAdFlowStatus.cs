using Vexo.Core;
using Vexo.Core.Timing;

namespace Vexo.Player.Models;

/// <summary>
/// How far the current rewarded video has come, for the window that offered it. A showing is complete once it was
/// opened here, its reward report arrived and it closed; a close without a reward report fails after
/// <see cref="WaitForRewardSeconds"/> of real time. Subscribers stay subscribed across resets. Main thread only.
/// </summary>
public sealed class VideoAdFlowStatus
{
    public const float WaitForRewardSeconds = 1.0f;

    private readonly Action _onRewardWaitEnd;

    public VideoAdFlowStatus() => _onRewardWaitEnd = OnRewardWaitEnd;

    /// <summary>Raised when the reward is known; a window acts only when <see cref="IsFlowComplete"/>.</summary>
    public event Action OnSuccess = delegate { };

    /// <summary>Raised when the showing failed or no reward came after the close.</summary>
    public event Action OnFail = delegate { };

    /// <summary>Raised when the application comes back to the foreground during a showing.</summary>
    public event Action OnFocus = delegate { };

    public bool IsOpened { get; private set; }

    public bool IsRewarded { get; private set; }

    public bool IsClosed { get; private set; }

    public bool IsFlowComplete => IsOpened && IsRewarded && IsClosed;

    public void Open() => IsOpened = true;

    public void Rewarded()
    {
        TimeoutUtils.RemoveTimeout(_onRewardWaitEnd);
        IsRewarded = true;
        OnSuccess();
    }

    public void Closed()
    {
        IsClosed = true;
        if (IsRewarded)
        {
            OnSuccess();
            return;
        }

        TimeoutUtils.RemoveTimeout(_onRewardWaitEnd);
        TimeoutUtils.AddTimeout(_onRewardWaitEnd, WaitForRewardSeconds);
    }

    public void Fail()
    {
        Reset();
        OnFail();
    }

    public void Focused() => OnFocus();

    public void Reset()
    {
        IsOpened = false;
        IsRewarded = false;
        IsClosed = false;
        TimeoutUtils.RemoveTimeout(_onRewardWaitEnd);
    }

    private void OnRewardWaitEnd()
    {
        TimeoutUtils.RemoveTimeout(_onRewardWaitEnd);
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "No Reward was recieved in {0} seconds", 1));
        Fail();
    }
}

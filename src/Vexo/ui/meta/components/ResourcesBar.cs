using System.Collections;
using Vexo.Analytics;
using Vexo.App.Names;
using Vexo.Core.App;
using Vexo.Engine.Animation;
using Vexo.Engine.Ioc;
using Vexo.Engine.Routines;
using Vexo.Engine.Scene;

namespace Vexo.Ui.Meta.Components;

/// <summary>
/// The lives, gold and gems bars of a window or screen, with a reward animation per currency. Its mediator binds
/// the bars that are active when the view starts (a <see cref="ResourseBarLinker"/> hides the unwanted ones first).
/// The gold and gems plus buttons open the bank, except inside the bank itself.
/// </summary>
public sealed class ResourcesBar : View
{
    /// <summary>The clip that each reward animation plays.</summary>
    public static readonly IReadOnlyDictionary<ResourceBarTriggers, string> Names = new Dictionary<ResourceBarTriggers, string>
    {
        [ResourceBarTriggers.AddDiamonds] = "ResourcesBarAddDiamonds",
        [ResourceBarTriggers.AddGold] = "ResourcesBarAddGold",
        [ResourceBarTriggers.AddHeart] = "ResourcesBarAddHeart",
    };

    /// <summary>The trigger type of a deposit started from a plus button.</summary>
    public const int DepositTriggerType = 1;

    [NotCloned]
    private Routine? _currentFiber;

    [NotCloned]
    private Action? _onComplete;

    [NotCloned]
    private string? _currentView;

    [NotCloned]
    private bool _isHooked;

    public LifeBar? LifeBar { get; set; }

    public BalanceBar? GoldBar { get; set; }

    public BalanceBar? DiamondsBar { get; set; }

    public IViewManager? ViewManager => AppManager.GetInstance().ViewManager;

    /// <summary>The state machine of the reward animations.</summary>
    public Animator? Animator { get; set; }

    /// <summary>The current window when the bar started: where a deposit was triggered from.</summary>
    public string? Location => _currentView;

    protected override bool AutoRegisterWithContext => false;

    /// <summary>
    /// Plays the reward animation of the trigger and calls <paramref name="onComplete"/> once, after the length of
    /// its clip in real time. A later call replaces the callback; without the clip the callback never runs.
    /// </summary>
    public void SetTrigger(ResourceBarTriggers trigger, Action? onComplete)
    {
        StopFiber();
        _onComplete = onComplete;
        var clip = FindClip(Names[trigger]);
        Animator?.Update(0f);
        Animator?.SetTrigger(trigger.ToString());
        if (clip is not null)
        {
            _currentFiber = StartRoutine(WaitForClip(clip.Length));
        }
    }

    /// <summary>Stops the running reward animation's wait and forgets its callback.</summary>
    public void Clear()
    {
        StopFiber();
        _onComplete = null;
    }

    protected override void Start()
    {
        // The mediator binds only the bars still active here.
        RegisterWithContext();
        _currentView = ViewManager?.GetCurrentViewId(ViewLayers.WindowLayer);
        if (_currentView == ViewNames.BankWindow)
        {
            return;
        }

        DiamondsBar?.BuyButton?.OnClick.AddListener(OnDiamondsPlus);
        GoldBar?.BuyButton?.OnClick.AddListener(OnGoldPlus);
        _isHooked = true;
    }

    protected override void OnDestroy()
    {
        if (_isHooked)
        {
            DiamondsBar?.BuyButton?.OnClick.RemoveListener(OnDiamondsPlus);
            GoldBar?.BuyButton?.OnClick.RemoveListener(OnGoldPlus);
            _isHooked = false;
        }

        Clear();
        base.OnDestroy();
    }

    private void OnDiamondsPlus()
    {
        BiAnalytics.DepositTrigger(BiActionId.Continue, DepositTriggerType, _currentView, null);
        ViewManager?.SetView(ViewNames.BankWindow);
    }

    private void OnGoldPlus() => ViewManager?.SetView(ViewNames.BankWindow, new BankArgs { OpenedTab = BankArgs.OpenTab.Gold });

    private AnimationClip? FindClip(string name) =>
        Animator?.Controller?.AnimationClips.FirstOrDefault(clip => clip.Name == name);

    private IEnumerator WaitForClip(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        _currentFiber = null;
        var onComplete = _onComplete;
        Clear();
        onComplete?.Invoke();
    }

    private void StopFiber()
    {
        if (_currentFiber is not null)
        {
            StopRoutine(_currentFiber);
            _currentFiber = null;
        }
    }
}

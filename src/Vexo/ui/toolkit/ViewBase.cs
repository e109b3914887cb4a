using Vexo.Content.Audio;
using Vexo.Core;
using Vexo.Core.App;
using Vexo.Engine;
using Vexo.Engine.Inputs;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;

namespace Vexo.Ui.Toolkit;

/// <summary>
/// The base of every screen and window the view manager creates: play-in at its first start, deactivation while a
/// higher window covers it, the back key while its layer is in focus, and play-out, after which it asks the manager
/// to remove it. Its mediator wires it to signals and services.
/// </summary>
public class ViewBase : View, IViewBase
{
    private readonly Action _completePlayIn;
    private readonly Action _completePlayOut;

    public ViewBase()
    {
        _completePlayIn = CompletePlayIn;
        _completePlayOut = CompletePlayOut;
        ViewManager = AppManager.GetInstance().ViewManager;
    }

    [field: NotCloned]
    public Signal StartTransitionInSignal { get; } = new();

    [field: NotCloned]
    public Signal TransitionInCompleteSignal { get; } = new();

    [field: NotCloned]
    public Signal StartTransitionOutSignal { get; } = new();

    [field: NotCloned]
    public Signal TransitionOutCompleteSignal { get; } = new();

    /// <summary>Run once, at the first start.</summary>
    [field: NotCloned]
    public List<Action> OnCreatedEvent { get; } = new();

    [field: NotCloned]
    public List<Action> OnAndroidBackClick { get; } = new();

    [field: NotCloned]
    public List<Action> OnActivateView { get; } = new();

    [field: NotCloned]
    public List<Action> OnDeactivateView { get; } = new();

    /// <summary>The arguments of whoever opened the view; set by the view manager.</summary>
    [field: NotCloned]
    public object? Options { get; set; }

    /// <summary>The layer the view was created on; set by the view manager.</summary>
    [field: NotCloned]
    public ViewLayer? Layer { get; set; }

    [field: NotCloned]
    public bool IsDebug { get; set; }

    public AbstractTransition? TransitionIn { get; set; }

    public AbstractTransition? TransitionOut { get; set; }

    public SoundSettings? SoundPlayIn { get; set; }

    public SoundSettings? SoundPlayOut { get; set; }

    /// <summary>Set once the view has started closing; never cleared.</summary>
    [field: NotCloned]
    public bool IsRemoving { get; private set; }

    [field: NotCloned]
    public IViewManager? ViewManager { get; }

    [field: NotCloned]
    public bool IsDeactivated { get; set; }

    [field: NotCloned]
    public bool IsManualActivation { get; set; }

    public bool IsAlive => !IsDestroyed;

    protected override void Start()
    {
        base.Start();
        if (OnCreatedEvent.Count > 0)
        {
            var created = OnCreatedEvent.ToArray();
            OnCreatedEvent.Clear();
            Run(created);
        }

        PlayIn();
    }

    protected override void Update()
    {
        // A view placed without the manager has no layer and so never takes the back key.
        if (Input.GetKeyDown(KeyCode.Escape) && !IsDeactivated && Layer is { InFocus: true } && OnAndroidBackClick.Count > 0)
        {
            Run(OnAndroidBackClick.ToArray());
        }
    }

    public void PlayIn()
    {
        if (IsDeactivated)
        {
            CompletePlayIn();
            return;
        }

        StartTransitionInSignal.Dispatch();
        if (TransitionIn is { } transition)
        {
            transition.OnComplete.Add(_completePlayIn);
            transition.Play();
        }
        else
        {
            CompletePlayIn();
        }

        if (SoundPlayIn is not null)
        {
            ViewSounds.Play(SoundPlayIn);
        }
    }

    public void PlayOut()
    {
        StartTransitionOutSignal.Dispatch();
        if (TransitionOut is null || IsDeactivated)
        {
            CompletePlayOut();
        }
        else
        {
            TransitionOut.OnComplete.Add(_completePlayOut);
            TransitionOut.Play();
        }

        if (SoundPlayOut is not null)
        {
            ViewSounds.Play(SoundPlayOut);
        }
    }

    /// <summary>Starts closing; a second call does nothing.</summary>
    public void CloseView()
    {
        if (MarkRemoving())
        {
            PlayOut();
        }
    }

    /// <summary>Replaces the view's layer content through the manager; returns the layer's current view.</summary>
    public ViewBase? ChangeView(string viewId, object? options = null) =>
        ViewManager?.SetView(viewId, options, false) as ViewBase;

    public void OpenPreviouseView() => ViewManager?.OpenPreviouseView(this);

    public void Activate()
    {
        if (IsRemoving || !IsDeactivated)
        {
            return;
        }

        IsManualActivation = false;
        ChangeActiveState(false);
        Run(OnActivateView.ToArray());
    }

    public void DeActivate()
    {
        if (IsRemoving || IsDeactivated)
        {
            return;
        }

        ChangeActiveState(true);
        Run(OnDeactivateView.ToArray());
    }

    public virtual void ChangeActiveState(bool isDeactivated)
    {
        IsDeactivated = isDeactivated;
        TransitionIn?.Activate(isDeactivated);
    }

    /// <summary>Marks the view as closing; false when it already was.</summary>
    internal bool MarkRemoving()
    {
        if (IsRemoving)
        {
            return false;
        }

        IsRemoving = true;
        return true;
    }

    private void CompletePlayIn()
    {
        TransitionIn?.Clear();
        TransitionInCompleteSignal.Dispatch();
    }

    private void CompletePlayOut()
    {
        AppManager.GetInstance().ViewManager?.RemoveView(this);
        TransitionOutCompleteSignal.Dispatch();
    }

    private static void Run(Action[] callbacks)
    {
        foreach (var callback in callbacks)
        {
            callback();
        }
    }
}

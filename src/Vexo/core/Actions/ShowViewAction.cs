/*
 * Asks the view manager for a view and ties the step's completion to that view's transition
 * signals. Execute requests the view and finds out whether it is already current or still waits
 * behind a closing one; Follow then applies the settings and picks the signal to wait for. The
 * chained setters must be called before Execute, since their values are read while it runs or
 * later. Destroy takes the step's Complete off the followed view.
 */
using Vexo.Core.App;

namespace Vexo.Core.Actions;

/// <summary>Shows a view, then completes at once, when it has appeared, or when it has closed.</summary>
public sealed class ShowViewAction : BaseAction
{
    private readonly IViewManager? _viewManager;
    private readonly string _viewId;
    private object? _options;
    private bool _manualActivation;
    private bool _isDeactivated;
    private ShowViewParams _showParams;
    private IViewBase? _instance;

    public ShowViewAction(string viewId)
        : this(viewId, null)
    {
    }

    /// <summary>
    /// The default wait is for the view to close, so the queue stands still for as long as the view
    /// is open.
    /// </summary>
    public ShowViewAction(string viewId, object? options)
        : this(viewId, options, ShowViewParams.WaitToHide)
    {
    }

    public ShowViewAction(string viewId, object? options, ShowViewParams showParams)
    {
        // Read when the step is built, so AppManager.Init must have run by then; initialising it
        // later does not help this step, which fails in Execute.
        _viewManager = AppManager.GetInstance().ViewManager;
        _viewId = viewId ?? throw new ArgumentNullException(nameof(viewId));
        _options = options;
        _showParams = showParams;
    }

    public ShowViewAction SetOptions(object? options)
    {
        _options = options;
        return this;
    }

    public ShowViewAction ManualActivation(bool manualActivation)
    {
        _manualActivation = manualActivation;
        return this;
    }

    public ShowViewAction Deactivate(bool isDeactivated)
    {
        _isDeactivated = isDeactivated;
        return this;
    }

    public ShowViewAction SetWaitTo(ShowViewParams showParams)
    {
        _showParams = showParams;
        return this;
    }

    public override void Execute()
    {
        if (_viewManager is null)
        {
            Fail("Can't show view " + _viewId + ": the view manager is not initialised");
            return;
        }

        // An unknown id throws from the manager; failing the step ends the queue instead of stalling it for good.
        try
        {
            _instance = _viewManager.SetView(_viewId, _options, false);
        }
        catch (Exception e)
        {
            Fail(e.Message);
            return;
        }

        if (_instance is null)
        {
            Fail("Can't find view with such id " + _viewId);
            return;
        }

        // A layer busy with a closing view answers with that one; the view asked for stands in its place once it is gone.
        if (_viewManager.GetOpenedView(_viewId) is { } opened)
        {
            // The wanted id is already current on a layer, so there is no closing view to wait
            // for.
            Follow(opened);
        }
        else
        {
            // Example: "shop" is requested while "map" is closing. SetView returns map, no shop is
            // open yet, and the step waits for map's closing signal before it looks for shop.
            var closing = _instance;
            _instance = null;
            closing.TransitionOutCompleteSignal.AddOnce(() =>
            {
                // The closing signal comes after the manager has removed the old view, so the
                // lookup can find its successor. If the wanted view is not current then, the step
                // fails rather than leaving the queue waiting.
                if (_viewManager.GetOpenedView(_viewId) is { } later)
                {
                    Follow(later);
                }
                else
                {
                    Fail("The view " + _viewId + " did not open after the one before it closed");
                }
            });
        }
    }

    private void Follow(IViewBase view)
    {
        _instance = view;
        view.IsManualActivation = _manualActivation;
        view.IsDeactivated = _isDeactivated;
        switch (_showParams)
        {
            case ShowViewParams.WaitToHide:
                view.TransitionOutCompleteSignal.AddOnce(Complete);
                break;
            case ShowViewParams.WaitToShow:
                view.TransitionInCompleteSignal.AddOnce(Complete);
                break;
            default:
                // No signal is awaited: the next step starts while the view may still be
                // appearing.
                Complete();
                break;
        }
    }

    public override void Destroy()
    {
        // A view that is already destroyed is left alone. Removing by method works because
        // delegates to the same method of the same step compare equal.
        if (_instance is { IsAlive: true } view)
        {
            view.TransitionInCompleteSignal.RemoveListener(Complete);
            view.TransitionOutCompleteSignal.RemoveListener(Complete);
        }
    }
}

/*
 * Fakes for the action tests: a step whose end the test controls, and a view with its manager.
 * RecordingAction writes its name to a journal shared with the test, then fails, completes or
 * waits for Finish. FakeViewManager hands out the views a test put in Views, records requests in
 * Shown and can put a closing view in the way. Manager members that are not supported throw, so an
 * unexpected call shows up.
 */
using Vexo.Core.Actions;
using Vexo.Core.App;
using Vexo.Engine.Ioc;

namespace Vexo.Tests.Core.Actions;

/// <summary>A step that records its calls and completes or fails when told to (or at once).</summary>
internal sealed class RecordingAction(string name, List<string> journal) : BaseAction
{
    public bool CompleteAtOnce { get; init; }

    /// <summary>
    /// Wins over CompleteAtOnce when both are set, since Execute checks it first.
    /// </summary>
    public string? FailAtOnce { get; init; }

    /// <summary>
    /// A count rather than a flag, so that a step destroyed twice can be told from one destroyed
    /// once.
    /// </summary>
    public int Destroyed { get; private set; }

    public override void Execute()
    {
        // Written before the step ends, because Complete may run the next step inside this call
        // and the journal would then be out of order.
        journal.Add(name);
        if (FailAtOnce is not null)
        {
            Fail(FailAtOnce);
        }
        else if (CompleteAtOnce)
        {
            Complete();
        }
    }

    public override void Destroy() => Destroyed++;

    /// <summary>
    /// May be called more than once, to imitate a step that reports its end twice.
    /// </summary>
    public void Finish() => Complete();
}

internal sealed class FakeView : IViewBase
{
    public Signal TransitionInCompleteSignal { get; } = new();

    public Signal TransitionOutCompleteSignal { get; } = new();

    public bool IsManualActivation { get; set; }

    public bool IsDeactivated { get; set; }

    public bool IsAlive { get; set; } = true;
}

internal sealed class FakeViewManager : IViewManager
{
    public Dictionary<string, FakeView> Views { get; } = new();

    public List<(string Id, object? Options)> Shown { get; } = new();

    public bool IsInitialised { get; private set; }

    public void Init() => IsInitialised = true;

    /// <summary>A view still closing on the layer, as a real manager answers then: the view asked for opens once it
    /// has closed.</summary>
    public FakeView? Closing { get; set; }

    public IViewBase? SetView(string viewId, object? options, bool isDebug)
    {
        if (!Views.TryGetValue(viewId, out var view))
        {
            throw new KeyNotFoundException("Can't find view with such id " + viewId);
        }

        // Recorded even when a closing view is returned below, so GetOpenedView can find the
        // requested view once the closing one is gone.
        Shown.Add((viewId, options));
        if (Closing is { } closing)
        {
            // The one-time listener is added before the caller receives the view and can add its
            // own.
            closing.TransitionOutCompleteSignal.AddOnce(() => Closing = null);
            return closing;
        }

        return view;
    }

    public void RegisterView(string layerId, string viewId, string? section = null, string? linker = null) =>
        throw new NotSupportedException();

    public IViewBase? SetViewToLayer(string viewId, string layerId, object? options = null, bool isDebug = false) =>
        throw new NotSupportedException();

    public void AddView(string viewId, object? options = null, bool isDebug = false) => throw new NotSupportedException();

    public void AddViewToLayer(string viewId, string layerId, object? options = null, bool isDebug = false) =>
        throw new NotSupportedException();

    public void RemoveView(IViewBase view) => throw new NotSupportedException();

    public void OpenPreviouseView(IViewBase view) => throw new NotSupportedException();

    /// <summary>The view shown on each layer, by layer id.</summary>
    public Dictionary<string, string> CurrentViews { get; } = new();

    public string? GetCurrentViewId(string layerId) => CurrentViews.GetValueOrDefault(layerId);

    public IViewBase? GetTopView() => throw new NotSupportedException();

    public bool IsViewOpened(string viewId) => throw new NotSupportedException();

    /// <summary>
    /// Null while a view is closing or if the id was not shown. SetView records an id only after
    /// finding it in Views, so the index lookup succeeds as long as the entry is not removed.
    /// </summary>
    public IViewBase? GetOpenedView(string viewId) => Closing is null && Shown.Exists(s => s.Id == viewId) ? Views[viewId] : null;
}

/*
 * Takes the place of the real view manager where a test wants to know what was registered or asked
 * for. RegisterView fills Registrations, the set and add methods write a line to Calls through
 * Note, and the queries answer as if no view were open. No view is ever created, so a caller gets
 * null from SetView.
 */
using Vexo.Core.App;

namespace Vexo.Tests.App.Startup;

/// <summary>A view manager that shows nothing and notes every registration and every view asked for, in order.</summary>
internal sealed class RecordingViewManager : IViewManager
{
    public List<(string LayerId, string ViewId, string? Section, string? Linker)> Registrations { get; } = new();

    /// <summary>"set X", "add X", "add X to L", each with " (options)" when there are any.</summary>
    public List<string> Calls { get; } = new();

    /// <summary>
    /// Single makes this throw for a view that was not registered, and also for one registered
    /// twice.
    /// </summary>
    public (string LayerId, string? Linker) this[string viewId] =>
        Registrations.Where(r => r.ViewId == viewId).Select(r => (r.LayerId, r.Linker)).Single();

    public void Init()
    {
    }

    public void RegisterView(string layerId, string viewId, string? section = null, string? linker = null) =>
        Registrations.Add((layerId, viewId, section, linker));

    public IViewBase? SetView(string viewId, object? options = null, bool isDebug = false)
    {
        Note("set " + viewId, options);
        return null;
    }

    public IViewBase? SetViewToLayer(string viewId, string layerId, object? options = null, bool isDebug = false)
    {
        // Written as "set X to L", which keeps it apart from a plain set of the same view.
        Note($"set {viewId} to {layerId}", options);
        return null;
    }

    public void AddView(string viewId, object? options = null, bool isDebug = false) => Note("add " + viewId, options);

    public void AddViewToLayer(string viewId, string layerId, object? options = null, bool isDebug = false) =>
        Note($"add {viewId} to {layerId}", options);

    /// <summary>
    /// Nothing is shown, so there is no view to remove or go back to; a call here fails the test.
    /// </summary>
    public void RemoveView(IViewBase view) => throw new NotSupportedException();

    public void OpenPreviouseView(IViewBase view) => throw new NotSupportedException();

    public string? GetCurrentViewId(string layerId) => null;

    public IViewBase? GetTopView() => null;

    public bool IsViewOpened(string viewId) => false;

    public IViewBase? GetOpenedView(string viewId) => null;

    /// <summary>
    /// The options appear through their ToString, so "add X" with options "5" becomes "add X (5)".
    /// </summary>
    private void Note(string call, object? options) => Calls.Add(options is null ? call : $"{call} ({options})");
}

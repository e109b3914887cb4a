using System.Diagnostics;
using System.Globalization;
using Vexo.App.Names;
using Vexo.Core.App;
using Vexo.Engine;
using Vexo.Engine.Scene;

namespace Vexo.Desktop;

/// <summary>
/// Notes, for <c>--stats</c>, how long after the process started the first view showed on the screen layer, and
/// the loading screen after it.
/// </summary>
internal sealed class LaunchWatch : Component
{
    private static readonly DateTime s_processStart = Process.GetCurrentProcess().StartTime;

    /// <summary>The first view shown and when, or null while none was.</summary>
    public (string View, TimeSpan After)? FirstView { get; private set; }

    /// <summary>When the loading screen showed, or null while it did not.</summary>
    public TimeSpan? LoadingScreen { get; private set; }

    public static LaunchWatch Install()
    {
        var watch = new SceneObject(nameof(LaunchWatch)).AddComponent<LaunchWatch>();
        DontDestroyOnLoad(watch);
        return watch;
    }

    /// <summary>The figures as one line.</summary>
    public string Format()
    {
        var first = FirstView is { } view
            ? string.Format(CultureInfo.InvariantCulture, "launch to first view ({0}): {1:F2} s", view.View, view.After.TotalSeconds)
            : "launch to first view: no view shown";
        var loading = LoadingScreen is { } after
            ? string.Format(CultureInfo.InvariantCulture, "; to the loading screen: {0:F2} s", after.TotalSeconds)
            : string.Empty;
        return first + loading;
    }

    protected override void Update()
    {
        if (LoadingScreen is not null || AppManager.GetInstance().ViewManager?.GetCurrentViewId(ViewLayers.ScreenLayer) is not { } current)
        {
            return;
        }

        var after = DateTime.Now - s_processStart;
        FirstView ??= (current, after);
        if (current == ViewNames.PreloaderView)
        {
            LoadingScreen = after;
        }
    }
}

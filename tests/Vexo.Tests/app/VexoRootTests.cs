/*
 * Tests how VexoRoot starts and quits: which configurations it applies and in what order, when it
 * hands over to the view manager, and whether quitting dispatches QuitGameSignal. MakeRoot builds
 * a root beside a recording view manager on one scene object, with the editor check and the
 * platform replaced by the test's values. Activating that object starts the root, and disposing of
 * the host quits it.
 */
using Vexo.App;
using Vexo.App.Config;
using Vexo.Core;
using Vexo.Core.App;
using Vexo.Engine.Device;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Signals;

namespace Vexo.Tests.App;

public sealed class VexoRootTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public VexoRootTests()
    {
        // AppManager is reached through a static instance, so state left by an earlier test is
        // cleared before a root is made.
        Startup.ProcessReset.All();
    }

    public void Dispose()
    {
        // The host goes first, so that the quit still finds the state which the reset then clears.
        _host.Dispose();
        Startup.ProcessReset.All();
    }

    /// <summary>
    /// The level editor configuration comes last only if editor mode is requested and the game runs
    /// inside the editor or on WebGL. So Linux outside the editor gets TutorialConfig despite the
    /// request, while WebGL gets the level editor.
    /// </summary>
    public static TheoryData<bool, RuntimePlatform, bool, Type> EditorModeCases => new()
    {
        { true, RuntimePlatform.Linux, true, typeof(VexoLevelEditorConfig) },
        { true, RuntimePlatform.Linux, false, typeof(TutorialConfig) },
        { false, RuntimePlatform.WebGL, true, typeof(VexoLevelEditorConfig) },
        { false, RuntimePlatform.WebGL, false, typeof(TutorialConfig) },
        { false, RuntimePlatform.Linux, true, typeof(TutorialConfig) },
        { false, RuntimePlatform.Windows, true, typeof(TutorialConfig) },
        { false, RuntimePlatform.Android, true, typeof(TutorialConfig) },
    };

    [Theory]
    [MemberData(nameof(EditorModeCases))]
    public void Creation_AppliesTheConfigurationsInOrder_ThenStartsOnce(bool insideEditor, RuntimePlatform platform, bool editorMode, Type last)
    {
        var (root, manager) = MakeRoot(insideEditor, platform, editorMode);

        Assert.Equal(1, manager.InitCalls);
        Assert.Equal([typeof(VexoConfig), typeof(VexoMatch3Config), typeof(PromoConfig), last], manager.ConfigurationsAtStart);
        // The root must also clear its flag when the request is refused: outside the editor on
        // Linux it is set to true before the start and must read false here.
        Assert.Equal(last == typeof(VexoLevelEditorConfig), root.IsEditorModeEnabled);
        Assert.Same(manager, AppManager.GetInstance().ViewManager);
    }

    [Fact]
    public void Quit_DispatchesTheQuitSignalOnce()
    {
        var (root, _) = MakeRoot(false, RuntimePlatform.Linux, false);
        var quits = 0;
        root.Context!.InjectionBinder.GetInstance<QuitGameSignal>().AddListener(() => quits++);

        // Disposing of the host is what quits the game; the count is read before the test's own
        // Dispose calls it again.
        _host.Dispose();

        Assert.Equal(1, quits);
    }

    [Fact]
    public void Quit_OfARootWithoutContext_DispatchesNothing()
    {
        var (root, _) = MakeRoot(false, RuntimePlatform.Linux, false);
        var quits = 0;
        // The listener is added while the context still exists, since the binder is reached
        // through it. The count can then prove that no signal was sent after the context was taken
        // away.
        root.Context!.InjectionBinder.GetInstance<QuitGameSignal>().AddListener(() => quits++);
        root.Context = null;

        _host.Dispose();

        Assert.Equal(0, quits);
    }

    private static (VexoRoot Root, StartRecordingViewManager Manager) MakeRoot(bool insideEditor, RuntimePlatform platform, bool editorMode)
    {
        var rootObject = new SceneObject("Root");
        // The object stays inactive while it is put together, so the root does not start before
        // the view manager is beside it and its flag and both delegates are set.
        rootObject.SetActive(false);
        var manager = rootObject.AddComponent<StartRecordingViewManager>();
        var root = rootObject.AddComponent<VexoRoot>();
        root.IsEditorModeEnabled = editorMode;
        root.IsInsideEditor = () => insideEditor;
        root.Platform = () => platform;

        rootObject.SetActive(true);

        return (root, manager);
    }

    /// <summary>A view manager that notes, when the start-up takes it, which configurations the root had applied, and
    /// shows nothing.</summary>
    private sealed class StartRecordingViewManager : Component, IViewManager
    {
        public int InitCalls { get; private set; }

        public List<Type> ConfigurationsAtStart { get; } = new();

        /// <summary>
        /// Copies the types of the configurations applied so far. If the root called this too
        /// early, the list would be shorter than the test expects; a second call would append them
        /// again and raise the count.
        /// </summary>
        public void Init()
        {
            InitCalls++;
            ConfigurationsAtStart.AddRange(GetComponent<VexoRoot>()!.AppliedConfigurations.Select(c => c.GetType()));
        }

        public void RegisterView(string layerId, string viewId, string? section = null, string? linker = null)
        {
        }

        public IViewBase? SetView(string viewId, object? options = null, bool isDebug = false) => null;

        /// <summary>
        /// The members that throw are calls the root is not expected to make here, so one of them
        /// would surface as an exception instead of passing unnoticed. RegisterView, SetView and
        /// AddView are accepted and do nothing.
        /// </summary>
        public IViewBase? SetViewToLayer(string viewId, string layerId, object? options = null, bool isDebug = false) => throw new NotSupportedException();

        public void AddView(string viewId, object? options = null, bool isDebug = false)
        {
        }

        public void AddViewToLayer(string viewId, string layerId, object? options = null, bool isDebug = false) => throw new NotSupportedException();

        public void RemoveView(IViewBase view) => throw new NotSupportedException();

        public void OpenPreviouseView(IViewBase view) => throw new NotSupportedException();

        public string? GetCurrentViewId(string layerId) => throw new NotSupportedException();

        public IViewBase? GetTopView() => throw new NotSupportedException();

        public bool IsViewOpened(string viewId) => throw new NotSupportedException();

        public IViewBase? GetOpenedView(string viewId) => throw new NotSupportedException();
    }
}

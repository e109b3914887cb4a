using Vexo.Core;
using Vexo.Engine.Animation;
using Vexo.Engine.Routines;
using Vexo.Engine.Scene;
using Vexo.Engine.Tweening;

namespace Vexo.Engine;

/// <summary>
/// One running game: its scene, time, routines, templates and the services the host provides. Exactly one world is
/// current at a time; a host (the headless one of the tests, or the window host) makes it, runs its frames on the
/// main thread and disposes of it.
/// </summary>
public sealed partial class World : IDisposable
{
    private readonly List<Action>[] _stageCallbacks;
    private readonly ListCopies<Action> _stageCopies = new();
    private int _buildingTemplate;
    private bool _isDisposed;
    private SceneObject? _readyCopies;

    internal World(WorldServices services)
    {
        Services = services;
        Time = new FrameTime(services.Clock);
        Scene = new SceneRegistry(this);
        Routines = new RoutineScheduler(Time);
        Templates = new TemplateLibrary(this);
        _stageCallbacks = new List<Action>[Enum.GetValues<FrameStage>().Length];
        for (var i = 0; i < _stageCallbacks.Length; i++)
        {
            _stageCallbacks[i] = new List<Action>();
        }

        InitializeServices();
    }

    /// <summary>The running world, or null when no host runs.</summary>
    public static World? Current { get; private set; }

    /// <summary>The frame clock.</summary>
    public FrameTime Time { get; }

    /// <summary>The registered templates.</summary>
    public TemplateLibrary Templates { get; }

    /// <summary>Whether the application is paused (in the background).</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Whether quitting has been asked for; the host stops after the current frame.</summary>
    public bool IsQuitRequested { get; private set; }

    internal WorldServices Services { get; }

    internal SceneRegistry Scene { get; }

    internal RoutineScheduler Routines { get; }

    /// <summary>An inactive root, kept across scene changes, under which templates' copies made ahead wait.</summary>
    internal SceneObject ReadyCopies
    {
        get
        {
            if (_readyCopies is not { IsDestroyed: false })
            {
                _readyCopies = new SceneObject("Ready copies") { SurvivesSceneChange = true };
                _readyCopies.SetActive(false);
            }

            return _readyCopies;
        }
    }

    /// <summary>The running tweens, stepped at the start of the tween stage.</summary>
    internal TweenRunner Tweening { get; } = new();

    /// <summary>The enabled animators, stepped at the start of the animator stage.</summary>
    internal AnimatorRunner Animators { get; } = new();

    internal bool IsBuildingTemplate => _buildingTemplate > 0;

    /// <summary>The running world; throws when none runs.</summary>
    public static World Require() =>
        Current ?? throw new InvalidOperationException("No world is running: start a HeadlessHost or the game host first.");

    /// <summary>Adds a call made once a frame at the given stage, after the calls added before it.</summary>
    public void AddFrameCallback(FrameStage stage, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _stageCallbacks[(int)stage].Add(callback);
    }

    public void RemoveFrameCallback(FrameStage stage, Action callback) => _stageCallbacks[(int)stage].Remove(callback);

    /// <summary>Marks for destruction, at the end of the frame, every root object that does not survive scene changes.</summary>
    public void ChangeScene() => Scene.ChangeScene();

    /// <summary>Asks the host to stop after the current frame.</summary>
    public void RequestQuit() => IsQuitRequested = true;

    /// <summary>The file a screenshot of the current frame was asked for, or null; the window host saves the frame
    /// there once it is drawn, and a host that draws nothing ignores it.</summary>
    public string? ScreenshotRequest { get; private set; }

    /// <summary>Asks the host to save this frame's picture as PNG once it is drawn.</summary>
    public void RequestScreenshot(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ScreenshotRequest = path;
    }

    /// <summary>The pending screenshot request, cleared.</summary>
    public string? TakeScreenshotRequest()
    {
        var path = ScreenshotRequest;
        ScreenshotRequest = null;
        return path;
    }

    /// <summary>Runs one frame in the engine's order.</summary>
    internal void RunFrame()
    {
        RunUpdate();
        RunDraw();
        RunAfterDraw();
    }

    /// <summary>The first part of a frame, up to the layout: what a host may run while the driver still finishes the
    /// pixels of the frame before.</summary>
    internal void RunUpdate()
    {
        Time.BeginFrame();
        PollInput();
        Events.Process();
        RunStage(FrameStage.Input);
        RunStage(FrameStage.BeforeUpdate);
        PollServices();
        Scene.RunStarts();
        Physics.Simulate(Time.DeltaTime);
        Scene.RunUpdates();
        Routines.Step();
        Tweening.Step(Time);
        RunStage(FrameStage.Tweens);
        Animators.Step(Time);
        RunStage(FrameStage.Animators);
        Scene.RunLateUpdates();
        RunStage(FrameStage.Layout);
        Canvases.RunLayout();
    }

    /// <summary>The drawing of the frame <see cref="RunUpdate"/> began.</summary>
    internal void RunDraw() => Draw();

    /// <summary>The end of the frame, after <see cref="RunDraw"/>: the after-draw steps and the destruction of what
    /// was destroyed during the frame.</summary>
    internal void RunAfterDraw()
    {
        Scene.RunAfterDraws();
        Routines.StepEndOfFrame();
        RunStage(FrameStage.AfterDraw);
        Scene.ProcessDestroyQueue();
    }

    /// <summary>Tells every component that the application went to the background (true) or came back (false).</summary>
    internal void SetPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
        if (paused)
        {
            Events.CancelPresses();
        }

        Scene.BroadcastPause(paused);
        OnPauseChanged(paused);
    }

    internal SceneObject BuildTemplate(Func<SceneObject> build, string name)
    {
        _buildingTemplate++;
        SceneObject root;
        try
        {
            root = build();
        }
        finally
        {
            _buildingTemplate--;
        }

        if (root is null || !root.IsPrototype || root.Transform.Parent is not null)
        {
            throw new InvalidOperationException($"The builder of template '{name}' must return the root object it created.");
        }

        return root;
    }

    internal void MakeCurrent()
    {
        if (Current is not null && !ReferenceEquals(Current, this))
        {
            throw new InvalidOperationException("Another world is running; dispose of its host first.");
        }

        Current = this;
    }

    /// <summary>Quit calls, the destruction of the scene, and the services' last save.</summary>
    public void Dispose()
    {
        if (_isDisposed)
        {
            return;
        }

        _isDisposed = true;
        try
        {
            Scene.Shutdown();
            ShutdownServices();
        }
        finally
        {
            if (ReferenceEquals(Current, this))
            {
                Current = null;
            }
        }
    }

    private void RunStage(FrameStage stage)
    {
        var callbacks = _stageCallbacks[(int)stage];
        if (callbacks.Count == 0)
        {
            return;
        }

        // A copy, as callbacks may add or remove others.
        var copy = _stageCopies.Take(callbacks);
        foreach (var callback in copy)
        {
            try
            {
                callback();
            }
            catch (Exception ex)
            {
                Log.Error($"Exception in a {stage} frame callback: {ex}");
            }
        }

        _stageCopies.Give(copy);
    }
}

using Vexo.Engine.Device;
using Vexo.Engine.Drawing;
using Vexo.Engine.Inputs;

namespace Vexo.Engine.Hosting;

/// <summary>
/// Runs a world without a window: frames are stepped by hand with a fake clock, input comes from a script, drawing
/// is recorded, sound is silent and addresses are only noted, so anything built on the engine can be tested frame by
/// frame. Dispose of it to end the world (quit calls, destruction of the scene, the last preference save).
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>The frame time a step uses unless told otherwise (60 frames a second).</summary>
    public const float DefaultFrameTime = 1f / 60f;

    private readonly string? _temporaryFolder;

    public HeadlessHost(HeadlessHostOptions? options = null)
    {
        options ??= new HeadlessHostOptions();
        Clock = new ManualClock();
        var persistent = options.PersistentDataPath;
        if (persistent is null)
        {
            _temporaryFolder = Path.Combine(Path.GetTempPath(), "vexo-test-" + Guid.NewGuid().ToString("N"));
            persistent = _temporaryFolder;
        }

        Renderer = options.Renderer ?? new RecordingRenderBackend();
        World = new World(new WorldServices(Clock, persistent)
        {
            ResourcesRoot = options.ResourcesRoot ?? DataPaths.ResourcesPath,
            DataPath = options.DataPath ?? AppContext.BaseDirectory,
            Renderer = Renderer,
            Audio = options.Audio,
            Input = Input,
            UrlOpener = Urls,
            Graphics = options.Graphics ?? GraphicsInfo.None,
            DeviceModel = options.DeviceModel,
            Platform = options.Platform,
            SurfaceWidth = options.SurfaceWidth,
            SurfaceHeight = options.SurfaceHeight,
            LoadsInBackground = options.LoadsInBackground,
        });
        World.MakeCurrent();
    }

    public World World { get; }

    /// <summary>The fake real-time clock; <see cref="Step"/> advances it.</summary>
    public ManualClock Clock { get; }

    /// <summary>The input the next frames see.</summary>
    public ScriptedInputSource Input { get; } = new();

    /// <summary>The drawing backend (a recording unless another was given).</summary>
    public IRenderBackend Renderer { get; }

    /// <summary>The recording of the last drawn frame, when the default backend is used.</summary>
    public RecordingRenderBackend? Recording => Renderer as RecordingRenderBackend;

    /// <summary>The addresses the game asked to open.</summary>
    public RecordingUrlOpener Urls { get; } = new();

    /// <summary>Runs frames, each after advancing the clock by <paramref name="frameTime"/> seconds.</summary>
    public void Step(int frames = 1, float frameTime = DefaultFrameTime)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        ArgumentOutOfRangeException.ThrowIfNegative(frameTime);
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(frameTime);
            World.RunFrame();
        }
    }

    /// <summary>Steps frames until the condition holds, checking before each frame; throws with the label when it
    /// does not hold within <paramref name="maxFrames"/> frames. Returns the number of frames stepped.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames, string label, float frameTime = DefaultFrameTime)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (var frames = 0; frames <= maxFrames; frames++)
        {
            if (condition())
            {
                return frames;
            }

            if (frames < maxFrames)
            {
                Step(1, frameTime);
            }
        }

        throw new TimeoutException($"{label}: not reached within {maxFrames} frames");
    }

    /// <summary>Sends the application to the background (true) or back (false), as focus loss does.</summary>
    public void SetPaused(bool paused) => World.SetPaused(paused);

    public void Dispose()
    {
        World.Dispose();
        if (_temporaryFolder is not null && Directory.Exists(_temporaryFolder))
        {
            try
            {
                Directory.Delete(_temporaryFolder, recursive: true);
            }
            catch (IOException)
            {
                // A file still open elsewhere; the temporary folder is the system's to clean.
            }
        }
    }
}

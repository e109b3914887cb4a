using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Vexo.Core;
using Vexo.Engine.Audio;
using Vexo.Engine.Drawing;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Vexo.Engine.MonoGame;

/// <summary>
/// The desktop window: a resizable portrait window that runs the engine's frame once per MonoGame draw, draws the
/// scene into the reference surface and shows it letterboxed, feeds the mouse (as the first touch) and the keyboard
/// to the engine, plays sound, and turns focus changes into application pause events.
/// </summary>
/// <remarks>
/// When the next frame follows at once, a drawn frame is handed to the driver and its swap waits until the next
/// frame's update has run and its scene has been walked for drawing (the draws kept, see <see cref="DeferredFrame"/>):
/// that work overlaps the driver's on the pixels (the software rasterizer's threads, or a graphics card). The device
/// gets the kept draws after the swap. The world sees its frames in the same order; only the swap comes later.
/// </remarks>
public sealed partial class GameHost : Game
{
    private readonly GameHostOptions _options;
    private readonly Action<World> _start;
    private readonly GraphicsDeviceManager _graphics;
    private readonly List<double> _frameTimes = new();
    private readonly List<int> _drawCalls = new();
    private MonoGameRenderBackend? _renderer;
    private DeferredFrame? _deferred;
    private MonoGameAudioBackend? _deviceAudio;
    private SpriteBatch? _present;
    private World? _world;
    private Hosting.ManualClock? _steppedClock;
    private int _frames;
    private bool _isResizing;
    private int _pacedFrameRate = int.MinValue;
    private FramePacing _pacing;
    private bool _isStarted;
    private bool _isUpdated;
    private bool _isRecorded;
    private bool _isSwapPending;
    private bool _isEnding;
    private bool _drewThisTick;
    private long _tickBegan;
    private long _lastSwapTicks;
    private long _lastSwapEnded;

    /// <param name="options">Window, surface and run settings.</param>
    /// <param name="start">Builds the first scene once the world runs.</param>
    public GameHost(GameHostOptions options, Action<World> start)
    {
        _options = options;
        _start = start;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.WindowWidth,
            PreferredBackBufferHeight = options.WindowHeight,
            PreferMultiSampling = false,
            // Nothing is depth-tested (renderers are drawn farthest first), and a depth buffer would be cleared
            // with every frame: on a software rasterizer that costs as much as clearing the picture.
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        ApplyPacing(-1);
        if (options.RecordsFrames && options.FrameLimit is { } limit)
        {
            // Sized once: a growing record leaves each outgrown copy behind in the large-object heap. A very long
            // run grows it past an hour of frames.
            var frames = Math.Min(limit, 1 << 18);
            _frameTimes.Capacity = frames;
            _drawCalls.Capacity = frames;
            _phases.Capacity = frames;
        }

        IsMouseVisible = true;
        Window.Title = options.Title;
        Window.AllowUserResizing = true;
        Activated += (_, _) => _world?.SetPaused(false);
        Deactivated += (_, _) => _world?.SetPaused(true);
    }

    /// <summary>The running world, once the window is up.</summary>
    public World? World => _world;

    /// <summary>The frames drawn so far.</summary>
    public int Frames => _frames;

    /// <summary>Raised when the swap of a drawn frame has ended, with that frame's number (counted from 1): it may
    /// come after the next frame's update.</summary>
    public event Action<int>? FrameShown;

    /// <summary>The time each frame took in milliseconds, from the end of the swap that showed the frame before (the
    /// first frame: from its update) to the end of its own swap; kept when the options record frames.</summary>
    public IReadOnlyList<double> FrameTimes => _frameTimes;

    /// <summary>The draw calls each frame made (one per change of texture, blend, filter or clip); kept when the
    /// options record frames.</summary>
    public IReadOnlyList<int> DrawCalls => _drawCalls;

    /// <summary>The sounds that started on the sound device (none when it fell back to silence), each once.</summary>
    public IReadOnlyList<string> StartedSounds => _deviceAudio?.Started ?? [];

    /// <summary>Whether a screenshot was written (after the last frame, or when the game asked for one).</summary>
    public bool ScreenshotSaved { get; private set; }

    protected override void LoadContent()
    {
        _present = new SpriteBatch(GraphicsDevice);
        _renderer = new MonoGameRenderBackend(GraphicsDevice, _options.SurfaceWidth, _options.SurfaceHeight, new FontChain(FontReaders()));
        _deferred = new DeferredFrame(_renderer);
        _deviceAudio = new MonoGameAudioBackend();
        var audio = new FallbackAudioBackend(_deviceAudio, new SilentAudioBackend(new StopwatchClock()), MonoGameAudioBackend.IsNoDevice);
        _steppedClock = _options.FixedFrameSeconds is null ? null : new Hosting.ManualClock();
        _world = new World(new WorldServices(_steppedClock ?? (IClock)new StopwatchClock(), _options.PersistentDataPath)
        {
            ResourcesRoot = _options.ResourcesRoot,
            Renderer = _deferred,
            Audio = audio,
            Input = _options.InputSource ?? new MonoGameInputSource(this, _options.SurfaceWidth, _options.SurfaceHeight),
            SurfaceWidth = _options.SurfaceWidth,
            SurfaceHeight = _options.SurfaceHeight,
            Graphics = GlFacts.Read(),
            LoadsInBackground = true,
        });
        _world.MakeCurrent();
        _world.Screen.SetWindowSize(Window.ClientBounds.Width, Window.ClientBounds.Height);
        Window.ClientSizeChanged += OnClientSizeChanged;
        ProbeAudio(audio);
        _start(_world);
    }

    protected override void Update(GameTime gameTime)
    {
        _tickBegan = Stopwatch.GetTimestamp();
        if (!_isStarted)
        {
            _isStarted = true;
            BeginFrameRecord(Stopwatch.GetTimestamp());
        }

        if (_world is { } world)
        {
            ApplyPacing(world.Application.TargetFrameRate);
            PrepareNextFrame(world);
        }

        // The frame drawn last is shown once the next one is updated and its scene walked.
        SwapPending();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        _drewThisTick = false;
        if (_world is not { } world)
        {
            return;
        }

        // A tick without an update (MonoGame may skip it) still draws a frame of its own.
        PrepareNextFrame(world);
        SwapPending();
        _drewThisTick = true;
        var window = GraphicsDevice.PresentationParameters;
        var renderer = _renderer!;
        renderer.DrawsToBackBuffer = window.BackBufferWidth == _options.SurfaceWidth && window.BackBufferHeight == _options.SurfaceHeight;
        var drawBegan = Stopwatch.GetTimestamp();
        if (_isRecorded)
        {
            _deferred!.Replay();
        }
        else
        {
            world.RunDraw();
        }

        var drawEnded = Stopwatch.GetTimestamp();
        _drawTicks += drawEnded - drawBegan;
        world.RunAfterDraw();
        _afterDrawTicks += Stopwatch.GetTimestamp() - drawEnded;
        _isUpdated = false;
        _isRecorded = false;
        _frames++;
        if (_options.RecordsFrames)
        {
            _drawCalls.Add(renderer.DrawCalls);
        }

        if (!renderer.DrawsToBackBuffer)
        {
            var began = Stopwatch.GetTimestamp();
            var fit = new SurfaceFit(_options.SurfaceWidth, _options.SurfaceHeight, Math.Max(1, window.BackBufferWidth), Math.Max(1, window.BackBufferHeight));
            var d = fit.Destination;
            GraphicsDevice.SetRenderTarget(null);
            GraphicsDevice.Clear(XnaColor.Black);
            _present!.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
            _present.Draw(renderer.Surface, new XnaRectangle(d.X, d.Y, d.Width, d.Height), XnaColor.White);
            _present.End();
            _presentTicks += Stopwatch.GetTimestamp() - began;
        }

        base.Draw(gameTime);

        if (world.TakeScreenshotRequest() is { } requested)
        {
            SaveScreenshot(requested, renderer);
        }

        var isLast = _options.FrameLimit is { } limit && _frames >= limit;
        if (isLast && _options.ScreenshotPath is { } path)
        {
            SaveScreenshot(path, renderer);
        }

        if (isLast || world.IsQuitRequested)
        {
            _isEnding = true;
            Exit();
        }
    }

    protected override void EndDraw()
    {
        if (!_drewThisTick)
        {
            base.EndDraw();
            return;
        }

        var began = Stopwatch.GetTimestamp();
        GlFlush.Run();
        var flushed = Stopwatch.GetTimestamp();
        _presentTicks += flushed - began;
        _isSwapPending = true;
        // A frame's work with a swap: this tick's own when it showed the frame before, else the last one's.
        var busy = Stopwatch.GetElapsedTime(_tickBegan, flushed + (_lastSwapEnded >= _tickBegan ? 0 : _lastSwapTicks));
        // The last frame is shown before the window closes.
        if (_isEnding || !_pacing.OverlapsNextUpdate(IsActive, busy))
        {
            SwapPending();
        }
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        // A frame still waiting for its swap when the window was closed is not shown.
        _isSwapPending = false;
        _world?.Dispose();
        _world = null;
        base.OnExiting(sender, args);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _world?.Dispose();
            _world = null;
            _renderer?.Dispose();
            _present?.Dispose();
        }

        base.Dispose(disposing);
    }

    /// <summary>Follows the game's target frame rate (a measuring run ignores it).</summary>
    private void ApplyPacing(int targetFrameRate)
    {
        if (targetFrameRate == _pacedFrameRate)
        {
            return;
        }

        var first = _pacedFrameRate == int.MinValue;
        _pacedFrameRate = targetFrameRate;
        var pacing = FramePacing.For(targetFrameRate, _options.Unthrottled);
        _pacing = pacing;
        IsFixedTimeStep = pacing.FixedTimeStep;
        TargetElapsedTime = pacing.TargetElapsed;
        if (_graphics.SynchronizeWithVerticalRetrace != pacing.VerticalSync)
        {
            _graphics.SynchronizeWithVerticalRetrace = pacing.VerticalSync;
            if (!first)
            {
                // The device's reset must not come between a drawn frame and its swap.
                SwapPending();
                _graphics.ApplyChanges();
            }
        }
    }

    private List<Func<byte[]?>> FontReaders() => _options.Fonts.Select(relative => (Func<byte[]?>)(() =>
    {
        var path = Path.Combine(_options.ResourcesRoot, relative);
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot read the font {path}: {ex.Message}");
            return null;
        }
    })).ToList();

    private static void ProbeAudio(FallbackAudioBackend audio)
    {
        // Opening a voice now makes a missing device show up at start, not at the first sound.
        using var voice = audio.CreateVoice(AudioClip.Create("probe", 1, 22050, new short[64]));
        voice.SetVolume(0f);
        Log.Info($"Audio: {audio.Name}");
    }

    /// <summary>Starts the next frame unless it has started: its update (up to the layout), and while the frame before
    /// still waits for its swap, the walk of its scene, whose draws are kept for after the swap.</summary>
    private void PrepareNextFrame(World world)
    {
        if (_isUpdated)
        {
            return;
        }

        var began = Stopwatch.GetTimestamp();
        if (_steppedClock is { } stepped && _frames > 0)
        {
            stepped.Advance(_options.FixedFrameSeconds!.Value);
        }

        world.RunUpdate();
        _isUpdated = true;
        var updated = Stopwatch.GetTimestamp();
        _updateTicks += updated - began;
        if (!_isSwapPending)
        {
            return;
        }

        var deferred = _deferred!;
        deferred.IsRecording = true;
        try
        {
            world.RunDraw();
        }
        finally
        {
            deferred.IsRecording = false;
        }

        _isRecorded = true;
        _drawTicks += Stopwatch.GetTimestamp() - updated;
    }

    /// <summary>Shows the frame drawn last, if it still waits for its swap.</summary>
    private void SwapPending()
    {
        if (!_isSwapPending)
        {
            return;
        }

        _isSwapPending = false;
        var began = Stopwatch.GetTimestamp();
        GraphicsDevice.Present();
        var end = Stopwatch.GetTimestamp();
        _lastSwapTicks = end - began;
        _lastSwapEnded = end;
        _presentTicks += _lastSwapTicks;
        EndFrameRecord(end);
        FrameShown?.Invoke(_frames);
    }

    private void SaveScreenshot(string path, MonoGameRenderBackend renderer)
    {
        var began = Stopwatch.GetTimestamp();
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            using var stream = File.Create(path);
            if (renderer.DrawsToBackBuffer)
            {
                // The frame is still in the back buffer: it is presented only after Draw returns.
                var pixels = new XnaColor[_options.SurfaceWidth * _options.SurfaceHeight];
                GraphicsDevice.GetBackBufferData(pixels);
                using var copy = new Texture2D(GraphicsDevice, _options.SurfaceWidth, _options.SurfaceHeight);
                copy.SetData(pixels);
                copy.SaveAsPng(stream, _options.SurfaceWidth, _options.SurfaceHeight);
            }
            else
            {
                renderer.Surface.SaveAsPng(stream, _options.SurfaceWidth, _options.SurfaceHeight);
            }

            ScreenshotSaved = true;
            Log.Info($"Screenshot saved to {path}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot save the screenshot to {path}: {ex.Message}");
        }
        finally
        {
            _savingTicks += Stopwatch.GetTimestamp() - began;
        }
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (_isResizing)
        {
            return;
        }

        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0)
        {
            return;
        }

        _isResizing = true;
        try
        {
            // The frame drawn at the old size is shown before the back buffer takes the new one.
            SwapPending();
            _graphics.PreferredBackBufferWidth = bounds.Width;
            _graphics.PreferredBackBufferHeight = bounds.Height;
            _graphics.ApplyChanges();
            _world?.Screen.SetWindowSize(bounds.Width, bounds.Height);
        }
        finally
        {
            _isResizing = false;
        }
    }
}

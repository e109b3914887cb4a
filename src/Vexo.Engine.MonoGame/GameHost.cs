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
public sealed partial class GameHost : Game
{
    private readonly GameHostOptions _options;
    private readonly Action<World> _start;
    private readonly GraphicsDeviceManager _graphics;
    private readonly List<double> _frameTimes = new();
    private readonly List<int> _drawCalls = new();
    private readonly Stopwatch _frameWatch = new();
    private MonoGameRenderBackend? _renderer;
    private MonoGameAudioBackend? _deviceAudio;
    private SpriteBatch? _present;
    private World? _world;
    private Hosting.ManualClock? _steppedClock;
    private int _frames;
    private bool _isResizing;
    private int _pacedFrameRate = int.MinValue;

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

    /// <summary>The time each frame took in milliseconds, from the start of its update to the end of presenting it;
    /// kept when the options record frames.</summary>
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
        _deviceAudio = new MonoGameAudioBackend();
        var audio = new FallbackAudioBackend(_deviceAudio, new SilentAudioBackend(new StopwatchClock()), MonoGameAudioBackend.IsNoDevice);
        _steppedClock = _options.FixedFrameSeconds is null ? null : new Hosting.ManualClock();
        _world = new World(new WorldServices(_steppedClock ?? (IClock)new StopwatchClock(), _options.PersistentDataPath)
        {
            ResourcesRoot = _options.ResourcesRoot,
            Renderer = _renderer,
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
        if (!_frameWatch.IsRunning)
        {
            _frameWatch.Restart();
            if (_options.RecordsFrames)
            {
                BeginPhases();
            }
        }

        if (_world is { } world)
        {
            ApplyPacing(world.Application.TargetFrameRate);
        }

        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_world is not { } world)
        {
            return;
        }

        var window = GraphicsDevice.PresentationParameters;
        var renderer = _renderer!;
        renderer.DrawsToBackBuffer = window.BackBufferWidth == _options.SurfaceWidth && window.BackBufferHeight == _options.SurfaceHeight;
        if (_steppedClock is { } stepped && _frames > 0)
        {
            stepped.Advance(_options.FixedFrameSeconds!.Value);
        }

        world.RunFrame();
        _frameRunEnded = Stopwatch.GetTimestamp();
        _frames++;
        if (_options.RecordsFrames)
        {
            _drawCalls.Add(renderer.DrawCalls);
        }

        if (!renderer.DrawsToBackBuffer)
        {
            var fit = new SurfaceFit(_options.SurfaceWidth, _options.SurfaceHeight, Math.Max(1, window.BackBufferWidth), Math.Max(1, window.BackBufferHeight));
            var d = fit.Destination;
            GraphicsDevice.SetRenderTarget(null);
            GraphicsDevice.Clear(XnaColor.Black);
            _present!.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
            _present.Draw(renderer.Surface, new XnaRectangle(d.X, d.Y, d.Width, d.Height), XnaColor.White);
            _present.End();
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
            Exit();
        }
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (_frameWatch.IsRunning && _options.RecordsFrames)
        {
            _frameTimes.Add(_frameWatch.Elapsed.TotalMilliseconds);
            _phases.Add(MeasurePhases());
        }

        _frameWatch.Reset();
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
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
        IsFixedTimeStep = pacing.FixedTimeStep;
        TargetElapsedTime = pacing.TargetElapsed;
        if (_graphics.SynchronizeWithVerticalRetrace != pacing.VerticalSync)
        {
            _graphics.SynchronizeWithVerticalRetrace = pacing.VerticalSync;
            if (!first)
            {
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

    private void SaveScreenshot(string path, MonoGameRenderBackend renderer)
    {
        // Writing the picture is no part of the frame a player sees, so its time is left out of the frame's.
        var began = Stopwatch.GetTimestamp();
        _frameWatch.Stop();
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
            _frameWatch.Start();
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

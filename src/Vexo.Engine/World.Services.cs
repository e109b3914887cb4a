using Vexo.Engine.Audio;
using Vexo.Engine.Device;
using Vexo.Engine.Drawing;
using Vexo.Engine.Inputs;
using Vexo.Engine.Resources;
using Vexo.Engine.Storage;

namespace Vexo.Engine;

public sealed partial class World
{
    /// <summary>The reference surface and window size.</summary>
    public ScreenInfo Screen { get; private set; } = null!;

    /// <summary>The input of the current frame.</summary>
    public InputState Input { get; } = new();

    /// <summary>The device's key-value preferences.</summary>
    public PreferenceStore Preferences { get; private set; } = null!;

    /// <summary>The packed resources.</summary>
    public ResourceStore Resources { get; private set; } = null!;

    /// <summary>Application and device facts.</summary>
    public ApplicationInfo Application { get; private set; } = null!;

    /// <summary>Facts about the machine and its graphics device.</summary>
    public DeviceInfo Device { get; private set; } = null!;

    /// <summary>The graphics quality levels.</summary>
    public QualityLevels Quality { get; } = new();

    /// <summary>The sorting layers renderers draw on.</summary>
    public SortingLayers SortingLayers { get; } = new();

    /// <summary>The text renderer's fallback fonts and default sprite set.</summary>
    public Ui.TextSettings TextSettings { get; } = new();

    /// <summary>The metrics of the drawing backend's fonts (fixed metrics when nothing draws).</summary>
    public IFontMetrics Fonts => Services.Renderer?.Fonts ?? s_fixedFonts;

    internal SceneDrawer Drawing { get; private set; } = null!;

    internal Ui.CanvasRegistry Canvases { get; private set; } = null!;

    internal Ui.LayoutSystem Layout { get; private set; } = null!;

    internal Physics.PhysicsWorld Physics { get; } = new();

    internal Events.EventSystem Events { get; private set; } = null!;

    internal AudioMix AudioMix { get; private set; } = null!;

    internal Networking.WebRequestService WebRequests { get; private set; } = null!;

    /// <summary>The versioned cache of downloaded bundles.</summary>
    public Bundles.BundleCache BundleCache { get; private set; } = null!;

    /// <summary>Loads finished on the main thread (bundles and their assets).</summary>
    internal Routines.PolledOperations Operations { get; } = new();

    private static readonly IFontMetrics s_fixedFonts = new FixedFontMetrics();

    /// <summary>Sends part of a texture to the drawing backend ahead of its first draw (about
    /// <paramref name="maxBytes"/> a call); whether it is held whole now (always, when nothing draws).</summary>
    public bool PrepareTexture(Texture texture, int maxBytes) => Services.Renderer?.Prepare(texture, maxBytes) ?? true;

    /// <summary>Sends part of a texture as <see cref="PrepareTexture"/> does, with nothing else readied in the step
    /// (see <see cref="IRenderBackend.PrepareTextureOnly"/>).</summary>
    public bool PrepareTextureOnly(Texture texture, int maxBytes) => Services.Renderer?.PrepareTextureOnly(texture, maxBytes) ?? true;

    /// <summary>Has the drawing backend draw ahead the next draw state a screen first draws with (see
    /// <see cref="IRenderBackend.ReadyDrawState"/>); true while more are left, false when nothing draws.</summary>
    public bool ReadyDrawState() => Services.Renderer?.ReadyDrawState() ?? false;

    /// <summary>Has the drawing backend render a text's glyphs at a pixel size now, ahead of the frame that draws
    /// them; nothing when nothing draws.</summary>
    public void PrepareText(string text, float glyphSize) => Services.Renderer?.PrepareText(text, glyphSize);

    /// <summary>Lets the drawing backend hand back room it grew for a scene that has ended.</summary>
    public void ReleaseGrownRoom() => Services.Renderer?.ReleaseGrownRoom();

    /// <summary>Adds a drawing pass that runs every frame after the cameras and the canvases.</summary>
    public void AddOverlay(Action<DrawContext> draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        Drawing.AddOverlay(draw);
    }

    public void RemoveOverlay(Action<DrawContext> draw) => Drawing.RemoveOverlay(draw);

    private void InitializeServices()
    {
        Directory.CreateDirectory(Services.PersistentDataPath);
        Screen = new ScreenInfo(Services.SurfaceWidth, Services.SurfaceHeight);
        Preferences = new PreferenceStore(Path.Combine(Services.PersistentDataPath, PreferenceStore.FileName));
        Resources = new ResourceStore(Services.ResourcesRoot) { DecodesInBackground = Services.LoadsInBackground };
        Application = new ApplicationInfo(Services.PersistentDataPath, Services.DataPath, Services.UrlOpener, RequestQuit, Services.Platform);
        Device = new DeviceInfo(Services.Graphics, Services.DeviceModel);
        BundleCache = new Bundles.BundleCache(Services.PersistentDataPath);
        Drawing = new SceneDrawer(this);
        Canvases = new Ui.CanvasRegistry(this);
        Layout = new Ui.LayoutSystem();
        Events = new Events.EventSystem(this);
        AudioMix = new AudioMix(Services.Audio ?? new SilentAudioBackend(Services.Clock));
        WebRequests = new Networking.WebRequestService(() => Time.RealtimeSinceStartupAsDouble);
    }

    private void PollInput()
    {
        if (Services.Input is { } source)
        {
            Input.Update(source.Poll());
        }
    }

    private void PollServices()
    {
        Resources.Poll();
        WebRequests.Poll();
        Operations.Poll();
        Application.Poll();
    }

    private void Draw()
    {
        if (Services.Renderer is { } backend)
        {
            Drawing.Draw(backend);
        }
    }

    private void OnPauseChanged(bool paused)
    {
        if (paused)
        {
            Preferences.Save();
        }
    }

    private void ShutdownServices()
    {
        WebRequests.Dispose();
        Preferences.Save();
    }
}

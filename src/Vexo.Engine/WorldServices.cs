using Vexo.Engine.Audio;
using Vexo.Engine.Device;
using Vexo.Engine.Drawing;
using Vexo.Engine.Inputs;
using Vexo.Engine.Resources;
using Vexo.Engine.Storage;

namespace Vexo.Engine;

/// <summary>What a host hands to the world it runs.</summary>
public sealed class WorldServices
{
    public WorldServices(IClock clock, string persistentDataPath)
    {
        Clock = clock ?? throw new ArgumentNullException(nameof(clock));
        ArgumentException.ThrowIfNullOrEmpty(persistentDataPath);
        PersistentDataPath = persistentDataPath;
    }

    public IClock Clock { get; }

    /// <summary>The folder for files that outlive the run (preferences, device id, caches).</summary>
    public string PersistentDataPath { get; }

    /// <summary>The folder of the packed resources, or null for none.</summary>
    public string? ResourcesRoot { get; init; } = DataPaths.ResourcesPath;

    /// <summary>The folder of the application's own files.</summary>
    public string DataPath { get; init; } = AppContext.BaseDirectory;

    /// <summary>Where frames are drawn, or null to draw nothing.</summary>
    public IRenderBackend? Renderer { get; init; }

    /// <summary>The sound backend; silent when null.</summary>
    public IAudioBackend? Audio { get; init; }

    /// <summary>The input devices; none when null.</summary>
    public IInputSource? Input { get; init; }

    public IUrlOpener UrlOpener { get; init; } = new SystemUrlOpener();

    /// <summary>The platform the game runs as; the host's own when null.</summary>
    public RuntimePlatform? Platform { get; init; }

    /// <summary>What the drawing host knows of its graphics device.</summary>
    public GraphicsInfo Graphics { get; init; } = GraphicsInfo.None;

    /// <summary>The machine's model as the host names it; null to read it from the system.</summary>
    public string? DeviceModel { get; init; }

    /// <summary>The reference surface size in pixels (portrait).</summary>
    public int SurfaceWidth { get; init; } = 540;

    public int SurfaceHeight { get; init; } = 960;

    /// <summary>Whether resources asked for ahead (<see cref="ResourceStore.Prefetch{T}"/>) are decoded on worker
    /// threads. Off by default, so that a host stepping a fake clock sees every load in the same frame on every run;
    /// the window host turns it on.</summary>
    public bool LoadsInBackground { get; init; }
}

using Vexo.Engine.Audio;
using Vexo.Engine.Device;
using Vexo.Engine.Drawing;

namespace Vexo.Engine.Hosting;

/// <summary>How a <see cref="HeadlessHost"/> is set up; every part has a test-friendly default.</summary>
public sealed class HeadlessHostOptions
{
    /// <summary>The persistent folder; a fresh temporary folder (deleted at dispose) when null.</summary>
    public string? PersistentDataPath { get; init; }

    /// <summary>The packed resources folder; the "resources" folder next to the test assembly when null.</summary>
    public string? ResourcesRoot { get; init; }

    /// <summary>The folder of the application's own files (its streaming assets below it); the test binaries' folder
    /// when null.</summary>
    public string? DataPath { get; init; }

    /// <summary>The drawing backend; a <see cref="RecordingRenderBackend"/> when null.</summary>
    public IRenderBackend? Renderer { get; init; }

    /// <summary>The sound backend; a silent one on the fake clock when null.</summary>
    public IAudioBackend? Audio { get; init; }

    /// <summary>The graphics device the run pretends to draw with; none when null.</summary>
    public Device.GraphicsInfo? Graphics { get; init; }

    /// <summary>The machine's model; the system's own when null.</summary>
    public string? DeviceModel { get; init; }

    /// <summary>The platform the game runs as; the machine's own when null.</summary>
    public RuntimePlatform? Platform { get; init; }

    public int SurfaceWidth { get; init; } = 540;

    public int SurfaceHeight { get; init; } = 960;

    /// <summary>Whether resources asked for ahead are decoded on worker threads, as in the window (off: every load
    /// decodes in its own frame, the same on every run).</summary>
    public bool LoadsInBackground { get; init; }
}

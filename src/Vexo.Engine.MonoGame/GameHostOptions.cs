using Vexo.Engine.Device;

namespace Vexo.Engine.MonoGame;

/// <summary>How the window host starts: window and surface sizes, where files live, and the run limits used by tests
/// and measurements.</summary>
public sealed class GameHostOptions
{
    public string Title { get; init; } = "Vexo";

    public int WindowWidth { get; init; } = 540;

    public int WindowHeight { get; init; } = 960;

    /// <summary>The reference surface the game draws into, scaled to the window with letterboxing.</summary>
    public int SurfaceWidth { get; init; } = 540;

    public int SurfaceHeight { get; init; } = 960;

    /// <summary>Quit after this many frames; run until closed when null.</summary>
    public int? FrameLimit { get; init; }

    /// <summary>Save the reference surface as PNG here after the last frame.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Where input comes from in place of the window's mouse and keyboard (a scripted pointer), or null.</summary>
    public Vexo.Engine.Inputs.IInputSource? InputSource { get; init; }

    /// <summary>Seconds the game's clock moves each frame in place of real time (so a scripted run plays alike on a
    /// slow or a busy machine), or null for real time.</summary>
    public double? FixedFrameSeconds { get; init; }

    /// <summary>Run as fast as possible (no vertical sync, no fixed time step), for measuring frame cost.</summary>
    public bool Unthrottled { get; init; }

    /// <summary>Keep every frame's time, draw calls and phases, for a measuring run to report at its end. A game
    /// played for hours must not keep a growing record of its frames.</summary>
    public bool RecordsFrames { get; init; }

    public string PersistentDataPath { get; init; } = DataPaths.PersistentDataPath();

    public string ResourcesRoot { get; init; } = DataPaths.ResourcesPath;

    /// <summary>The font files of the text fallback chain, relative to the resources folder, first tried first.</summary>
    public IReadOnlyList<string> Fonts { get; init; } = ["fonts/DejaVuSans.ttf", "fonts/NotoSansCJKsc-Regular-Subset.otf"];
}

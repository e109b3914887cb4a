namespace Vexo.Engine.MonoGame;

/// <summary>How the window host paces its frames: a fixed step at the game's target frame rate when it set one
/// (without waiting for the display), else the display's refresh; a measuring run goes as fast as it can.</summary>
internal readonly record struct FramePacing(bool FixedTimeStep, bool VerticalSync, TimeSpan TargetElapsed)
{
    private static readonly TimeSpan s_default = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);

    public static FramePacing For(int targetFrameRate, bool unthrottled)
    {
        if (unthrottled)
        {
            return new FramePacing(false, false, s_default);
        }

        return targetFrameRate > 0
            ? new FramePacing(true, false, TimeSpan.FromTicks(TimeSpan.TicksPerSecond / targetFrameRate))
            : new FramePacing(true, true, s_default);
    }

    /// <summary>Whether a drawn frame waits for its swap until the next frame's update has run, the update overlapping
    /// the driver's work on the pixels. Only when the next frame starts at once: a window in the background sleeps
    /// between frames, and so does a paced loop that keeps up, and a frame held over a sleep would be shown late.</summary>
    /// <param name="isActive">Whether the window has the focus.</param>
    /// <param name="busy">The loop's work for a frame: from the start of this one's update to the end of its draw,
    /// with the last swap's time.</param>
    public bool OverlapsNextUpdate(bool isActive, TimeSpan busy) => isActive && (!FixedTimeStep || busy >= TargetElapsed);
}

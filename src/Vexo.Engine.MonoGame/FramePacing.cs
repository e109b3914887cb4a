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
}

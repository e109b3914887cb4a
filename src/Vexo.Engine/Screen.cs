namespace Vexo.Engine;

/// <summary>The running world's reference surface, which the game treats as its screen.</summary>
public static class Screen
{
    public static int Width => World.Require().Screen.Width;

    public static int Height => World.Require().Screen.Height;

    public static float Dpi => World.Require().Screen.Dpi;

    /// <summary>How long the display may stay idle before it dims, in seconds, or one of the
    /// <see cref="Device.SleepTimeout"/> values. Kept for the game to read; the desktop leaves the display's power
    /// settings to the system.</summary>
    public static int SleepTimeout
    {
        get => World.Require().Screen.SleepTimeout;
        set => World.Require().Screen.SleepTimeout = value;
    }
}

namespace Vexo.Engine.Device;

/// <summary>The size of the reference surface the game draws into (its "screen"), and of the window showing it.</summary>
public sealed class ScreenInfo
{
    internal ScreenInfo(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        WindowWidth = width;
        WindowHeight = height;
    }

    /// <summary>The surface width in pixels.</summary>
    public int Width { get; }

    /// <summary>The surface height in pixels.</summary>
    public int Height { get; }

    /// <summary>Dots per inch of the display.</summary>
    public float Dpi { get; internal set; } = 96f;

    /// <summary>The display's idle time-out as the game set it (<see cref="SleepTimeout"/>); not applied on the desktop.</summary>
    public int SleepTimeout { get; set; } = Device.SleepTimeout.SystemSetting;

    public int WindowWidth { get; private set; }

    public int WindowHeight { get; private set; }

    internal void SetWindowSize(int width, int height)
    {
        WindowWidth = width;
        WindowHeight = height;
    }
}

namespace Vexo.Engine.Device;

/// <summary>The special values of <see cref="Screen.SleepTimeout"/>.</summary>
public static class SleepTimeout
{
    /// <summary>The display never dims while the game runs.</summary>
    public const int NeverSleep = -1;

    /// <summary>The system's own setting.</summary>
    public const int SystemSetting = -2;
}

namespace Vexo.Content.Notifications;

/// <summary>How often a notification repeats; None for a single one.</summary>
[Flags]
public enum RepeatInterval
{
    None = 1,
    Era = 2,
    Year = 4,
    Month = 8,
    Day = 16,
    Hour = 32,
    Minute = 64,
    Second = 128,
    Week = 256,
    Weekday = 512,
    WeekdayOrdinal = 1024,
    Quarter = 2048,
}

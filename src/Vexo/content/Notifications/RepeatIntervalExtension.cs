namespace Vexo.Content.Notifications;

public static class RepeatIntervalExtension
{
    /// <summary>The length of one repeat; zero for the intervals that have no fixed length (Year among them).</summary>
    public static TimeSpan ToTimeSpan(this RepeatInterval repeatInterval) => repeatInterval switch
    {
        RepeatInterval.Era => TimeSpan.FromDays(36500),
        RepeatInterval.Month => TimeSpan.FromDays(30),
        RepeatInterval.Week => TimeSpan.FromDays(7),
        RepeatInterval.Day => TimeSpan.FromDays(1),
        RepeatInterval.Hour => TimeSpan.FromHours(1),
        RepeatInterval.Minute => TimeSpan.FromMinutes(1),
        RepeatInterval.Second => TimeSpan.FromSeconds(1),
        _ => TimeSpan.Zero,
    };
}

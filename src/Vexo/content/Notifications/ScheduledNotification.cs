namespace Vexo.Content.Notifications;

/// <summary>One kept notification of the desktop schedule, as "notifications.json" stores it.</summary>
public sealed class ScheduledNotification
{
    public int Id { get; set; }

    public string? Title { get; set; }

    public string? Text { get; set; }

    public string? Icon { get; set; }

    public bool IsSoundOn { get; set; }

    public bool IsVibrationOn { get; set; }

    public bool IsBigText { get; set; }

    /// <summary>When it is due, in Unix milliseconds.</summary>
    public long FireAtMs { get; set; }

    public bool IsRepeatable { get; set; }

    /// <summary>The repeat length in milliseconds; 0 when it does not repeat.</summary>
    public long RepeatInterval { get; set; }
}

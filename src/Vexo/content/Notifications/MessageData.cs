namespace Vexo.Content.Notifications;

/// <summary>One local notification: a new one with the same <see cref="Id"/> replaces the old.</summary>
public sealed class MessageData
{
    public int Id;
    public string? Title;
    public string? Message;

    /// <summary>The icon resource's name; may be null.</summary>
    public string? NotificationIconName;

    public bool IsSoundOn;
    public bool IsVibrationOn;

    /// <summary>Show the body in the expanded text style.</summary>
    public bool IsBigText;
}

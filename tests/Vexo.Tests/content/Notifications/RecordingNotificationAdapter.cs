/*
 * Stands in for a real notification adapter: each call only appends a line to Calls, so a test can
 * compare what reached the adapter and in what order.
 */
using Vexo.Content.Notifications;

namespace Vexo.Tests.Content.Notifications;

/// <summary>Writes each adapter call as a line ("send 1 60 None", "cancel 1", ...).</summary>
internal sealed class RecordingNotificationAdapter : INotificationAdapter
{
    public List<string> Calls { get; } = new();

    public void SendNotification(MessageData messageData, int secondsDelay, RepeatInterval repeatInterval) =>
        Calls.Add($"send {messageData.Id} {secondsDelay} {repeatInterval}");

    /// <summary>
    /// Cancelling by message and by id give the same line, so a test cannot tell which overload was
    /// called.
    /// </summary>
    public void CancelNotification(MessageData message) => Calls.Add($"cancel {message.Id}");

    public void CancelNotification(int notificationId) => Calls.Add($"cancel {notificationId}");

    public void CancelAllNotifications() => Calls.Add("cancel all");

    public void ClearNotification(MessageData message) => Calls.Add($"clear {message.Id}");

    public void ClearAllNotifications() => Calls.Add("clear all");
}

namespace Vexo.Content.Notifications;

/// <summary>Talks to the platform's notification service.</summary>
public interface INotificationAdapter
{
    void SendNotification(MessageData messageData, int secondsDelay, RepeatInterval repeatInterval);

    void CancelNotification(MessageData message);

    void CancelNotification(int notificationId);

    void CancelAllNotifications();

    /// <summary>Removes a notification that is already shown.</summary>
    void ClearNotification(MessageData message);

    void ClearAllNotifications();
}

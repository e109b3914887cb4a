using Vexo.Engine;

namespace Vexo.Content.Notifications;

/// <summary>
/// Where the game schedules and cancels its local notifications. Honours the player's switch: while it is off (and
/// inside an editor) nothing reaches the adapter. Main thread only.
/// </summary>
public static class LocalNotificationsWrapper
{
    /// <summary>The player's switch: 1 on, 0 off; on when absent.</summary>
    public const string NotificationsOnKey = "is_notifications_on";

    private static INotificationAdapter? _adapter;

    /// <summary>The adapter in use; the desktop one over the persistent folder unless one was set.</summary>
    public static INotificationAdapter NotificationAdapter
    {
        get => _adapter ??= new DesktopNotificationAdapter(Application.PersistentDataPath);
        set => _adapter = value;
    }

    public static bool IsSupported => !Application.IsEditor;

    public static bool IsNotificationsOn
    {
        get => Preferences.GetInt(NotificationsOnKey, 1) != 0;
        set => Preferences.SetInt(NotificationsOnKey, value ? 1 : 0);
    }

    private static bool IsActive => IsSupported && IsNotificationsOn;

    /// <summary>Schedules a notification <paramref name="secondsDelay"/> seconds from now; a delay of 0 or less
    /// only withdraws the one of the same id.</summary>
    public static void SendNotification(MessageData notification, int secondsDelay, RepeatInterval repeatInterval)
    {
        if (!IsActive)
        {
            return;
        }

        NotificationAdapter.CancelNotification(notification);
        if (secondsDelay > 0)
        {
            NotificationAdapter.SendNotification(notification, secondsDelay, repeatInterval);
        }
    }

    public static void CancelNotification(MessageData notification)
    {
        if (IsActive)
        {
            NotificationAdapter.CancelNotification(notification);
        }
    }

    public static void CancelNotification(int notificatioId)
    {
        if (IsActive)
        {
            NotificationAdapter.CancelNotification(notificatioId);
        }
    }

    /// <summary>Withdraws each notification of the list, one by one.</summary>
    public static void CancelAllNotifications(IEnumerable<MessageData> messages)
    {
        if (!IsActive)
        {
            return;
        }

        foreach (var message in messages)
        {
            NotificationAdapter.CancelNotification(message);
        }
    }

    public static void ClearNotification(MessageData notification)
    {
        if (IsActive)
        {
            NotificationAdapter.ClearNotification(notification);
        }
    }

    /// <summary>Forgets the adapter, once the schedule it was writing is on disk; for tests and a new world.</summary>
    internal static void Reset()
    {
        (_adapter as DesktopNotificationAdapter)?.WaitForWrites();
        _adapter = null;
    }
}

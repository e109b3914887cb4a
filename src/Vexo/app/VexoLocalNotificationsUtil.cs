using Vexo.Content.Notifications;
using Vexo.Core.App;
using Vexo.Engine;

namespace Vexo.App;

/// <summary>
/// The game's local notifications. Each message is built once per run, when first asked for, so its text stays in
/// the language loaded at that moment.
/// </summary>
public static class VexoLocalNotificationsUtil
{
    /// <summary>The preference of a user's launch count on this device, followed by the user id.</summary>
    public const string LaunchCountKey = "UserLaunchCount_UserId";

    /// <summary>How long after a first launch the first reminder comes.</summary>
    public const int AfterRegistrationSeconds = 3 * 3600;

    private static readonly List<MessageData> s_all = new();
    private static MessageData? s_livesRestored;
    private static MessageData? s_afterRegistration3Hours;
    private static (MessageData Message, int Seconds, RepeatInterval Repeat)[]? s_reminders;

    /// <summary>Every message built so far, in build order (cancelled together when notifications go off).</summary>
    public static IReadOnlyList<MessageData> All => s_all;

    /// <summary>Announces that the lives are full again.</summary>
    public static MessageData LivesRestored => s_livesRestored ??= BuildMessageData(1, "local_notification_lives_restored");

    /// <summary>Three hours after a user's first launch on this device.</summary>
    public static MessageData AfterRegistration3Hours => s_afterRegistration3Hours ??= BuildMessageData(2, "local_notification_retention_d_0");

    /// <summary>The retention reminders, each with its delay from a launch and its repetition, in id order.</summary>
    public static IReadOnlyList<(MessageData Message, int Seconds, RepeatInterval Repeat)> Reminders => s_reminders ??=
    [
        (BuildMessageData(3, "local_notification_retention_d_1"), 22 * 3600, RepeatInterval.None),
        (BuildMessageData(4, "local_notification_retention_d_2"), 47 * 3600, RepeatInterval.None),
        (BuildMessageData(5, "local_notification_retention_d_3"), 70 * 3600, RepeatInterval.None),
        (BuildMessageData(6, "local_notification_retention_d_7"), 7 * 86400, RepeatInterval.None),
        (BuildMessageData(7, "local_notification_retention_d_14"), 14 * 86400, RepeatInterval.None),
        (BuildMessageData(8, "local_notification_retention_d_21"), 21 * 86400, RepeatInterval.None),
        (BuildMessageData(9, "local_notification_retention_d_28"), 28 * 86400, RepeatInterval.Week),
    ];

    /// <summary>
    /// A user logged in: counts the launch in the user's own preference, schedules the three-hour reminder on the
    /// first launch (and withdraws it on the later ones), and moves every retention reminder to its delay from now.
    /// With notifications switched off the launch is still counted.
    /// </summary>
    public static void PlayerLaunch(int userId)
    {
        var key = LaunchCountKey + userId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var launches = Preferences.GetInt(key, 0);
        Preferences.SetInt(key, launches + 1);
        if (launches == 0)
        {
            LocalNotificationsWrapper.SendNotification(AfterRegistration3Hours, AfterRegistrationSeconds, RepeatInterval.None);
        }
        else
        {
            LocalNotificationsWrapper.CancelNotification(AfterRegistration3Hours);
        }

        foreach (var (message, seconds, repeat) in Reminders)
        {
            LocalNotificationsWrapper.SendNotification(message, seconds, repeat);
        }
    }

    /// <summary>The message of a random one of the keys prefix + 1, prefix + 2, ... that exist (prefix + 1 when none does).</summary>
    public static MessageData BuildRandomMessageData(int id, string keyPrefix)
    {
        var count = AppManager.GetInstance().Localization.GetCountKeys(keyPrefix);
        var number = count < 1 ? 1 : Random.Shared.Next(1, count + 1);
        return BuildMessageData(id, keyPrefix + number.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>A message titled with the product name, with sound, vibration and the expanded text style.</summary>
    public static MessageData BuildMessageData(int id, string textKey)
    {
        var message = new MessageData
        {
            Id = id,
            Title = Application.ProductName,
            Message = AppManager.GetInstance().Localization.GetTextByKey(textKey),
            IsSoundOn = true,
            IsVibrationOn = true,
            IsBigText = true,
        };
        s_all.Add(message);
        return message;
    }

    /// <summary>Forgets the built messages; for tests and a new language at a new start.</summary>
    internal static void Reset()
    {
        s_all.Clear();
        s_livesRestored = null;
        s_afterRegistration3Hours = null;
        s_reminders = null;
    }
}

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
    private static readonly List<MessageData> s_all = new();
    private static MessageData? s_livesRestored;

    /// <summary>Every message built so far, in build order (cancelled together when notifications go off).</summary>
    public static IReadOnlyList<MessageData> All => s_all;

    /// <summary>Announces that the lives are full again.</summary>
    public static MessageData LivesRestored => s_livesRestored ??= BuildMessageData(1, "local_notification_lives_restored");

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
    }
}

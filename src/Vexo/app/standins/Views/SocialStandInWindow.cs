using System.Numerics;
using Vexo.App.Names;
using Vexo.Engine;
using Vexo.Engine.Scene;
using Vexo.Ui.Toolkit;

namespace Vexo.App.StandIns;

/// <summary>
/// Stands in for the social windows (the connect window, the invitations, the lives exchange and the inbox) until
/// the social windows exist: a panel with the window's title and text and a close button. Their owner replaces them.
/// </summary>
public sealed class SocialStandInWindow : WindowBase
{
    public static readonly Color SocialColor = Color.FromBytes(48, 74, 140);

    /// <summary>The builders by view id.</summary>
    internal static IEnumerable<(string Id, Func<SceneObject> Build)> Builders =>
    [
        (ViewNames.SocialConnectWindow, () => Build(ViewNames.SocialConnectWindow, "social_connect_title", "social_connect_text")),
        (ViewNames.InviteFriendsWindow, () => Build(ViewNames.InviteFriendsWindow, "invite_friends_title", "social_stand_in_text")),
        (ViewNames.ExchangeLivesWindow, () => Build(ViewNames.ExchangeLivesWindow, "exchange_lives_title", "social_stand_in_text")),
        (ViewNames.MessagesWindow, () => Build(ViewNames.MessagesWindow, "messages_title", "social_stand_in_text")),
    ];

    private static SceneObject Build(string id, string titleKey, string textKey)
    {
        var panel = StandInViews.WindowPanel<SocialStandInWindow>(id, SocialColor, titleKey, textKey, out var window);
        window.CloseButton = StandInLayout.Button(panel, "Close", "close", new Vector2(0, -130), StandInLayout.ButtonColor);
        return window.SceneObject;
    }
}

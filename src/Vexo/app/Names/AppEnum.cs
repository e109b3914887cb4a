namespace Vexo.App.Names;

/// <summary>Application events on the context's shared dispatcher; the values are fixed.</summary>
public enum AppEnum
{
    ConnectSuccess = 0,
    ConnectCanceled = 1,
    ConnectFailed = 2,
    LoginComplete = 3,
    AskLifeCompleted = 4,
    AskLifeCanceled = 5,
    SendLifeCompleted = 6,
    SendLifeCanceled = 7,
    CollectMessageCompleted = 8,
    CollectMessageCanceled = 9,
    MessagesAdd = 10,
    InviteFriendsCompleted = 11,
    InviteFriendsCanceled = 12,
    ShareSocialCompleted = 13,
    ShareSocialCanceled = 14,
    ShareSocialFail = 15,

    /// <summary>The level screen plays the loss, closes the field and then dispatches the lose signal.</summary>
    ShowLevelFailResult = 16,

    /// <summary>The player's progress on the main maps changed.</summary>
    ChangeLevel = 17,
    LoadingProgress = 18,
    CommunityBonusCollected = 19,
}

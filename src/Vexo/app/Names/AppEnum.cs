namespace Vexo.App.Names;

/// <summary>Events of the context-wide dispatcher, where the windows' mediators and the start-up commands wait.</summary>
public enum AppEnum
{
    ConnectSuccess = 0,
    ConnectCanceled = 1,

    /// <summary>Payload: the error text.</summary>
    ConnectFailed = 2,
    LoginComplete = 3,

    /// <summary>Payload of 4 to 7: the friends' ids.</summary>
    AskLifeCompleted = 4,
    AskLifeCanceled = 5,
    SendLifeCompleted = 6,
    SendLifeCanceled = 7,

    /// <summary>Payload: the collected messages.</summary>
    CollectMessageCompleted = 8,
    CollectMessageCanceled = 9,

    /// <summary>Payload: the new messages after a receive; none after a collect.</summary>
    MessagesAdd = 10,
    InviteFriendsCompleted = 11,
    InviteFriendsCanceled = 12,
    ShareSocialCompleted = 13,
    ShareSocialCanceled = 14,
    ShareSocialFail = 15,
    ShowLevelFailResult = 16,

    /// <summary>Raised after a synchronisation and after the first win of a level.</summary>
    ChangeLevel = 17,
    LoadingProgress = 18,
    CommunityBonusCollected = 19,
}

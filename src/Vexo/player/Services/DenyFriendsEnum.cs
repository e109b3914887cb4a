namespace Vexo.Player.Services;

/// <summary>Deny-list changes; the payload is the friend's social id.</summary>
public enum DenyFriendsEnum
{
    FriendDenied = 0,
    FriendAvailable = 1,
}

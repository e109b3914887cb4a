namespace Vexo.Player.Social;

/// <summary>What a shared post is about; its name is the post's reason.</summary>
public enum ShareSocialType
{
    FriendBeatenScore = 0,
    EpisodeCompleted = 1,
    CharacterUnlocked = 2,
}

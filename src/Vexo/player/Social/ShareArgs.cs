namespace Vexo.Player.Social;

/// <summary>The options of the episode-completed and character-unlocked windows.</summary>
public class ShareArgs
{
    public ShareSocialType Type { get; set; }

    public int CharacterId { get; set; }

    public int EpisodeId { get; set; }
}

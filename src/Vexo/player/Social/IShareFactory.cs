namespace Vexo.Player.Social;

/// <summary>Builds the posts that the share windows hand to the share command.</summary>
public interface IShareFactory
{
    /// <summary>A new post of the type; <paramref name="values"/>' first entry is the episode or the character id.</summary>
    ShareVo CreateShareVo(ShareSocialType type, params int[] values);
}

using Vexo.Player.Models;

namespace Vexo.Player.Social;

/// <summary>
/// The player's friends as last read from the network. Every id seen stays findable for the whole run, even after
/// the lists are replaced. Main thread only.
/// </summary>
public sealed class FriendsManager
{
    private readonly Dictionary<string, ISocialUserVo> _friends = new(StringComparer.Ordinal);
    private List<ISocialUserVo> _notAppFriends = new();
    private List<ISocialUserVo> _appFriends = new();

    /// <summary>Friends who have the game; setting marks each of them so.</summary>
    public List<ISocialUserVo> AppFriends
    {
        get => _appFriends;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            foreach (var user in value)
            {
                user.IsInstall = true;
            }

            Remember(value);
            _appFriends = value;
        }
    }

    /// <summary>Friends who can be invited (they do not have the game).</summary>
    public List<ISocialUserVo> NotAppFriends
    {
        get => _notAppFriends;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            Remember(value);
            _notAppFriends = value;
        }
    }

    /// <summary>A new list: the invitable friends first, then those with the game.</summary>
    public List<ISocialUserVo> AllFriends => [.. _notAppFriends, .. _appFriends];

    public List<string> AppFriendsIds => Ids(_appFriends);

    public List<string> NotAppFriendsIds => Ids(_notAppFriends);

    public List<string> AllFriendsIds => Ids(AllFriends);

    public ISocialUserVo? GetFriendById(string? id) => id != null && _friends.TryGetValue(id, out var user) ? user : null;

    // An id already known keeps its first object.
    private void Remember(List<ISocialUserVo> users)
    {
        foreach (var user in users)
        {
            if (user.Id != null)
            {
                _friends.TryAdd(user.Id, user);
            }
        }
    }

    private static List<string> Ids(List<ISocialUserVo> users)
    {
        var ids = new List<string>(users.Count);
        foreach (var user in users)
        {
            if (user.Id != null)
            {
                ids.Add(user.Id);
            }
        }

        return ids;
    }
}

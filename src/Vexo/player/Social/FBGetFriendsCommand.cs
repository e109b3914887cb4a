/*
 * Loads two friend lists from the graph, one request after the other, and stores each in the
 * wrapper's FriendsManager. Execute asks for invitable friends, and their answer triggers the
 * request for friends with the game. Both answers go through Parse, and the command completes only
 * after the second list is stored.
 */
using Vexo.Player.Models;
using Vexo.Player.Social.Sdk;
using Vexo.Ui.Toolkit;

namespace Vexo.Player.Social;

/// <summary>Reads the invitable friends, then the friends with the game, into the wrapper's friends store.</summary>
public sealed class FBGetFriendsCommand : SocialCommandBase
{
    // Only the first page is read: at most 1000 friends of each kind.
    public const string InvitableFriendsQuery = "/me/invitable_friends?fields=name,picture.width(128).height(128)&limit=1000";
    public const string AppFriendsQuery = "/me/friends?fields=name,picture.width(128).height(128)&limit=1000";

    private readonly FBSocialWrapper _wrapper;

    public FBGetFriendsCommand(FBSocialWrapper wrapper)
    {
        _wrapper = wrapper;
    }

    public override void Execute() =>
        _wrapper.Sdk.GraphRequest(InvitableFriendsQuery, SocialHttpMethod.Get, null, OnInvitableFriends);

    private void OnInvitableFriends(SocialGraphResult result)
    {
        if (result.IsError)
        {
            Error(3, result.Error);
            return;
        }

        // Stored before the second request, so this list stays replaced even if that request
        // fails; error code 3 or 4 tells which one failed.
        _wrapper.FriendsManager.NotAppFriends = Parse(result.ResultDictionary);
        _wrapper.Sdk.GraphRequest(AppFriendsQuery, SocialHttpMethod.Get, null, OnAppFriends);
    }

    private void OnAppFriends(SocialGraphResult result)
    {
        if (result.IsError)
        {
            Error(4, result.Error);
            return;
        }

        _wrapper.FriendsManager.AppFriends = Parse(result.ResultDictionary);
        Complete();
    }

    /// <summary>The users under "data", in the answer's order; names in right-to-left script are reversed.</summary>
    private List<ISocialUserVo> Parse(IReadOnlyDictionary<string, object?>? answer)
    {
        var users = new List<ISocialUserVo>();
        // A missing or mistyped "data" gives an empty list, never null, which the FriendsManager
        // setters would reject.
        foreach (var element in GraphValues.List(answer, "data") ?? [])
        {
            if (element is not IReadOnlyDictionary<string, object?> entry)
            {
                continue;
            }

            var name = GraphValues.Text(entry, "name");
            if (name != null && TextUtils.RightToLeftText(name))
            {
                name = TextUtils.Reverse(name);
            }

            var user = _wrapper.NewUser();
            user.Id = GraphValues.Text(entry, "id");
            // Uses the FullName setter of FBSocialUserVo, which splits at the first blank: "Ann
            // Lee Ray" gives "Ann" and "Lee Ray". Any reversal must come before this.
            user.FullName = name;
            // Without a url PhotoUrl stays unset, and its getter can then build the default
            // picture from Id.
            if (GraphValues.Text(GraphValues.Map(GraphValues.Map(entry, "picture"), "data"), "url") is { } url)
            {
                user.PhotoUrl = url;
            }

            users.Add(user);
        }

        return users;
    }
}

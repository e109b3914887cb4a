/*
 * Covers the process-wide SocialWrapper holder, the wrapper's default permissions and
 * FriendsManager's lookup by id. The holder is static, so the class resets it before and after
 * each test; otherwise a wrapper created in one would make the next Create fail.
 */
using Vexo.Player.Social;

namespace Vexo.Tests.Player.Social;

public sealed class SocialWrapperTests : IDisposable
{
    public SocialWrapperTests() => SocialWrapper.Reset();

    public void Dispose() => SocialWrapper.Reset();

    [Fact]
    public void GetInstance_BeforeCreate_IsAProgrammingError()
    {
        Assert.False(SocialWrapper.IsInitialized);
        var e = Assert.Throws<InvalidOperationException>(SocialWrapper.GetInstance);
        Assert.Equal("SocialWrapper isn't initialized", e.Message);
    }

    [Fact]
    public void Create_Twice_KeepsTheFirstAndFails()
    {
        var first = new FBSocialWrapper();
        SocialWrapper.Create(first);

        var e = Assert.Throws<InvalidOperationException>(() => SocialWrapper.Create(new FBSocialWrapper()));

        Assert.Equal("SocialWrapper already created", e.Message);
        Assert.Same(first, SocialWrapper.GetInstance());
    }

    [Fact]
    public void NoPermissionList_AsksTheDefaultOnesInOrder()
    {
        Assert.Equal(["public_profile", "user_friends", "email"], new FBSocialWrapper().Permissions);
        Assert.Equal(["email"], new FBSocialWrapper(["email"]).Permissions);
    }

    [Fact]
    public void FriendsManager_KeepsEveryIdSeen_AndMarksAppFriends()
    {
        var friends = new FriendsManager();
        friends.NotAppFriends = [new SocialUserVo { Id = "a" }, new SocialUserVo { Id = "b" }];
        var newer = new SocialUserVo { Id = "b" };
        friends.AppFriends = [new SocialUserVo { Id = "c" }];

        // This replaces the invitable list but not the lookup: "a" can still be found, and "b"
        // still leads to the object first seen. AllFriendsIds follows the current lists only,
        // hence b and c without a.
        friends.NotAppFriends = [newer];

        Assert.NotNull(friends.GetFriendById("a"));
        Assert.NotSame(newer, friends.GetFriendById("b"));
        Assert.True(friends.GetFriendById("c")!.IsInstall);
        Assert.Equal(["b", "c"], friends.AllFriendsIds);
        Assert.Null(friends.GetFriendById("zz"));
    }
}

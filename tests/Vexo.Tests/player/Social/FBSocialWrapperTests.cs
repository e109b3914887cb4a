/*
 * Runs FBSocialWrapper through start, login, reading the current user with both friend lists, and
 * logout, over a ScriptedSocialSdk. The SDK keeps two records: Calls for start, login and logout,
 * and GraphRequests for reads, so a test can check the order in one and the absence of entries in
 * the other. Answers come at once on the calling thread unless InitAtOnce is off, in which case
 * FinishInit must follow Initialize. Callback texts gather in _heard, with error codes telling the
 * failed step: 0 for the start, 1 for login, 2 for the user, 3 and 4 for the friend lists.
 */
using Vexo.Player.Social;
using Vexo.Player.Social.Sdk;

namespace Vexo.Tests.Player.Social;

/// <summary>The wrapper over a scripted SDK: start, login, the current user and the friends.</summary>
public sealed class FBSocialWrapperTests
{
    private readonly ScriptedSocialSdk _sdk = new();
    private readonly FBSocialWrapper _wrapper;
    private readonly List<string> _heard = new();

    public FBSocialWrapperTests()
    {
        // The host ends in a slash, yet the picture address expected below has a single one after
        // it. Every other key reads as null, which leaves this wrapper without an AppUrl.
        _wrapper = new FBSocialWrapper(sdk: _sdk,
            settings: SocialNetworkSettings.Read(k => k == SocialNetworkSettings.GraphHostKey ? "https://graph.example.net/" : null));
    }

    private SocialErrorDelegate OnError(string who) => (code, text) => _heard.Add($"{who} error {code}: {text}");

    [Fact]
    public void Initialize_AskedTwiceWhileStarting_TellsBothCallers_AndReportsOneActivation()
    {
        // Holding the start open lets the second Initialize arrive while the first is pending; it
        // must join the waiting callers, since only one "Init" may be recorded.
        _sdk.InitAtOnce = false;

        _wrapper.Initialize(() => _heard.Add("first"), OnError("first"));
        _wrapper.Initialize(() => _heard.Add("second"), OnError("second"));
        _sdk.FinishInit(true);

        Assert.Equal(["first", "second"], _heard);
        Assert.Equal(["Init", "ActivateApp"], _sdk.Calls);
    }

    [Fact]
    public void Initialize_EndingWithoutTheSdkReady_FailsEveryCallerWithCodeZero()
    {
        _sdk.InitAtOnce = false;

        _wrapper.Initialize(() => _heard.Add("first"), OnError("first"));
        _wrapper.Initialize(() => _heard.Add("second"), OnError("second"));
        // The SDK runs the same completion callback on failure, so the wrapper can tell the
        // outcome only from IsInitialized.
        _sdk.FinishInit(false);

        Assert.Equal([$"first error 0: {FBSocialWrapper.NotInitialised}", $"second error 0: {FBSocialWrapper.NotInitialised}"], _heard);
        Assert.DoesNotContain("ActivateApp", _sdk.Calls);
    }

    [Fact]
    public void Initialize_WhenStartingThrows_FailsWithCodeZeroAndTheMessage_AndCanStartAgain()
    {
        // The exception leaves the SDK without a stored callback. The second call can succeed only
        // if the wrapper has ended its pending start, and the single "done" shows that the failed
        // caller was no longer waiting.
        _sdk.InitThrows = new InvalidOperationException("no sdk");

        _wrapper.Initialize(() => _heard.Add("done"), OnError("init"));
        _sdk.InitThrows = null;
        _wrapper.Initialize(() => _heard.Add("done"), OnError("init"));

        Assert.Equal(["init error 0: no sdk", "done"], _heard);
    }

    [Fact]
    public void Login_WhileLoggedIn_CompletesAtOnceWithoutAskingTheSdk()
    {
        _sdk.IsLoggedIn = true;

        _wrapper.Login(() => _heard.Add("done"), () => _heard.Add("cancel"), OnError("login"));

        Assert.Equal(["done"], _heard);
        Assert.Empty(_sdk.Calls);
    }

    [Theory]
    [InlineData(null, false, "done")]
    [InlineData(null, true, "cancel")]
    [InlineData("denied", false, "login error 1: denied")]
    public void Login_AnswersByTheSdksResult(string? error, bool cancelled, string expected)
    {
        _sdk.LoginAnswer = new SocialResult { Error = error, Cancelled = cancelled };

        _wrapper.Login(() => _heard.Add("done"), () => _heard.Add("cancel"), OnError("login"));

        Assert.Equal([expected], _heard);
        Assert.Equal(["Login:public_profile,user_friends,email"], _sdk.Calls);
    }

    [Fact]
    public void GetCurrentUserInfo_ReadsMeWithItsFields_ThenBothFriendLists_BeforeCompleting()
    {
        // This friend brings a picture address of its own, whereas the one in the second list has
        // none, so both sources of PhotoUrl are covered.
        _sdk.MeJson = """{"id":"u1","first_name":"Ann","last_name":"Lee","gender":"male","email":"a@example.net"}""";
        _sdk.InvitableFriendsJson = """{"data":[{"id":"f1","name":"Bo Ray","picture":{"data":{"url":"https://cdn.example.net/f1.png"}}}],"paging":{"next":"https://graph.example.net/next"}}""";
        _sdk.AppFriendsJson = """{"data":[{"id":"f2","name":"Cy"}]}""";

        _wrapper.GetCurrentUserInfo(() => _heard.Add("done"), OnError("user"));

        Assert.Equal(["done"], _heard);
        // The order matters: the user is read first, then the invitable friends, then those who
        // already play.
        Assert.Equal(["/me", FBGetFriendsCommand.InvitableFriendsQuery, FBGetFriendsCommand.AppFriendsQuery],
            _sdk.GraphRequests.Select(r => r.Query));
        Assert.Equal("id,first_name,last_name,gender,link,email", _sdk.GraphRequests[0].Form!["fields"]);
        Assert.All(_sdk.GraphRequests, r => Assert.Equal(SocialHttpMethod.Get, r.Method));
        var me = _wrapper.CurrentPlayer;
        Assert.Equal(("u1", "Ann", "Lee", "a@example.net", 1), (me.Id, me.FirstName, me.LastName, me.Email, me.Gender));
        Assert.True(_wrapper.IsConnected);

        var invitable = Assert.Single(_wrapper.FriendsManager.NotAppFriends);
        Assert.Equal(("Bo", "Ray", "https://cdn.example.net/f1.png", false), (invitable.FirstName, invitable.LastName, invitable.PhotoUrl, invitable.IsInstall));
        var player = Assert.Single(_wrapper.FriendsManager.AppFriends);
        // Without a picture in the answer, the address is built from the graph host and the id
        // "f2".
        Assert.Equal(("Cy", "https://graph.example.net/f2/picture?type=large", true), (player.FirstName, player.PhotoUrl, player.IsInstall));
    }

    [Theory]
    [InlineData("", 2)]
    [InlineData("female", 2)]
    [InlineData("male", 1)]
    public void GetCurrentUserInfo_GenderIsOneForMaleAndTwoForAnyOtherReport(string gender, int expected)
    {
        // With two dollar signs only the doubled braces are filled in; the single ones are JSON
        // text. An empty gender still counts as a report and gives 2.
        _sdk.MeJson = $$"""{"id":"u1","gender":"{{gender}}"}""";

        _wrapper.GetCurrentUserInfo(null, null);

        Assert.Equal(expected, _wrapper.CurrentPlayer.Gender);
    }

    [Fact]
    public void FriendNames_InRightToLeftScript_AreReversedBeforeTheSplit()
    {
        _sdk.AppFriendsJson = """{"data":[{"id":"f1","name":"אבג דהו"}]}""";

        _wrapper.GetFriends(null, null);

        var friend = Assert.Single(_wrapper.FriendsManager.AppFriends);
        // The whole name is reversed before it is split, so the order of the words turns round
        // too: the last word, reversed, becomes the first name.
        Assert.Equal(("והד", "גבא"), (friend.FirstName, friend.LastName));
    }

    [Fact]
    public void ExpiredSession_LogsOutAndAsksOnceMore()
    {
        // One queued error with code 190 meets the first request only; the repeated one finds the
        // queue empty and gets the normal user JSON.
        _sdk.GraphOverrides["/me"] = new([ScriptedSocialSdk.GraphError("expired", 190)]);

        _wrapper.GetCurrentUserInfo(() => _heard.Add("done"), OnError("user"));

        Assert.Equal(["done"], _heard);
        Assert.Equal(["LogOut"], _sdk.Calls);
        Assert.Equal(2, _sdk.GraphRequests.Count(r => r.Query == "/me"));
    }

    [Fact]
    public void ExpiredSession_Twice_FailsWithCodeTwo_WithoutAThirdRequest()
    {
        _sdk.GraphOverrides["/me"] = new([ScriptedSocialSdk.GraphError("expired", 190), ScriptedSocialSdk.GraphError("expired again", 190)]);

        _wrapper.GetCurrentUserInfo(() => _heard.Add("done"), OnError("user"));

        Assert.Equal(["user error 2: expired again"], _heard);
        // The total covers all queries, so it also proves that no friend list was asked for after
        // the second failure.
        Assert.Equal(2, _sdk.GraphRequests.Count);
        Assert.False(_wrapper.IsConnected);
    }

    [Theory]
    [InlineData("/me", 2)]
    [InlineData(FBGetFriendsCommand.InvitableFriendsQuery, 3)]
    [InlineData(FBGetFriendsCommand.AppFriendsQuery, 4)]
    public void AFailingRead_FailsWithItsCode(string query, int code)
    {
        // Code 100, unlike 190, causes neither a logout nor a second try, so Calls stays empty and
        // the error text is passed on unchanged.
        _sdk.GraphOverrides[query] = new([ScriptedSocialSdk.GraphError("broken", 100)]);

        _wrapper.GetCurrentUserInfo(() => _heard.Add("done"), OnError("user"));

        Assert.Equal([$"user error {code}: broken"], _heard);
        Assert.Empty(_sdk.Calls);
    }

    [Fact]
    public void AnAnswerWithoutAUserId_FailsWithCodeTwo()
    {
        // The request itself succeeds here; the missing id alone makes it fail, with the same code
        // as a failed user read.
        _sdk.MeJson = """{"first_name":"Ann"}""";

        _wrapper.GetCurrentUserInfo(() => _heard.Add("done"), OnError("user"));

        Assert.Equal("user error 2: The social network's answer names no user.", Assert.Single(_heard));
        Assert.False(_wrapper.IsConnected);
    }

    [Fact]
    public void Logout_LogsTheSdkOut_AndTheUserCountsAsNotRead()
    {
        // Both callbacks may be null. The default answer names a user, so this read connects the
        // wrapper and gives the logout something to undo.
        _wrapper.GetCurrentUserInfo(null, null);

        _wrapper.Logout();

        Assert.False(_wrapper.IsConnected);
        Assert.Equal(["LogOut"], _sdk.Calls);
    }

    [Fact]
    public void AppUrl_IsThePageHostFollowedByTheApplicationId()
    {
        // A second wrapper is needed because the shared one has no page host; 4242 is the scripted
        // SDK's AppId.
        var wrapper = new FBSocialWrapper(sdk: _sdk, settings: SocialNetworkSettings.Read(k => k == SocialNetworkSettings.AppPageHostKey ? "https://apps.example.net" : null));

        Assert.Equal("https://apps.example.net/4242", wrapper.AppUrl);
        Assert.Null(_wrapper.AppUrl);
    }
}

/*
 * Drives FBSocialWrapper's invitation and share calls against a ScriptedSocialSdk, then checks
 * which callbacks ran and what reached the SDK. The callbacks append short texts to _heard, so
 * comparing that one list shows both which outcome was reported and that no other was. Invitation
 * dialogs answer at once from the DialogOutcomes queue, while a share dialog's callback stays in
 * PendingShare until the test invokes it. xUnit builds a new instance for each test case, so SDK,
 * wrapper and list start fresh.
 */
using Vexo.Player.Social;
using Vexo.Player.Social.Sdk;

namespace Vexo.Tests.Player.Social;

/// <summary>Invitations in dialogs of at most fifty, and shares with one outcome each.</summary>
public sealed class FBInviteAndShareTests
{
    private readonly ScriptedSocialSdk _sdk = new();
    private readonly FBSocialWrapper _wrapper;
    private readonly List<string> _heard = new();

    public FBInviteAndShareTests() => _wrapper = new FBSocialWrapper(sdk: _sdk);

    private static List<string> Ids(int count) => Enumerable.Range(1, count).Select(i => "f" + i).ToList();

    private void Invite(List<string> to) => _wrapper.InviteFriends(
        new InviteUserVO { To = to, Message = "m", Title = "t", Args = "a" },
        ids => _heard.Add("sent " + ids.Count()), () => _heard.Add("cancel"), (code, text) => _heard.Add($"error {code}: {text}"));

    [Theory]
    [InlineData(1, new[] { 1 })]
    [InlineData(50, new[] { 50 })]
    [InlineData(51, new[] { 50, 1 })]
    [InlineData(120, new[] { 50, 50, 20 })]
    public void Recipients_GoOutInDialogsOfAtMostFifty(int count, int[] batches)
    {
        var to = Ids(count);

        Invite(to);

        Assert.Equal(batches, _sdk.Dialogs.Select(d => d.To.Count));
        // The expected ids are built anew because the wrapper works on the caller's own list and
        // leaves it empty, as the last assertion checks.
        Assert.Equal(Ids(count), _sdk.Dialogs.SelectMany(d => d.To));
        Assert.All(_sdk.Dialogs, d => Assert.Equal(("m", "t", "a", 50), (d.Message, d.Title, d.Data, d.MaxRecipients)));
        // With no outcome queued, each dialog sends to all its recipients; 120 ids go out as 50,
        // 50 and 20 and are reported once, as "sent 120".
        Assert.Equal(["sent " + count], _heard);
        Assert.Empty(to);
    }

    [Fact]
    public void ACancelInTheSecondDialog_CompletesWithTheFirstDialogsIds_AndDropsTheRest()
    {
        // Only two of the fifty offered ids are answered, so "sent 2" proves that the count comes
        // from the SDK's answer and not from the recipients.
        _sdk.DialogOutcomes.Enqueue(_ => ScriptedSocialSdk.Sent("f1", "f7"));
        _sdk.DialogOutcomes.Enqueue(_ => new SocialAppRequestResult { Cancelled = true });

        Invite(Ids(120));

        Assert.Equal(["sent 2"], _heard);
        Assert.Equal(2, _sdk.Dialogs.Count);
    }

    [Theory]
    [InlineData(null, true, "cancel")]
    [InlineData("no dialog", false, "error 2: no dialog")]
    public void AFirstDialogThatSendsNothing_CallsTheCancelOrErrorCallback(string? error, bool cancelled, string expected)
    {
        _sdk.DialogOutcomes.Enqueue(_ => new SocialAppRequestResult { Error = error, Cancelled = cancelled });

        // Sixty ids would need two dialogs, so a single recorded one shows that the run stops at
        // the first failure.
        Invite(Ids(60));

        Assert.Equal([expected], _heard);
        Assert.Single(_sdk.Dialogs);
    }

    [Fact]
    public void ADialogReportingNoIds_CompletesWithAnEmptyList()
    {
        _sdk.DialogOutcomes.Enqueue(_ => new SocialAppRequestResult());

        Invite(Ids(3));

        Assert.Equal(["sent 0"], _heard);
    }

    private void Share(ShareVo post) => _wrapper.Share(post, () => _heard.Add("done"), () => _heard.Add("cancel"),
        (code, text) => _heard.Add($"error {code}: {text}"));

    [Theory]
    [InlineData(null, false, "done")]
    [InlineData(null, true, "cancel")]
    [InlineData("refused", false, "error 2: refused")]
    public void Share_ReportsTheDialogsOutcome(string? error, bool cancelled, string expected)
    {
        Share(new ShareVo { Link = "https://share.example.net/x.html" });

        // ShareLink only stores the callback, so PendingShare is null until Share has run.
        _sdk.PendingShare!(new SocialResult { Error = error, Cancelled = cancelled });

        Assert.Equal([expected], _heard);
        Assert.Equal(["ShareLink:https://share.example.net/x.html"], _sdk.Calls);
    }

    [Fact]
    public void Share_ResumedBeforeTheDialogAnswers_ReportsOneCancelOnly()
    {
        Share(new ShareVo { Link = "https://share.example.net/x.html" });

        // This first call must produce the cancel: had the share still been open, the successful
        // answer on the next line would have added "done".
        _wrapper.PauseApp();
        _sdk.PendingShare!(new SocialResult());
        _wrapper.PauseApp();

        Assert.Equal(["cancel"], _heard);
    }

    [Fact]
    public void Share_AnsweredBeforeAResume_IsNotCancelledByIt()
    {
        Share(new ShareVo { Link = "https://share.example.net/x.html" });

        _sdk.PendingShare!(new SocialResult());
        _wrapper.PauseApp();

        Assert.Equal(["done"], _heard);
    }

    [Fact]
    public void HiddenShare_PostsTheLinkToTheFeed()
    {
        Share(new ShareVo { Link = "https://share.example.net/x.html", Hidden = true });

        // The scripted SDK answers this query at once with an empty object, so "done" arrives
        // without any dialog to answer.
        var request = Assert.Single(_sdk.GraphRequests);
        Assert.Equal(("me/feed", SocialHttpMethod.Post, "https://share.example.net/x.html"), (request.Query, request.Method, request.Form!["link"]));
        Assert.Equal(["done"], _heard);
    }
}

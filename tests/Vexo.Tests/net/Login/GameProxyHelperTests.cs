/*
 * Checks the driver that decides whether a failed game request is sent again, sent after a new
 * login, or given up. Run builds a real GameProxy over a ScriptedSender, and GameProxyHelper calls
 * it through a delegate, so the action chosen by the proxy steers the helper. Sleeping and logging
 * in are delegates as well: they only record the call, so no test really waits. The client info is
 * shared by all these parts and carries the status and the attempt count.
 */
using Tarvisk.Core.Types;
using Tarvisk.NetworkClient;
using Vexo.Tests.Net.Client;

namespace Vexo.Tests.Net.Login;

public class GameProxyHelperTests
{
    /// <summary>
    /// The number 101 is in the list Run gives the helper, which is what makes this request
    /// non-repeatable.
    /// </summary>
    [Tarvisk.Core.Attributes.NetworkMethod(101)]
    private sealed class NonRepeatableRequest : IRequest
    {
    }

    private readonly List<int> _sleeps = new();
    private readonly ClientInfoModel _info = new("3", "1.0", "install", AuthType.Guest) { CurrentClientStatus = ClientStatus.Logged };
    private int _reLogins;

    /// <summary>Runs the driver as the manager does with the game's values (2 attempts, 5 s); the server answers from the script.</summary>
    private (GameResponseModel Result, int Sends) Run(IRequest request, bool reLoginSucceeds, params int[] statuses)
    {
        var sends = 0;
        var sender = new ScriptedSender((_, _) =>
        {
            // The last status repeats once the script runs out. With 404 and 1, the first send
            // gets 404 and later ones get 1.
            var status = statuses[Math.Min(sends++, statuses.Length - 1)];
            return status == 1 ? ScriptedSender.Ok(104, new ProfileResponseDto()) : ScriptedSender.Failed(104, status);
        });
        var proxy = new GameProxy(sender, 5, 2);
        // The proxy holds seconds and the helper takes milliseconds, so 5 becomes the 5000 seen in
        // _sleeps.
        var helper = new GameProxyHelper(proxy.MaxAttempts, proxy.IntervalSeconds * 1000, [1, 101, 102, 50], _sleeps.Add);
        var result = helper.Send(() => proxy.Send(request, _info, null, false), () =>
        {
            _reLogins++;
            // The helper must have reset the status before it asks for a login, because a client
            // still marked as logged would skip it.
            Assert.Equal(ClientStatus.NonAuthenticated, _info.CurrentClientStatus);
            _info.CurrentClientStatus = reLoginSucceeds ? ClientStatus.Logged : ClientStatus.NonAuthenticated;
        }, new QueueRequestModel(request, null, null, false), _info);
        return (result, sends);
    }

    /// <summary>
    /// In the 521 row the third status stays unused: two sends with one wait between them exhaust
    /// the attempts, and 521 is the final result. The rows with -1, 0 and 500 end after one send.
    /// </summary>
    [Theory]
    [InlineData(new[] { 530, 530 }, 2, 530, 1)]
    [InlineData(new[] { 404, 1 }, 2, 1, 1)]
    [InlineData(new[] { 521, 521, 521 }, 2, 521, 1)]
    [InlineData(new[] { -1 }, 1, -1, 0)]
    [InlineData(new[] { 0 }, 1, 0, 0)]
    [InlineData(new[] { 500 }, 1, 500, 0)]
    [InlineData(new[] { 1 }, 1, 1, 0)]
    public void Retry_statuses_wait_once_and_resend_once(int[] statuses, int sends, int finalStatus, int waits)
    {
        var (result, sent) = Run(new ProfileRequestDto(), true, statuses);

        Assert.Equal((sends, finalStatus), (sent, result.Status));
        Assert.Equal(Enumerable.Repeat(5000, waits), _sleeps);
        Assert.Equal(0, _reLogins);
        Assert.Equal(0, _info.Attempt);
    }

    [Theory]
    [InlineData(529)]
    [InlineData(520)]
    [InlineData(534)]
    public void Login_statuses_log_in_again_and_resend_at_once(int status)
    {
        var (result, sends) = Run(new ProfileRequestDto(), true, status, 1);

        Assert.Equal((2, 1, 1), (sends, result.Status, _reLogins));
        Assert.Empty(_sleeps);
        Assert.True(result.IsSuccess);
    }

    /// <summary>
    /// The scripted 1 is never reached. The re-login leaves the client unauthenticated, so the 529
    /// result is returned with its action changed to None and the attempt count back at 0.
    /// </summary>
    [Fact]
    public void A_failed_re_login_makes_the_first_result_final()
    {
        var (result, sends) = Run(new ProfileRequestDto(), false, 529, 1);

        Assert.Equal((1, 529, 1), (sends, result.Status, _reLogins));
        Assert.Equal(RequiredAction.None, result.Action);
        Assert.False(result.IsSuccess);
        Assert.Equal(0, _info.Attempt);
    }

    [Fact]
    public void A_non_repeatable_method_is_sent_once()
    {
        // Status 530 would normally cause a wait and a resend, so the single send here is due to
        // the method number alone.
        var (result, sends) = Run(new NonRepeatableRequest(), true, 530, 1);

        Assert.Equal((1, 530), (sends, result.Status));
        Assert.Empty(_sleeps);
    }

    [Fact]
    public void The_resend_is_marked_as_a_retry_on_the_wire()
    {
        var attempts = new List<int>();
        var sender = new ScriptedSender((_, info) =>
        {
            // The count is read during the send, because the helper sets it back to 0 afterwards.
            attempts.Add(info.Attempt);
            return ScriptedSender.Failed(104, 530);
        });
        var proxy = new GameProxy(sender, 5, 2);
        var helper = new GameProxyHelper(2, 5000, [], _sleeps.Add);

        helper.Send(() => proxy.Send(new ProfileRequestDto(), _info, null, false), () => { }, new QueueRequestModel(new ProfileRequestDto(), null, null, false), _info);

        Assert.Equal([0, 1], attempts);
    }
}

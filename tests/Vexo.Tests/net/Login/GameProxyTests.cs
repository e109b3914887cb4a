/*
 * Checks how GameProxy turns the outcome of one exchange into the action its caller should take,
 * and how it opens a session. The script of a ScriptedSender returns a chosen status or session
 * answer, and the proxy is built with a 5 second interval and 2 attempts. The action depends on
 * the error flag, the status and the attempt count in the client info.
 */
using Tarvisk.Core.Types;
using Tarvisk.NetworkClient;
using Vexo.Net.Messages;
using Vexo.Tests.Net.Client;

namespace Vexo.Tests.Net.Login;

public class GameProxyTests
{
    /// <summary>
    /// For a retry status the attempt count matters against the limit of 2: status 10 at attempt 1
    /// gives Retry, 531 at attempt 2 gives Login and 530 at attempt 3 gives None. A login status
    /// ignores the count, as 529 at attempt 5 shows. Statuses outside the known groups, such as -2,
    /// 11 or 537, are treated as Retry.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, RequiredAction.None)]
    [InlineData(0, 0, RequiredAction.None)]
    [InlineData(8, 0, RequiredAction.None)]
    [InlineData(500, 0, RequiredAction.None)]
    [InlineData(202, 0, RequiredAction.None)]
    [InlineData(532, 0, RequiredAction.None)]
    [InlineData(533, 0, RequiredAction.None)]
    [InlineData(535, 0, RequiredAction.None)]
    [InlineData(536, 0, RequiredAction.None)]
    [InlineData(9, 0, RequiredAction.Login)]
    [InlineData(520, 0, RequiredAction.Login)]
    [InlineData(529, 5, RequiredAction.Login)]
    [InlineData(534, 0, RequiredAction.Login)]
    [InlineData(4, 0, RequiredAction.Retry)]
    [InlineData(10, 1, RequiredAction.Retry)]
    [InlineData(404, 0, RequiredAction.Retry)]
    [InlineData(521, 0, RequiredAction.Retry)]
    [InlineData(528, 0, RequiredAction.Retry)]
    [InlineData(530, 0, RequiredAction.Retry)]
    [InlineData(531, 2, RequiredAction.Login)]
    [InlineData(530, 3, RequiredAction.None)]
    [InlineData(-2, 0, RequiredAction.Retry)]
    [InlineData(11, 0, RequiredAction.Retry)]
    [InlineData(201, 0, RequiredAction.Retry)]
    [InlineData(203, 0, RequiredAction.Retry)]
    [InlineData(519, 0, RequiredAction.Retry)]
    [InlineData(537, 0, RequiredAction.Retry)]
    public void Failed_exchanges_get_the_action_of_their_status(int status, int attempt, RequiredAction expected)
    {
        var proxy = new GameProxy(new ScriptedSender((_, _) => ScriptedSender.Failed(104, status)), 5, 2);
        var info = new ClientInfoModel("3", "1.0", "install", AuthType.Guest) { Attempt = attempt };

        Assert.Equal(expected, proxy.Send(new ProfileRequestDto(), info, null, false).Action);
    }

    [Fact]
    public void A_result_without_an_error_is_final_whatever_its_status()
    {
        // HasError stays false here. The same 530 with the flag set gives Retry, so the flag is
        // tested before the status.
        var proxy = new GameProxy(new ScriptedSender((_, _) => new GameResponseModel { Method = 104, Status = 530 }), 5, 2);

        Assert.Equal(RequiredAction.None, proxy.Send(new ProfileRequestDto(), new ClientInfoModel("3", "1.0", "i", AuthType.Guest), null, false).Action);
    }

    [Fact]
    public void The_session_request_carries_the_credentials_and_the_answer_splits_into_session_id_and_pushes()
    {
        var push = new GameUpdateResponseDto();
        UserSessionRequestDto? sent = null;
        var sender = new ScriptedSender((request, _) =>
        {
            sent = (UserSessionRequestDto)request;
            // The session answer comes last, so the proxy must pick it out by type and leave only
            // the push in Responses.
            return ScriptedSender.Ok(10, push, new UserSessionResponseDto { Sid = "sid-1" });
        });
        var info = new ClientInfoModel("3", "1.0", "install-7", AuthType.Guest) { AuthToken = "tok", VerificationKey = "key" };

        var session = new GameProxy(sender, 5, 2).OpenSession(info);

        // The four fields come straight from the client info, so the token and the verification
        // key must be set before a session is opened.
        Assert.Equal(("tok", AuthType.Guest, "install-7", "key"), (sent!.T, sent.A, sent.I, sent.V));
        Assert.Equal("sid-1", session.SessionId);
        Assert.Equal(10, session.Method);
        Assert.Same(push, Assert.Single(session.Responses));
        Assert.True(session.ClientInfo.IsSuccess);
        // The text form of the session may reach a log, so it must not contain the id.
        Assert.DoesNotContain("sid-1", session.ToString());
    }
}

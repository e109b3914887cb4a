/*
 * Checks how AuthProxy picks a login server, reads the login answer and renews the verification
 * key. A ScriptedSender takes the place of the network: the proxy gives it an address through
 * SetBaseUrl, then Send records that address and runs the test's script. The tests then compare
 * the recorded addresses, the returned model and the key left in the shared ClientInfoModel.
 */
using Tarvisk.Core.Types;
using Tarvisk.NetworkClient;
using Vexo.Net.Messages;

namespace Vexo.Tests.Net.Login;

public class AuthProxyTests
{
    private static readonly string[] Servers = ["https://a.test/", "https://b.test/", "https://c.test/"];

    private readonly ClientInfoModel _info = new("3", "1.0", "install", AuthType.Guest);

    /// <summary>
    /// With start 0 and only b working, a fails, b answers and c is not contacted. With start 2
    /// only c is tried, because the search ends at the end of the list and does not go back to a.
    /// </summary>
    [Theory]
    [InlineData(2, new string[0], new[] { "https://c.test/" })]
    [InlineData(0, new string[0], new[] { "https://a.test/", "https://b.test/", "https://c.test/" })]
    [InlineData(1, new string[0], new[] { "https://b.test/", "https://c.test/" })]
    [InlineData(0, new[] { "https://b.test/" }, new[] { "https://a.test/", "https://b.test/" })]
    public void Servers_after_the_random_start_are_tried_in_order_without_wrapping(int start, string[] working, string[] expected)
    {
        // The script below reads sender, so the variable needs a value before the lambda is
        // created. The lambda captures the variable, not this first object, and so sees the second
        // sender's Urls.
        var sender = new ScriptedSender((_, _) => null!);
        sender = new ScriptedSender((_, _) => working.Contains(sender.Urls[^1])
            ? ScriptedSender.Ok(1, new UserAuthResponseDto { T = "tok" })
            : ScriptedSender.Failed(1, 0));
        var drawn = new List<int>();

        var auth = new AuthProxy(sender, Servers, n =>
        {
            drawn.Add(n);
            return start;
        }).Authentication(_info);

        // The random source is asked once, with the number of servers as its bound.
        Assert.Equal([3], drawn);
        Assert.Equal(expected, sender.Sent.Select(s => s.Url));
        Assert.Equal(working.Length > 0, auth.ClientInfo.IsSuccess);
    }

    [Fact]
    public void The_answer_gives_token_and_addresses_and_keeps_the_other_messages()
    {
        var push = new GameUpdateResponseDto();
        UserAuthRequestDto? sent = null;
        var sender = new ScriptedSender((request, _) =>
        {
            sent = (UserAuthRequestDto)request;
            // The push comes before the login answer, so the proxy has to find its answer by type
            // and not by position.
            var result = ScriptedSender.Ok(1, push, new UserAuthResponseDto { T = "tok", A = "https://game.test/", S = "https://stats.test/" });
            result.IsMaintenanceMode = true;
            return result;
        });

        var auth = new AuthProxy(sender, Servers).Authentication(_info);

        Assert.Equal(("tok", "https://game.test/", "https://stats.test/", 1), (auth.AuthToken, auth.GameServerUrl, auth.StatsServerUrl, auth.ResponseMethod));
        Assert.True(auth.IsMaintenanceMode);
        Assert.Same(push, Assert.Single(auth.Responses));
        Assert.True(Guid.TryParseExact(sent!.Id, "D", out _));
        Assert.Equal(sent.Id, _info.VerificationKey);
        // TryParseExact accepts upper-case digits too, so lower case needs its own check.
        Assert.Equal(sent.Id, sent.Id!.ToLowerInvariant());
        Assert.DoesNotContain("tok", auth.ToString());
    }

    [Fact]
    public void Every_authentication_makes_a_new_verification_key()
    {
        // The exchange fails on purpose: the key has to change even when no login succeeds.
        var proxy = new AuthProxy(new ScriptedSender((_, _) => ScriptedSender.Failed(1, 0)), Servers);

        proxy.Authentication(_info);
        var first = _info.VerificationKey;
        proxy.Authentication(_info);

        Assert.NotEqual(first, _info.VerificationKey);
    }

    [Fact]
    public void The_sender_and_a_server_are_required()
    {
        var sender = new ScriptedSender((_, _) => ScriptedSender.Failed(1, 0));

        Assert.Equal("sender", Assert.Throws<ArgumentNullException>(() => new AuthProxy(null!, Servers)).ParamName);
        // Assert.Throws matches the exact type, so an empty list must raise ArgumentNullException
        // just as null does.
        Assert.Equal("servers", Assert.Throws<ArgumentNullException>(() => new AuthProxy(sender, [])).ParamName);
        Assert.Equal("servers", Assert.Throws<ArgumentNullException>(() => new AuthProxy(sender, null!)).ParamName);
    }
}

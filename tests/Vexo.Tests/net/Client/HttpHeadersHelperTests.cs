/*
 * Checks how the caller's address is worked out, once through a real request to a loopback server
 * and once on the port-cutting helper alone. The server records what it read from each request,
 * and the test compares that record.
 */
using Tarvisk.NetworkClient;

namespace Vexo.Tests.Net.Client;

public sealed class HttpHeadersHelperTests : IDisposable
{
    private readonly LoopbackServer _server = new();

    public void Dispose() => _server.Dispose();

    [Theory]
    [InlineData(null, "127.0.0.1")]
    [InlineData("10.1.2.3:4455", "10.1.2.3")]
    [InlineData("10.1.2.3", "10.1.2.3")]
    public void The_callers_address_is_the_forwarded_one_else_the_remote_one_without_its_port(string? forwarded, string address)
    {
        using var client = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Post, _server.StatsUrl) { Content = new ByteArrayContent([]) };
        request.Headers.Add("m", "200");
        if (forwarded != null)
        {
            request.Headers.Add(HttpHeadersHelper.ForwardedFor, forwarded);
        }

        using var answer = client.Send(request);

        var seen = Assert.Single(_server.Requests);
        Assert.Equal(address, seen.Ip);
        // No t or s header was sent, so these are the values read when they are absent.
        Assert.Equal("0", seen.Retry);
        Assert.Equal(string.Empty, seen.SessionId);
    }

    /// <summary>
    /// Cutting at the last colon keeps those inside a bracketed IPv6 address; text without a colon
    /// is returned whole.
    /// </summary>
    [Theory]
    [InlineData("[::1]:8080", "[::1]")]
    [InlineData("192.168.0.7:80", "192.168.0.7")]
    [InlineData("host", "host")]
    public void The_port_is_cut_at_the_last_colon(string address, string cut)
        => Assert.Equal(cut, HttpHeadersHelper.WithoutPort(address));
}

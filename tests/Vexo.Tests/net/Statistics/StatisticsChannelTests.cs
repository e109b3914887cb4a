/*
 * Sends statistics batches through the real StatisticsProxy, StatisticsSender and HttpSender, with
 * a fake handler in place of the server. Channel wires these together and sets the address, which
 * a batch needs before it can be sent. Each test chooses the server's answer through a shared
 * field, then checks the recorded request and the flattened result. Successful exchanges keep the
 * server's values, while failed ones end in the same 404 result.
 */
using System.Net;
using System.Text;
using Tarvisk.Core.Types;
using Tarvisk.NetworkClient;
using Tarvisk.NetworkClient.Transport;
using Vexo.Net.Push;
using Vexo.Tests.Net.Client;
using Vexo.Tests.Net.Transport;
using KeyValuePair = Tarvisk.Core.Types.KeyValuePair;

namespace Vexo.Tests.Net.Statistics;

public class StatisticsChannelTests
{
    private readonly LogDispatcher _logger = new(true);
    private readonly ClientInfoModel _info = new("3", "1.4.2", "install-9", AuthType.Guest);
    /// <summary>
    /// The default answer is a success without an "h" tag, which shows that an answer need not be
    /// tagged.
    /// </summary>
    private Func<SentRequest, HttpResponseMessage> _server = _ => FakeHttpHandler.Answer(HttpStatusCode.OK, Encoding.UTF8.GetBytes("ok"), ("m", "200"));

    private (StatisticsProxy Proxy, FakeHttpHandler Handler) Channel(long maxResponseBytes = RestClient.DefaultMaxResponseBytes)
    {
        // The lambda reads the field for each request, so a test may replace the server before or
        // after it builds the channel.
        var handler = new FakeHttpHandler(r => _server(r));
        var http = new HttpSender(handler) { MaxResponseBytes = maxResponseBytes };
        var sender = new StatisticsSender(new StatisticsSerializer(), new HashGenerator(SenderFixture.Secrets.SaltBytes), http, _logger);
        var proxy = new StatisticsProxy(sender);
        proxy.SetBaseUrl("https://stats.test/collect");
        return (proxy, handler);
    }

    private static List<KeyValuePair> Events() => [new KeyValuePair(7, "level_start")];

    /// <summary>
    /// Log messages wait in the dispatcher until DispatchMessages is called, so subscribing after
    /// the send still catches them. The loop runs Capacity times to drain what is waiting.
    /// </summary>
    private List<string> Lines()
    {
        var lines = new List<string>();
        _logger.OnLog += (_, e) => lines.Add(e.LogEvent.Source);
        for (var i = 0; i < LogDispatcher.Capacity; i++)
        {
            _logger.DispatchMessages();
        }

        return lines;
    }

    [Theory]
    [InlineData(true, "200", "Statistics Bi")]
    [InlineData(false, "201", "Statistics Mk")]
    public void A_batch_is_posted_as_is_with_its_method_tag_install_id_and_version(bool isBi, string method, string name)
    {
        var (proxy, handler) = Channel();
        // The class of the batch decides the method number sent: 200 for Bi and 201 for marketing.
        BaseRawStatisticsRequestModel batch = isBi ? new RawBiRequestModel(Events()) : new RawMarketingRequestModel(Events());

        var result = proxy.SendRaw(batch, _info);

        var sent = Assert.Single(handler.Sent);
        Assert.Equal("https://stats.test/collect", sent.Uri!.ToString());
        Assert.Equal((method, "install-9", "1.4.2"), (sent.Header("m"), sent.Header("n"), sent.Header("v")));
        // The tag is computed again from the bytes that were sent, so it matches only if the
        // client hashed the final body with the same salt.
        Assert.Equal(SenderFixture.Tag(sent.Body), sent.Header("h"));
        Assert.Contains("level_start", Encoding.UTF8.GetString(sent.Body));
        // Method comes from the "m" header of the answer, not from the request: a marketing batch
        // goes out as 201 and still reports 200 here.
        Assert.Equal(("ok", 200, 200, true), (result.Body, result.Method, result.StatusCode, result.IsSuccess));
        Assert.All(Lines().Take(2), l => Assert.Contains(name, l));
    }

    /// <summary>
    /// The test below picks these by index, so a new entry belongs at the end, with its own
    /// InlineData. The last body is 65537 bytes, one more than the limit of 65536 that the test
    /// sets.
    /// </summary>
    private static readonly Func<SentRequest, HttpResponseMessage>[] FailingServers =
    [
        _ => FakeHttpHandler.Answer(HttpStatusCode.InternalServerError, Encoding.UTF8.GetBytes("boom"), ("m", "200")),
        _ => FakeHttpHandler.Answer(HttpStatusCode.OK, Encoding.UTF8.GetBytes("ok")),
        _ => FakeHttpHandler.Answer(HttpStatusCode.OK, Encoding.UTF8.GetBytes("ok"), ("m", "two")),
        _ => throw new HttpRequestException("no route"),
        _ => FakeHttpHandler.Answer(HttpStatusCode.OK, Encoding.UTF8.GetBytes("ok"), ("m", "200"), ("h", SenderFixture.Tag(Encoding.UTF8.GetBytes("ko")))),
        _ => FakeHttpHandler.Answer(HttpStatusCode.OK, new byte[64 * 1024 + 1], ("m", "200")),
    ];

    [Theory]
    [InlineData(0)] // HTTP 500
    [InlineData(1)] // no "m" header
    [InlineData(2)] // a non-numeric "m" header
    [InlineData(3)] // no connection
    [InlineData(4)] // a tag that does not fit the body
    [InlineData(5)] // a body past the size limit
    public void Any_failed_exchange_is_404_without_a_body(int server)
    {
        _server = FailingServers[server];

        var result = Channel(maxResponseBytes: 64 * 1024).Proxy.SendRaw(new RawBiRequestModel(Events()), _info);

        // The server's own numbers are discarded: case 0 answered 500 with method 200, yet the
        // result is 404 with method -1.
        Assert.Equal((null, -1, 404, false), (result.Body, result.Method, result.StatusCode, result.IsSuccess));
    }

    [Fact]
    public void A_tagged_answer_that_fits_its_body_succeeds()
    {
        // Counterpart of failing server 4, which sends the same body with a tag made from "ko".
        _server = _ => FakeHttpHandler.Answer(HttpStatusCode.OK, Encoding.UTF8.GetBytes("ok"), ("m", "200"), ("h", SenderFixture.Tag(Encoding.UTF8.GetBytes("ok"))));

        Assert.True(Channel().Proxy.SendRaw(new RawBiRequestModel(Events()), _info).IsSuccess);
    }

    [Fact]
    public void Before_the_first_login_the_address_is_empty_and_the_batch_fails_quietly()
    {
        // Built by hand because Channel would set the address that this test needs to be missing.
        var handler = new FakeHttpHandler(_server);
        var sender = new StatisticsSender(new StatisticsSerializer(), new HashGenerator(SenderFixture.Secrets.SaltBytes), new HttpSender(handler), _logger);

        var result = new StatisticsProxy(sender).SendRaw(new RawBiRequestModel(Events()), _info);

        Assert.Equal(404, result.StatusCode);
        // The 404 was made locally, as no request got as far as the handler.
        Assert.Empty(handler.Sent);
    }
}

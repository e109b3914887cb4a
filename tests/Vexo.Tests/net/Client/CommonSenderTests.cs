/*
 * Checks one whole exchange of the sender: framing a request, reading the answer and turning every
 * outcome into a result with a status, an error flag and a text. SenderFixture supplies the
 * sender, its client info, a serializer with a settable body and a fake HTTP handler that records
 * what was sent and returns the answer each test prescribes. Failures of transport, tag, body or
 * server status are expected as results, not exceptions; only a bad base address throws. Several
 * tests also search the traffic lines and the log to make sure that secrets stay out of them.
 */
using System.Net;
using System.Text;
using Tarvisk.NetworkClient;
using Vexo.Core;
using Vexo.Tests.Net.Transport;

namespace Vexo.Tests.Net.Client;

public class CommonSenderTests
{
    /// <summary>
    /// Id 104 is that of the profile request the fixture sends, so this message counts as the main
    /// answer. Any other id in the same body is a push.
    /// </summary>
    private const string Main = "{\"m\":104,\"x\":1}";
    private const string Push = "{\"m\":12,\"y\":2}";

    [Fact]
    public void A_request_is_framed_with_the_tag_of_its_exact_body_and_the_protocol_headers()
    {
        var fixture = new SenderFixture(_ => SenderFixture.Tagged($"[{Main}]"));
        // The é takes two bytes in UTF-8, so a tag or length computed from characters instead of
        // the sent bytes would not match.
        fixture.Serializer.Body = "{\"n\":\"é\"}";

        fixture.Send();

        var sent = Assert.Single(fixture.Handler.Sent);
        Assert.Equal(new Uri("https://game.test/api"), sent.Uri);
        Assert.Equal(Encoding.UTF8.GetBytes("{\"n\":\"é\"}"), sent.Body);
        Assert.Equal(SenderFixture.Tag(sent.Body), sent.Header("h"));
        Assert.Equal("3", sent.Header("c"));
        Assert.Equal("104", sent.Header("m"));
        Assert.True(Guid.TryParseExact(sent.Header("i"), "D", out _));
        Assert.Equal("1.2.0", sent.Header("v"));
        // Neither header belongs here: t marks a resend and s needs a session id, and this is a
        // first attempt without a session.
        Assert.Null(sent.Header("t"));
        Assert.Null(sent.Header("s"));
    }

    /// <summary>
    /// An empty body is legal for a plain request. The h header is still sent, holding the
    /// upper-case hex tag computed over zero bytes.
    /// </summary>
    [Fact]
    public void An_empty_body_is_sent_with_the_tag_of_no_bytes()
    {
        var fixture = new SenderFixture(_ => SenderFixture.Tagged($"[{Main}]"));
        fixture.Serializer.Body = string.Empty;

        Assert.Equal(1, fixture.Send().Status);
        var sent = fixture.Handler.Sent[0];
        Assert.Equal(0, sent.ContentLength);
        Assert.Equal("D41D8CD98F00B204E9800998ECF8427E", sent.Header("h"));
    }

    /// <summary>
    /// The push comes first in the body and must stay first in Responses. A caller therefore finds
    /// the main answer by its type and not by index 0, while Method still names the main one.
    /// </summary>
    [Fact]
    public void The_main_answer_and_pushes_come_back_in_body_order()
    {
        var fixture = new SenderFixture(_ => SenderFixture.Tagged($"[{Push},{Main}]"));

        var result = fixture.Send();

        Assert.Equal(1, result.Status);
        Assert.False(result.HasError);
        Assert.Equal(104, result.Method);
        Assert.Equal([typeof(BonusResponseDto), typeof(ProfileResponseDto)], result.Responses.Select(r => r.GetType()));
        Assert.Equal(Main, ((TextResponse)result.Responses[1]).Text);
    }

    /// <summary>
    /// An unknown push id sets status 534 and a message but no error, so IsSuccess stays true. Code
    /// that tests for Status == 1 would wrongly discard the main answer.
    /// </summary>
    [Fact]
    public void An_unregistered_push_never_hides_the_main_answer()
    {
        var fixture = new SenderFixture(_ => SenderFixture.Tagged($"[{Main},{{\"m\":77}}]"));

        var result = fixture.Send();

        Assert.False(result.HasError);
        Assert.True(result.IsSuccess);
        Assert.Equal(534, result.Status);
        Assert.Equal("Not supported method \"77\"", result.ErrorMessage);
        Assert.IsType<ProfileResponseDto>(Assert.Single(result.Responses));
    }

    /// <summary>
    /// What matters is whether the main answer could be read. It is absent in the first and last
    /// rows (536) and fails to deserialize in the second (8), while a message without an id gives
    /// -1. In the third row only the push fails, so the status is -1 but HasError stays false and
    /// the main answer still counts.
    /// </summary>
    [Theory]
    [InlineData("[{\"m\":12}]", 536, "Main method is missing \"536\"", true)]
    [InlineData("[{\"m\":104,\"bad\":1}]", 8, "Main method is missing \"{\"m\":104,\"bad\":1}\"", true)]
    [InlineData("[{\"m\":104},{\"m\":12,\"bad\":1}]", -1, "Deserialization error \"{\"m\":12,\"bad\":1}\"", false)]
    [InlineData("[{\"x\":1}]", -1, "An answer message carries no method id.", true)]
    [InlineData("not json at all", 536, "Main method is missing \"536\"", true)]
    public void Unreadable_answers_end_in_their_status(string body, int status, string text, bool hasError)
    {
        using var log = new LogCapture();
        var fixture = new SenderFixture(_ => SenderFixture.Tagged(body));

        var result = fixture.Send();

        Assert.Equal(status, result.Status);
        Assert.Equal(text, result.ErrorMessage);
        Assert.Equal(hasError, result.HasError);
        if (hasError)
        {
            Assert.True(log.Contains(LogLevel.Error, text));
        }
    }

    /// <summary>
    /// This answer has no tag either, yet the result is 535 and not 520, so the empty body has to
    /// be noticed before the tag is checked.
    /// </summary>
    [Fact]
    public void An_empty_answer_is_body_absent()
    {
        var fixture = new SenderFixture(_ => FakeHttpHandler.Answer(HttpStatusCode.OK, [], ("m", "104")));
        var result = fixture.Send();
        Assert.Equal(535, result.Status);
        Assert.Equal("Body is absent/empty", result.ErrorMessage);
    }

    /// <summary>
    /// The tag is compared with case: the right value in lower case is refused like a wrong or
    /// missing one. The body itself is valid, and Responses must still be empty, so nothing
    /// unverified reaches the caller.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("lower")]
    [InlineData("0000")]
    public void A_missing_wrong_or_lower_case_tag_is_an_invalid_hash(string? tag)
    {
        using var log = new LogCapture();
        var body = Encoding.UTF8.GetBytes($"[{Main}]");
        var header = tag == "lower" ? SenderFixture.Tag(body).ToLowerInvariant() : tag;
        var fixture = new SenderFixture(_ => header == null
            ? FakeHttpHandler.Answer(HttpStatusCode.OK, body, ("m", "104"))
            : FakeHttpHandler.Answer(HttpStatusCode.OK, body, ("m", "104"), ("h", header)));

        var result = fixture.Send();

        Assert.Equal(520, result.Status);
        Assert.Equal("Invalid hash", result.ErrorMessage);
        Assert.Empty(result.Responses);
        Assert.True(log.Contains(LogLevel.Error, "Invalid hash"));
    }

    /// <summary>
    /// Error pages from a proxy or web server carry no h header. The HTTP status has to be judged
    /// before the tag, or each of these would become 520.
    /// </summary>
    [Theory]
    [InlineData(500, 500, "Server error \"500\"")]
    [InlineData(502, 500, "Server error \"500\"")]
    [InlineData(404, 404, "Network error \"404\"")]
    public void An_http_error_with_an_untagged_body_reports_its_status_not_a_bad_tag(int http, int status, string text)
    {
        var fixture = new SenderFixture(_ => FakeHttpHandler.Answer((HttpStatusCode)http, "<html>oops</html>"u8.ToArray(), ("m", "104")));

        var result = fixture.Send();

        Assert.Equal((status, text), (result.Status, result.ErrorMessage));
        // A plain server or network error must not send the player back to the login.
        Assert.NotEqual(RequiredAction.Login, GameProxy.ActionFor(result.Status, 0, 2));
    }

    /// <summary>
    /// Codes are folded into a few client statuses: the 4xx rows give 404, the 5xx row 500 and an
    /// unexpected 204 gives -1. Zero stands for no HTTP answer at all, produced here by a handler
    /// that throws.
    /// </summary>
    [Theory]
    [InlineData(404, 404, "Network error \"404\"")]
    [InlineData(403, 404, "Network error \"404\"")]
    [InlineData(418, 404, "Network error \"404\"")]
    [InlineData(503, 500, "Server error \"500\"")]
    [InlineData(204, -1, "Unknown status code \"-1\"")]
    [InlineData(0, 0, "Network error \"0\"")]
    public void Http_statuses_map_to_client_statuses(int http, int status, string text)
    {
        var fixture = new SenderFixture(_ => http == 0
            ? throw new HttpRequestException("Connection refused")
            : FakeHttpHandler.Answer((HttpStatusCode)http));

        var result = fixture.Send();

        Assert.True(result.HasError);
        Assert.False(result.IsSuccess);
        Assert.Equal(status, result.Status);
        Assert.Equal(text, result.ErrorMessage);
    }

    /// <summary>
    /// These statuses come in the r header of an answer whose body is well formed and tagged. They
    /// end the exchange before the body is delivered, hence the empty Responses. The 500 here has
    /// its own text, different from that of an HTTP 500.
    /// </summary>
    [Theory]
    [InlineData("520", 520, "Invalid hash")]
    [InlineData("530", 530, "Server has not dispatched the response in time")]
    [InlineData("531", 531, "Server has not dispatched the response in time")]
    [InlineData("529", 529, "Session expired")]
    [InlineData("500", 500, "Internal server error")]
    public void Server_statuses_that_end_the_exchange(string header, int status, string text)
    {
        var fixture = new SenderFixture(_ => SenderFixture.Tagged($"[{Main}]", "104", ("r", header)));

        var result = fixture.Send();

        Assert.True(result.HasError);
        Assert.Equal(status, result.Status);
        Assert.Equal(text, result.ErrorMessage);
        Assert.Empty(result.Responses);
    }

    /// <summary>
    /// In all three cases the answer is delivered, but the signals differ. A recommended update
    /// (532) keeps status 1 and adds only a text, a required one (533) is an error despite the
    /// response, and 105 just raises the maintenance flag.
    /// </summary>
    [Theory]
    [InlineData("532", 1, false, "Server sent recommended update", false)]
    [InlineData("533", 533, true, "Server sent required update", false)]
    [InlineData("105", 1, false, null, true)]
    public void Server_statuses_that_still_deliver_the_answer(string header, int status, bool hasError, string? text, bool maintenance)
    {
        var fixture = new SenderFixture(_ => SenderFixture.Tagged($"[{Main}]", "104", ("r", header)));

        var result = fixture.Send();

        Assert.Equal(status, result.Status);
        Assert.Equal(hasError, result.HasError);
        Assert.Equal(text, result.ErrorMessage);
        Assert.Equal(maintenance, result.IsMaintenanceMode);
        Assert.Single(result.Responses);
    }

    /// <summary>
    /// The unparsable r value must be turned into status -1 inside the sender, so that no format
    /// exception reaches the caller.
    /// </summary>
    [Fact]
    public void A_status_header_that_is_not_a_number_is_a_failure_not_a_crash()
    {
        var fixture = new SenderFixture(_ => SenderFixture.Tagged($"[{Main}]", "104", ("r", "oops")));
        var result = fixture.Send();
        Assert.Equal(-1, result.Status);
        Assert.True(result.HasError);
    }

    [Fact]
    public void A_resend_carries_t_and_a_new_message_id_and_the_session_id_is_sent_but_never_logged()
    {
        using var log = new LogCapture();
        var fixture = new SenderFixture(_ => SenderFixture.Tagged($"[{Main}]"));
        fixture.Info.SessionId = "secret-session-42";

        fixture.Send();
        // A non-zero attempt marks the next send as a repeat. The message id is still made anew,
        // so the two sends can't be matched by it.
        fixture.Info.Attempt = 1;
        fixture.Send();

        var (first, second) = (fixture.Handler.Sent[0], fixture.Handler.Sent[1]);
        Assert.Null(first.Header("t"));
        Assert.Equal("1", second.Header("t"));
        Assert.NotEqual(first.Header("i"), second.Header("i"));
        Assert.Equal("secret-session-42", second.Header("s"));
        // Each exchange writes a request line and then an answer line, so index 1 is the first
        // answer and index 2 the second request.
        var lines = fixture.Lines();
        Assert.StartsWith(">> \"Profile\": { Body: {\"a\":1}, Headers: h : ", lines[0], StringComparison.Ordinal);
        Assert.EndsWith("v : 1.2.0,t : 1,s : (hidden), }", lines[2], StringComparison.Ordinal);
        Assert.Equal("<< \"Profile\": { Body: " + Main + " }", lines[1]);
        // Searches the traffic lines and the general log together; the header is listed as
        // "(hidden)", so its presence can be seen without its value.
        Assert.DoesNotContain(lines.Concat(log.Entries.Select(e => e.Message)), l => l.Contains("secret-session-42", StringComparison.Ordinal));
    }

    [Fact]
    public void Authentication_bodies_travel_enciphered_both_ways_and_never_reach_the_log()
    {
        using var log = new LogCapture();
        const string Token = "{\"m\":1,\"token\":\"very-secret\"}";
        // Declared before it is assigned because the handler below needs the fixture's cipher,
        // which exists only once the fixture is built. The handler runs later, during the send.
        SenderFixture? fixture = null;
        fixture = new SenderFixture(sent =>
        {
            Assert.Equal("{\"login\":\"secret-login\"}", Encoding.UTF8.GetString(fixture!.Cipher.DecryptBytes(sent.Body)));
            // An enciphered request carries its message id in h in place of a body tag, and the
            // answer below is accepted with no h header.
            Assert.Equal(sent.Header("i"), sent.Header("h"));
            var answer = fixture.Cipher.EncryptBytes(Encoding.UTF8.GetBytes($"[{Token}]"));
            return FakeHttpHandler.Answer(HttpStatusCode.OK, answer, ("m", "1"));
        });
        fixture.Serializer.Body = "{\"login\":\"secret-login\"}";

        var result = fixture.Sender.SendSync(new UserAuthRequestDto(), fixture.Info, typeof(UserAuthResponseDto));

        Assert.Equal(1, result.Status);
        Assert.Equal(Token, ((TextResponse)Assert.Single(result.Responses)).Text);
        var lines = fixture.Lines();
        Assert.Equal(2, lines.Count);
        // The login and the token both contain "secret", so one search covers both directions. The
        // count of two above proves that lines were written at all.
        Assert.DoesNotContain(lines.Concat(log.Entries.Select(e => e.Message)), l => l.Contains("secret", StringComparison.Ordinal));
    }

    /// <summary>
    /// The two rows fail at different points. Garbage goes out as a normal request and fails when
    /// the answer is deciphered, so one message was sent. The empty string also empties the request
    /// body, which fails before sending, so none was.
    /// </summary>
    [Theory]
    [InlineData("garbage-not-cipher")]
    [InlineData("")]
    public void A_damaged_cipher_answer_or_an_empty_enciphered_request_fails_with_minus_one(string answer)
    {
        var fixture = new SenderFixture(_ => FakeHttpHandler.Answer(HttpStatusCode.OK, Encoding.UTF8.GetBytes(answer), ("m", "1")));
        if (answer.Length == 0)
        {
            fixture.Serializer.Body = string.Empty;
        }

        var result = fixture.Sender.SendSync(new UserAuthRequestDto(), fixture.Info, typeof(UserAuthResponseDto));

        Assert.Equal(-1, result.Status);
        Assert.True(result.HasError);
        Assert.Equal(answer.Length == 0 ? 0 : 1, fixture.Handler.Sent.Count);
    }

    /// <summary>
    /// The method id comes from the request class, so without one there is nothing to put in the m
    /// header. Method and Status are both -1, and the handler must not be called.
    /// </summary>
    [Fact]
    public void A_request_class_without_a_method_id_fails_with_minus_one_and_sends_nothing()
    {
        var fixture = new SenderFixture(_ => SenderFixture.Tagged($"[{Main}]"));
        var result = fixture.Sender.SendSync(new UnmarkedRequest(), fixture.Info, null);
        Assert.Equal(-1, result.Method);
        Assert.Equal(-1, result.Status);
        Assert.Empty(fixture.Handler.Sent);
    }

    /// <summary>
    /// Success here means only that the message was handed over: the result has no responses, and
    /// the malformed answer can't change it.
    /// </summary>
    [Fact]
    public void A_silent_send_returns_success_at_once_and_only_the_transport_sees_the_answer()
    {
        using var done = new ManualResetEventSlim();
        var fixture = new SenderFixture(_ =>
        {
            done.Set();
            return FakeHttpHandler.Answer(HttpStatusCode.OK, "[{\"bad\"}]"u8.ToArray());
        });

        var result = fixture.Sender.Send(new ProfileRequestDto(), fixture.Info, typeof(ProfileResponseDto), isSilent: true);

        Assert.Equal(1, result.Status);
        Assert.Equal(104, result.Method);
        Assert.Empty(result.Responses);
        // The request may still be running when Send returns, so the test waits for the handler's
        // signal, with a limit that keeps a lost request from hanging the run.
        Assert.True(done.Wait(TimeSpan.FromSeconds(10)));
    }

    /// <summary>
    /// A slash is appended before the address is checked, so the exception reports "no address/"
    /// for "no address". Null and empty are refused earlier and both report an empty Url.
    /// </summary>
    [Theory]
    [InlineData(null, "Url couldn't be null", "")]
    [InlineData("", "Url couldn't be null", "")]
    [InlineData("no address", "Wrong url", "no address/")]
    [InlineData("/relative", "Wrong url", "/relative/")]
    public void Bad_server_addresses_are_refused(string? url, string text, string checkedUrl)
    {
        var fixture = new SenderFixture(_ => SenderFixture.Tagged($"[{Main}]"));
        var e = Assert.Throws<WrongUrlException>(() => fixture.Sender.SetBaseUrl(url!));
        Assert.Equal(text, e.Message);
        Assert.Equal(checkedUrl, e.Url);
    }
}

/*
 * Tests the two layers that carry game requests over HTTP. RestClient posts a request and turns
 * whatever happens into a response object, through a blocking Execute and a callback-based
 * ExecuteAsync that must agree. RestNetworkClient sits above it and adds default headers, a header
 * table and error logging. FakeHttpHandler replaces the network, so bodies, failures and timeouts
 * are made locally. The rule behind many cases is that a failed exchange comes back as a status
 * and an exception in the response, not as a thrown error.
 */
using System.Net;
using System.Text;
using Tarvisk.NetworkClient.Transport;
using Vexo.Core;
using Vexo.Net.Push;

namespace Vexo.Tests.Net.Transport;

public class RestClientTests
{
    private static readonly Uri Address = new("https://game.test/api/");

    /// <summary>
    /// Both timeouts get the same value, so a test that shortens the timeout shortens the whole
    /// exchange.
    /// </summary>
    private static RestClient Client(FakeHttpHandler handler, int timeout = 30000)
        => new(handler) { BaseUrl = Address, Timeout = timeout, ReadWriteTimeout = timeout };

    /// <summary>Runs the asynchronous path and waits, bounded, for its one callback.</summary>
    private static IRestResponse ExecuteAsync(RestClient client)
    {
        using var done = new ManualResetEventSlim();
        IRestResponse? response = null;
        // The callback stores the response before it sets the event, so the waiting thread finds
        // it filled in.
        client.ExecuteAsync(new RestRequest(), r =>
        {
            response = r;
            done.Set();
        });
        Assert.True(done.Wait(TimeSpan.FromSeconds(10)), "the callback ran");
        return response!;
    }

    [Fact]
    public void Execute_posts_the_body_with_default_headers_first_and_no_content_type()
    {
        var handler = new FakeHttpHandler(_ => FakeHttpHandler.Answer(HttpStatusCode.OK, [7]));
        var client = Client(handler);
        // Default headers go out ahead of the request's own. Both "d" values are sent, as neither
        // replaces the other.
        client.DefaultHeaders.Add(new Parameter("d", "first"));
        var request = new RestRequest { RawBody = [1, 2, 3] };
        // Header values may be any object; the number 12 reaches the wire as "12".
        request.AddHeader("m", 12);
        request.AddHeader("d", "second");

        var response = client.Execute(request);

        var sent = Assert.Single(handler.Sent);
        Assert.Equal(HttpMethod.Post, sent.Method);
        Assert.Equal(Address, sent.Uri);
        Assert.Equal(new byte[] { 1, 2, 3 }, sent.Body);
        Assert.Equal(3, sent.ContentLength);
        // The raw body is sent without a content type, unlike the JSON posted by HttpSender.
        Assert.False(sent.HasContentType);
        Assert.True(sent.ConnectionClose);
        Assert.Equal(["first", "second"], sent.Headers.Where(h => h.Key == "d").Select(h => h.Value));
        Assert.Equal("12", sent.Header("m"));
        Assert.Equal(ResponseStatus.Completed, response.ResponseStatus);
        Assert.Equal(200, response.StatusCode);
        Assert.Equal(new byte[] { 7 }, response.RawBytes);
    }

    [Fact]
    public void An_empty_body_is_sent_with_length_zero()
    {
        var handler = new FakeHttpHandler(_ => FakeHttpHandler.Answer(HttpStatusCode.OK));
        Client(handler).Execute(new RestRequest());
        // Zero and not null: the length is stated even when no body was set.
        Assert.Equal(0, handler.Sent[0].ContentLength);
    }

    [Fact]
    public void An_error_status_with_a_body_is_an_answer()
    {
        var handler = new FakeHttpHandler(_ => FakeHttpHandler.Answer(HttpStatusCode.InternalServerError, "oops"u8.ToArray(), ("r", "500")));
        var response = Client(handler).Execute(new RestRequest());

        // Completed means that an answer arrived, whatever its HTTP status. Error is for exchanges
        // that gave no usable answer, so callers have to check StatusCode as well.
        Assert.Equal(ResponseStatus.Completed, response.ResponseStatus);
        Assert.Equal(500, response.StatusCode);
        Assert.Equal("oops", Encoding.UTF8.GetString(response.RawBytes!));
        Assert.Contains(response.Headers, h => h.Name == "r" && (string?)h.Value == "500");
    }

    /// <summary>
    /// The body is gzip data in all three cases. Without the encoding header it must come through
    /// still packed, so the client does not sniff the content, and the encoding name is matched
    /// without regard to case.
    /// </summary>
    [Theory]
    [InlineData("gzip", true)]
    [InlineData("GZIP", true)]
    [InlineData(null, false)]
    public void Gzip_answers_are_inflated_only_when_their_encoding_says_so(string? encoding, bool inflated)
    {
        var packed = FakeHttpHandler.Gzip("[{\"m\":1}]"u8.ToArray());
        var handler = new FakeHttpHandler(_ =>
        {
            var answer = FakeHttpHandler.Answer(HttpStatusCode.OK, packed);
            if (encoding != null)
            {
                answer.Content.Headers.ContentEncoding.Add(encoding);
            }

            return answer;
        });

        var response = Client(handler).Execute(new RestRequest());

        Assert.Equal(ResponseStatus.Completed, response.ResponseStatus);
        Assert.Equal(inflated ? "[{\"m\":1}]"u8.ToArray() : packed, response.RawBytes);
    }

    [Fact]
    public void A_truncated_gzip_answer_is_an_error_response_not_a_crash()
    {
        var packed = FakeHttpHandler.Gzip(Encoding.UTF8.GetBytes(new string('x', 5000)));
        var handler = new FakeHttpHandler(_ =>
        {
            // Half of the packed bytes, so the data ends in the middle of the stream.
            var answer = FakeHttpHandler.Answer(HttpStatusCode.OK, packed[..(packed.Length / 2)]);
            answer.Content.Headers.ContentEncoding.Add("gzip");
            return answer;
        });

        var response = Client(handler).Execute(new RestRequest());

        Assert.Equal(ResponseStatus.Error, response.ResponseStatus);
        // The server said 200, but an answer that cannot be read is reported with status 0 and no
        // body.
        Assert.Equal(0, response.StatusCode);
        Assert.Null(response.RawBytes);
        Assert.NotNull(response.ErrorException);
    }

    /// <summary>
    /// Sizes are those of the final body, against a limit of 65536 bytes: 1 &lt;&lt; 20 is 1048576,
    /// and the plain bodies are a single byte over at 65537.
    /// </summary>
    public static TheoryData<string, int> OversizedAnswers => new()
    {
        // A gzip body of about a kilobyte that inflates to a megabyte: refused while inflating.
        { "gzip bomb", 1 << 20 },
        // Plain bodies: one announces its length, one streams without it.
        { "announced", 64 * 1024 + 1 },
        { "streamed", 64 * 1024 + 1 },
    };

    [Theory]
    [MemberData(nameof(OversizedAnswers))]
    public void An_answer_past_the_size_limit_fails_the_request_on_both_paths(string kind, int size)
    {
        var handler = new FakeHttpHandler(_ => OversizedAnswer(kind, size));
        var client = Client(handler);
        client.MaxResponseBytes = 64 * 1024;

        var sync = client.Execute(new RestRequest());
        // Runs the same client again through the callback path; both results must pass the same
        // checks.
        var async = ExecuteAsync(client);

        foreach (var response in new[] { sync, async })
        {
            Assert.Equal(ResponseStatus.Error, response.ResponseStatus);
            Assert.Equal(0, response.StatusCode);
            Assert.Null(response.RawBytes);
            // The exact type lets callers tell an oversized answer from other failures, which also
            // have the status Error.
            Assert.IsType<AnswerTooLargeException>(response.ErrorException);
            Assert.Equal("The answer is larger than the limit of 65536 bytes.", response.ErrorMessage);
        }
    }

    /// <summary>
    /// The limit is inclusive: a body of 4096 bytes with a limit of 4096 passes, both plain and
    /// after inflating.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_answer_of_exactly_the_limit_is_accepted(bool gzip)
    {
        // The cast wraps at 256, so the bytes run from 0 to 255 sixteen times over.
        var plain = Enumerable.Range(0, 4096).Select(i => (byte)i).ToArray();
        var handler = new FakeHttpHandler(_ =>
        {
            var answer = FakeHttpHandler.Answer(HttpStatusCode.OK, gzip ? FakeHttpHandler.Gzip(plain) : plain);
            if (gzip)
            {
                answer.Content.Headers.ContentEncoding.Add("gzip");
            }

            return answer;
        });
        var client = Client(handler);
        client.MaxResponseBytes = plain.Length;

        var response = client.Execute(new RestRequest());

        Assert.Equal(ResponseStatus.Completed, response.ResponseStatus);
        Assert.Equal(plain, response.RawBytes);
    }

    /// <summary>
    /// Builds a body that breaks the limit in one of three ways, so that the size must be caught
    /// from the announced length, while reading, or while inflating.
    /// </summary>
    private static HttpResponseMessage OversizedAnswer(string kind, int size)
    {
        if (kind == "gzip bomb")
        {
            // An array of zeros packs down to a tiny fraction of its size, so the bytes received
            // stay far below the limit and the inflated ones go over it.
            var bomb = FakeHttpHandler.Answer(HttpStatusCode.OK, FakeHttpHandler.Gzip(new byte[size]));
            bomb.Content.Headers.ContentEncoding.Add("gzip");
            return bomb;
        }

        var body = new byte[size];
        // ByteArrayContent knows its length and announces it. StreamContent over a stream that
        // cannot seek has no length to announce.
        return kind == "announced"
            ? FakeHttpHandler.Answer(HttpStatusCode.OK, body)
            : new HttpResponseMessage(HttpStatusCode.OK) { Content = new StreamContent(new UnannouncedStream(body)) };
    }

    // A body whose length is known only by reading it, as with chunked transfer.
    private sealed class UnannouncedStream(byte[] data) : MemoryStream(data)
    {
        /// <summary>
        /// StreamContent works out a length from a seekable stream, so a plain MemoryStream would
        /// announce its size and this case would repeat the "announced" one.
        /// </summary>
        public override bool CanSeek => false;
    }

    [Fact]
    public void A_refused_connection_is_an_error_response_with_status_zero()
    {
        // Thrown inside the handler, as HttpClient does when no connection can be made.
        var handler = new FakeHttpHandler(_ => throw new HttpRequestException("Connection refused"));
        var response = Client(handler).Execute(new RestRequest());

        Assert.Equal(ResponseStatus.Error, response.ResponseStatus);
        Assert.Equal(0, response.StatusCode);
        // The message is taken over from the exception, which RestNetworkClient's log line then
        // relies on.
        Assert.Equal("Connection refused", response.ErrorMessage);
    }

    [Fact]
    public void Without_an_address_both_paths_answer_with_an_error()
    {
        // No BaseUrl is set. The handler would answer 200, so the error can come from nothing but
        // the missing address.
        var client = new RestClient(new FakeHttpHandler(_ => FakeHttpHandler.Answer(HttpStatusCode.OK)));
        Assert.Equal(ResponseStatus.Error, client.Execute(new RestRequest()).ResponseStatus);

        // The helper also proves that the callback still runs when the request cannot be started.
        Assert.Equal(ResponseStatus.Error, ExecuteAsync(client).ResponseStatus);
    }

    [Fact]
    public void A_server_that_never_answers_times_out_on_both_paths()
    {
        // The fake server stays silent for 30 seconds, so the 100 millisecond timeout ends the
        // request long before that.
        var client = Client(FakeHttpHandler.Never(), timeout: 100);

        var sync = client.Execute(new RestRequest());
        Assert.Equal(ResponseStatus.TimedOut, sync.ResponseStatus);
        Assert.Equal(0, sync.StatusCode);

        // Written out instead of using the helper, because this test also has to count the
        // callbacks.
        using var done = new ManualResetEventSlim();
        IRestResponse? async = null;
        var calls = 0;
        client.ExecuteAsync(new RestRequest(), r =>
        {
            // Counted atomically, since a timeout and a late completion could call back on
            // different threads.
            Interlocked.Increment(ref calls);
            async = r;
            done.Set();
        });
        Assert.True(done.Wait(TimeSpan.FromSeconds(10)));
        Assert.Equal(ResponseStatus.TimedOut, async!.ResponseStatus);
        Assert.Equal("The request timed-out.", async.ErrorMessage);
        Assert.NotNull(async.ErrorException);
        // Leaves a moment for a wrong second callback to show up before the count is checked.
        Thread.Sleep(50);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// Each status short of Completed has its own fixed text, used when the response carries no
    /// exception yet.
    /// </summary>
    [Theory]
    [InlineData(ResponseStatus.None, "The request could not be processed.")]
    [InlineData(ResponseStatus.Error, "An error occurred while processing the request.")]
    [InlineData(ResponseStatus.TimedOut, "The request timed-out.")]
    [InlineData(ResponseStatus.Aborted, "The request was aborted.")]
    public void A_response_that_did_not_complete_gets_an_exception_from_its_status(ResponseStatus status, string text)
    {
        var response = new RestResponse { ResponseStatus = status };
        RestClient.AddStatusException(response);
        Assert.Equal(text, response.ErrorException!.Message);

        // A completed response must be left alone, whatever its HTTP status.
        var completed = new RestResponse { ResponseStatus = ResponseStatus.Completed };
        RestClient.AddStatusException(completed);
        Assert.Null(completed.ErrorException);
    }
}

/// <summary>
/// Covers the layer above RestClient, which gives callers a status code and a header table and
/// writes unsuccessful exchanges to the log.
/// </summary>
public class RestNetworkClientTests
{
    /// <summary>
    /// Sets the address as part of the setup, so the tests can call Execute at once.
    /// </summary>
    private static RestNetworkClient Channel(FakeHttpHandler handler, ILogDispatcher? logger = null, bool keepAlive = false, bool gzip = false)
    {
        var channel = new RestNetworkClient(new RestNetworkClientAdapter(), logger, 20000, keepAlive, gzip, handler);
        channel.SetBaseUrl("https://game.test/");
        return channel;
    }

    [Theory]
    [InlineData(false, false, null, null)]
    [InlineData(true, true, "timeout=90", "gzip")]
    public void Keep_alive_and_gzip_add_their_default_headers(bool keepAlive, bool gzip, string? keepAliveValue, string? encoding)
    {
        var handler = new FakeHttpHandler(_ => FakeHttpHandler.Answer(HttpStatusCode.OK));
        var request = new NetworkClientRequestModel { Body = [1] };
        request.Headers.Add(new("m", "5"));

        Channel(handler, keepAlive: keepAlive, gzip: gzip).Execute(request);

        var sent = handler.Sent[0];
        Assert.Equal(keepAliveValue, sent.Header("Keep-Alive"));
        Assert.Equal(encoding, sent.Header("Accept-Encoding"));
        Assert.Equal("5", sent.Header("m"));
        // Keep-alive has two effects that must agree: it adds the Keep-Alive header and stops
        // asking for the connection to be closed.
        Assert.Equal(!keepAlive, sent.ConnectionClose);
    }

    [Fact]
    public void Of_two_headers_with_one_name_the_first_reaches_the_table()
    {
        // The answer carries two "h" values, but the table holds one value per name; the first is
        // kept and the second is dropped without an error.
        var handler = new FakeHttpHandler(_ => FakeHttpHandler.Answer(HttpStatusCode.OK, [1], ("h", "FIRST"), ("h", "SECOND")));
        var response = Channel(handler).Execute(new NetworkClientRequestModel());
        Assert.Equal("FIRST", response.Headers["h"]);
        Assert.Equal(200, response.StatusCode);
    }

    /// <summary>
    /// Anything but exactly 200 is logged as an error, even the success code 299. That number has
    /// no name in HttpStatusCode, so it appears as digits.
    /// </summary>
    [Theory]
    [InlineData(500, "Code 'InternalServerError' ")]
    [InlineData(404, "Code 'NotFound' ")]
    [InlineData(299, "Code '299' ")]
    public void Answers_other_than_200_are_logged_by_status_name(int status, string text)
    {
        // Has to exist before the request is made, or the line would be written with nobody
        // capturing it.
        using var log = new LogCapture();
        var logger = new LogDispatcher(true);
        var handler = new FakeHttpHandler(_ => FakeHttpHandler.Answer((HttpStatusCode)status));

        var response = Channel(handler, logger).Execute(new NetworkClientRequestModel());

        Assert.Equal(status, response.StatusCode);
        Assert.True(log.Contains(LogLevel.Error, text));
    }

    [Fact]
    public void No_answer_is_logged_as_code_zero_with_the_failure()
    {
        using var log = new LogCapture();
        var handler = new FakeHttpHandler(_ => throw new HttpRequestException("Connection refused"));
        var response = Channel(handler, new LogDispatcher(false)).Execute(new NetworkClientRequestModel());
        Assert.Equal(0, response.StatusCode);
        // Without an answer there is no status to name, so the line shows 0 followed by the
        // message of the exception.
        Assert.True(log.Contains(LogLevel.Error, "Code '0' Connection refused"));
    }

    [Fact]
    public void A_bad_address_throws_and_leaves_the_old_one()
    {
        var handler = new FakeHttpHandler(_ => FakeHttpHandler.Answer(HttpStatusCode.OK));
        var channel = Channel(handler);
        // ThrowsAny also accepts exceptions derived from UriFormatException.
        Assert.ThrowsAny<UriFormatException>(() => channel.SetBaseUrl("not an address"));
        // Sends a request after the refused change to show where it goes: the channel still uses
        // the address from its setup.
        channel.Execute(new NetworkClientRequestModel());
        Assert.Equal(new Uri("https://game.test/"), handler.Sent[0].Uri);
    }
}

/*
 * Checks HttpSender's three steps for a statistics batch: MakeRequest turns the model into an HTTP
 * request, GetResponse sends it, and MakeResponse reads the answer back into a model.
 */
using System.Net;
using Tarvisk.NetworkClient.Transport;

namespace Vexo.Tests.Net.Transport;

public class HttpSenderTests
{
    [Fact]
    public void A_batch_is_posted_as_json_with_its_four_headers_in_order()
    {
        var handler = new FakeHttpHandler(_ => FakeHttpHandler.Answer(HttpStatusCode.OK, "ok"u8.ToArray(), ("m", "200"), ("h", "TAG")));
        var sender = new HttpSender(handler);
        var model = new HttpRequestModel { Body = "[1]"u8.ToArray(), Method = "200", Hash = "ABC", AdvertisementId = "install-1", Version = "1.0" };

        var request = sender.MakeRequest(model, "https://stats.test/");
        Assert.Equal(HttpVersion.Version11, request.Version);
        var response = sender.MakeResponse(sender.GetResponse(request));

        var sent = Assert.Single(handler.Sent);
        Assert.True(sent.HasContentType);
        // The body "[1]" is three bytes.
        Assert.Equal(3, sent.ContentLength);
        // Compares the full list, so an additional header or a changed order fails too.
        Assert.Equal(["m:200", "h:ABC", "n:install-1", "v:1.0"], sent.Headers.Select(h => h.Key + ":" + h.Value));
        Assert.Equal("ok", response.Body);
        Assert.Equal("TAG", response.Hash);
        // Parsed from the "m" header, while StatusCode is the HTTP status; both happen to be 200
        // here.
        Assert.Equal(200, response.Method);
        Assert.Equal(200, response.StatusCode);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("two")]
    public void An_answer_without_a_numeric_method_header_fails(string? method)
    {
        var answer = method == null ? FakeHttpHandler.Answer(HttpStatusCode.OK) : FakeHttpHandler.Answer(HttpStatusCode.OK, [], ("m", method));
        // The answer goes straight to MakeResponse, so the handler is not used. A missing header
        // and a non-numeric one both end in FormatException.
        Assert.Throws<FormatException>(() => new HttpSender(new FakeHttpHandler(_ => answer)).MakeResponse(answer));
    }
}

/*
 * Stands in for the network below HttpClient: FakeHttpHandler records each request as a
 * SentRequest and then answers it from a function given by the test. Answer and Gzip help to build
 * replies, and Never imitates a server that stays silent. The request is recorded before the
 * answer runs, so tests can inspect it even when the answer throws or is cancelled.
 */
using System.IO.Compression;
using System.Net;

namespace Vexo.Tests.Net.Transport;

/// <summary>A recorded request: what the client put on the wire.</summary>
internal sealed record SentRequest(HttpMethod Method, Uri? Uri, List<KeyValuePair<string, string>> Headers, byte[] Body, long? ContentLength,
    bool HasContentType, bool? ConnectionClose)
{
    /// <summary>
    /// Gives null for a missing header, since the default pair has a null Value. With repeated
    /// names the first one wins, and the comparison is case-sensitive.
    /// </summary>
    public string? Header(string name) => Headers.FirstOrDefault(h => h.Key == name).Value;
}

/// <summary>Answers every request from a function; never touches the network.</summary>
internal sealed class FakeHttpHandler : HttpMessageHandler
{
    private readonly Func<SentRequest, CancellationToken, Task<HttpResponseMessage>> _answer;

    public FakeHttpHandler(Func<SentRequest, HttpResponseMessage> answer)
        : this((r, _) => Task.FromResult(answer(r)))
    {
    }

    public FakeHttpHandler(Func<SentRequest, CancellationToken, Task<HttpResponseMessage>> answer)
    {
        _answer = answer;
    }

    public List<SentRequest> Sent { get; } = new();

    /// <summary>
    /// Ends through the caller's cancellation. If the client does not cancel within 30 seconds, the
    /// exception makes that visible.
    /// </summary>
    public static FakeHttpHandler Never() => new(async (_, cancel) =>
    {
        await Task.Delay(TimeSpan.FromSeconds(30), cancel);
        throw new InvalidOperationException("The delay should have been cancelled.");
    });

    public static HttpResponseMessage Answer(HttpStatusCode status, byte[]? body = null, params (string Name, string Value)[] headers)
    {
        var response = new HttpResponseMessage(status) { Content = new ByteArrayContent(body ?? []) };
        foreach (var (name, value) in headers)
        {
            // Response headers refuse names that belong to the content, such as Content-Type, and
            // those go to the content's headers instead.
            if (!response.Headers.TryAddWithoutValidation(name, value))
            {
                response.Content.Headers.TryAddWithoutValidation(name, value);
            }
        }

        return response;
    }

    public static byte[] Gzip(byte[] data)
    {
        using var output = new MemoryStream();
        // The gzip stream has to be disposed before the bytes are taken, because closing it writes
        // the final block and trailer.
        using (var gzip = new GZipStream(output, CompressionMode.Compress))
        {
            gzip.Write(data);
        }

        return output.ToArray();
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        // NonValidated returns the values as they were set, unparsed. Each value becomes its own
        // pair, so repeated headers stay visible in order.
        var headers = request.Headers.NonValidated.SelectMany(h => h.Value.Select(v => new KeyValuePair<string, string>(h.Key, v))).ToList();
        var body = request.Content == null ? [] : await request.Content.ReadAsByteArrayAsync(cancellationToken);
        var sent = new SentRequest(request.Method, request.RequestUri, headers, body, request.Content?.Headers.ContentLength,
            request.Content?.Headers.ContentType != null, request.Headers.ConnectionClose);
        // Requests may come in on several threads, and List is not built for concurrent adds.
        lock (Sent)
        {
            Sent.Add(sent);
        }

        return await _answer(sent, cancellationToken);
    }
}

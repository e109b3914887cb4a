/*
 * Carries one web request over HTTP on a background task and brings its outcome back to the main
 * thread. StartTransport builds the message, starts ExchangeAsync and has the service track the
 * request; Poll then reports progress, enforces the timeout and, once the task has completed,
 * copies its Answer into the request's own state. The worker returns its outcome in the Answer,
 * while the byte counters are shared during the transfer and so go through Interlocked.
 */
using System.Buffers;
using System.Net.Http.Headers;
using Vexo.Engine.Drawing;

namespace Vexo.Engine.Networking;

public sealed partial class WebRequest
{
    private CancellationTokenSource? _cancel;
    private Task<Answer>? _transport;
    private long _received;
    /// <summary>
    /// Stays -1 while the length is unknown, and Poll then leaves Progress alone.
    /// </summary>
    private long _expected = -1;
    private double _sentAt;

    /// <summary>The background transfer, for tests that wait for it before stepping a frame.</summary>
    internal Task? Transport => _transport;

    private void StartTransport(WebRequestService service, Uri uri)
    {
        var message = new HttpRequestMessage(new HttpMethod(Method), uri);
        if (Body is { } body)
        {
            message.Content = new ByteArrayContent(body);
            message.Content.Headers.ContentType = MediaTypeHeaderValue.TryParse(ContentType ?? "application/octet-stream", out var type)
                ? type
                : new MediaTypeHeaderValue("application/octet-stream");
        }

        // Runs after the body is set, because a header the message refuses is put on the content
        // instead. Removing the name first lets a caller's Content-Type replace the one set above
        // rather than join it; a request without a body gets an empty one to carry the header.
        foreach (var (name, value) in _requestHeaders)
        {
            if (!message.Headers.TryAddWithoutValidation(name, value))
            {
                // Content headers (Content-Type, Content-Language, ...) live on the body.
                message.Content ??= new ByteArrayContent([]);
                message.Content.Headers.Remove(name);
                message.Content.Headers.TryAddWithoutValidation(name, value);
            }
        }

        _cancel = new CancellationTokenSource();
        _sentAt = service.Now;
        var client = service.Client;
        var token = _cancel.Token;
        // The token goes to the exchange but not to Task.Run: a task cancelled before it started
        // would have no Answer, and reading its Result in Poll would throw.
        _transport = Task.Run(() => ExchangeAsync(client, message, token), CancellationToken.None);
        service.Track(this);
    }

    private void CancelTransport()
    {
        try
        {
            _cancel?.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // Already released: nothing runs any more.
        }
    }

    /// <summary>Moves the request on (main thread, once a frame); true once it is done.</summary>
    internal bool Poll(double now)
    {
        if (IsDone)
        {
            return true;
        }

        var transport = _transport!;
        if (!transport.IsCompleted)
        {
            var expected = Interlocked.Read(ref _expected);
            if (expected > 0)
            {
                // Held at 0.99 while the task runs, since decoding may still follow the last byte:
                // 50 of 200 bytes gives 0.25, 200 of 200 gives 0.99.
                Progress = Math.Min(0.99f, (float)DownloadedBytes / expected);
            }

            // The limit covers the whole exchange from its start, not the gap between reads, and
            // zero or less turns it off. It is tested only while the task is unfinished, so an
            // answer that is already complete is accepted even when late.
            if (_timeout > 0 && now - _sentAt >= _timeout)
            {
                CancelTransport();
                Fail(WebRequestResult.ConnectionError, $"Request timed out after {_timeout} s");
                return true;
            }

            return false;
        }

        // The task has completed, so Result does not block the frame.
        var answer = transport.Result;
        ResponseCode = answer.Status;
        _responseHeaders.AddRange(answer.Headers);
        _bytes = answer.Body;
        Texture = answer.Texture;
        if (answer.Error is { } error)
        {
            Fail(answer.Result, error);
        }
        else
        {
            Result = WebRequestResult.Success;
            Complete();
        }

        return true;
    }

    private async Task<Answer> ExchangeAsync(HttpClient client, HttpRequestMessage message, CancellationToken token)
    {
        using var request = message;
        var status = 0;
        var headers = new List<KeyValuePair<string, string>>();
        try
        {
            // Returns once the headers are in, so that the size can be checked and progress
            // counted before the body is read.
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            status = (int)response.StatusCode;
            AddHeaders(headers, response.Headers);
            AddHeaders(headers, response.Content.Headers);
            var length = response.Content.Headers.ContentLength;
            // An unknown length compares as false and passes here; ReadCappedAsync then enforces
            // the limit as the bytes arrive.
            if (length > _maxResponseBytes)
            {
                return Answer.Failed(WebRequestResult.DataProcessingError, TooLarge(), status, headers);
            }

            Interlocked.Exchange(ref _expected, length ?? -1);
            var body = await ReadCappedAsync(response.Content, length, token).ConfigureAwait(false);
            if (body is null)
            {
                return Answer.Failed(WebRequestResult.DataProcessingError, TooLarge(), status, headers);
            }

            // An error status still delivers its headers and body, and no picture is decoded from
            // it. The text reads like "HTTP/1.1 404 Not Found"; TrimEnd drops the space left by an
            // empty reason.
            if (status >= 400)
            {
                var http = $"HTTP/{response.Version.Major}.{response.Version.Minor} {status} {response.ReasonPhrase}".TrimEnd();
                return new Answer(WebRequestResult.ProtocolError, http, status, headers, body, null);
            }

            Texture? texture = null;
            // Decoded here on the worker, which keeps that time out of the frame; the picture's
            // name is the last part of the URL path without its extension.
            if (DecodesTexture && !Drawing.Texture.TryDecode(body, Path.GetFileNameWithoutExtension(request.RequestUri!.AbsolutePath), out texture, out var reason))
            {
                return new Answer(WebRequestResult.DataProcessingError, $"Cannot decode the picture from '{Url}': {reason}", status, headers, body, null);
            }

            return new Answer(WebRequestResult.Success, null, status, headers, body, texture);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            // Aborted or timed out: the main thread has already ended the request with its own text.
            return Answer.Failed(WebRequestResult.ConnectionError, "Request aborted", status, headers);
        }
        catch (Exception ex) when (ex is HttpRequestException or IOException or OperationCanceledException)
        {
            // The inner message often holds the actual cause, so it is appended unless it repeats
            // the outer one.
            var reason = ex.InnerException is { } inner && inner.Message != ex.Message ? $"{ex.Message} ({inner.Message})" : ex.Message;
            return Answer.Failed(WebRequestResult.ConnectionError, reason, status, headers);
        }
    }

    /// <summary>The body, or null when it passes the size cap.</summary>
    private async Task<byte[]?> ReadCappedAsync(HttpContent content, long? length, CancellationToken token)
    {
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        // The declared length only sizes the buffer in advance; zero lets it grow as needed.
        using var buffer = new MemoryStream(length is > 0 and < int.MaxValue ? (int)length.Value : 0);
        var chunk = ArrayPool<byte>.Shared.Rent(81920);
        try
        {
            int n;
            while ((n = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
            {
                // Tested before the write, so the buffer never passes the limit: with a limit of
                // 100 and 90 held, a read of 20 ends in null.
                if (buffer.Length + n > _maxResponseBytes)
                {
                    return null;
                }

                buffer.Write(chunk, 0, n);
                Interlocked.Add(ref _received, n);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }

        return buffer.ToArray();
    }

    private string TooLarge() => $"The answer from '{Url}' is larger than the limit of {_maxResponseBytes} bytes.";

    private static void AddHeaders(List<KeyValuePair<string, string>> into, HttpHeaders headers)
    {
        foreach (var (name, values) in headers)
        {
            foreach (var value in values)
            {
                // A header with several values becomes several entries of the same name.
                into.Add(new KeyValuePair<string, string>(name, value));
            }
        }
    }

    private sealed record Answer(
        WebRequestResult Result,
        string? Error,
        int Status,
        List<KeyValuePair<string, string>> Headers,
        byte[] Body,
        Texture? Texture)
    {
        public static Answer Failed(WebRequestResult result, string error, int status, List<KeyValuePair<string, string>> headers) =>
            new(result, error, status, headers, [], null);
    }
}

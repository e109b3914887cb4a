using System.Buffers.Binary;
using System.IO.Compression;
using System.Net;
using System.Net.Http.Headers;
using Tarvisk.Core;

namespace Tarvisk.NetworkClient.Transport;

/// <summary>
/// One POST of a byte body to a fixed address, synchronously or on the thread pool. Transport failures never
/// escape: they come back as responses with a status and a message. Holds no per-request state in its fields, so
/// several requests may run at once.
/// </summary>
public sealed class RestClient
{
    public const int BufferSize = 16 * 1024;

    /// <summary>The default bound of an answer body, and of what a gzip body inflates to.</summary>
    public const long DefaultMaxResponseBytes = 4 * 1024 * 1024;

    // Header (10 bytes) and trailer (CRC and length, 8 bytes) of the smallest gzip member.
    private const int GZipMinimumLength = 18;

    private readonly HttpMessageInvoker _invoker;

    /// <param name="handler">The HTTP stack; tests pass a fake one. None gives the platform's own.</param>
    public RestClient(HttpMessageHandler? handler = null)
    {
        _invoker = new HttpMessageInvoker(handler ?? CreateDefaultHandler(), disposeHandler: true);
    }

    /// <summary>Milliseconds for the whole exchange; 0 means none.</summary>
    public int Timeout { get; set; } = 30000;

    /// <summary>Milliseconds allowed for writing the body and reading the answer; 0 means none.</summary>
    public int ReadWriteTimeout { get; set; } = 30000;

    /// <summary>The largest answer body accepted, before and after inflation; a larger one fails the request.</summary>
    public long MaxResponseBytes { get; set; } = DefaultMaxResponseBytes;

    public List<Parameter> DefaultHeaders { get; } = new();

    public Uri? BaseUrl { get; set; }

    public bool KeepAlive { get; set; }

    public IRestResponse Execute(IRestRequest request)
    {
        HttpRequestMessage message;
        try
        {
            message = ConfigureWebRequest(request);
        }
        catch (Exception e)
        {
            return Failure(e, ResponseStatus.Error);
        }

        return Task.Run(() => ExchangeAsync(message, CancellationToken.None)).GetAwaiter().GetResult();
    }

    /// <summary>Returns at once; the callback runs exactly once, on a pool thread.</summary>
    public void ExecuteAsync(IRestRequest request, Action<IRestResponse> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        HttpRequestMessage message;
        try
        {
            message = ConfigureWebRequest(request);
        }
        catch (Exception e)
        {
            var failed = Failure(e, ResponseStatus.Error);
            ThreadPool.QueueUserWorkItem(_ => callback(failed));
            return;
        }

        Task.Run(async () =>
        {
            var response = await ExchangeAsync(message, CancellationToken.None).ConfigureAwait(false);
            AddStatusException(response);
            callback(response);
        });
    }

    // A response that did not complete always carries an exception the callback can read.
    internal static void AddStatusException(IRestResponse response)
    {
        if (response.ResponseStatus == ResponseStatus.Completed || response.ErrorException != null)
        {
            return;
        }

        var text = response.ResponseStatus switch
        {
            ResponseStatus.Error => "An error occurred while processing the request.",
            ResponseStatus.TimedOut => "The request timed-out.",
            ResponseStatus.Aborted => "The request was aborted.",
            _ => "The request could not be processed.",
        };
        response.ErrorException = new WebException(text);
        response.ErrorMessage ??= text;
    }

    private HttpRequestMessage ConfigureWebRequest(IRestRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        var url = BaseUrl ?? throw new InvalidOperationException("No base address is set.");
        var message = new HttpRequestMessage(HttpMethod.Post, url)
        {
            Content = new ByteArrayContent(request.RawBody ?? []),
        };
        message.Headers.ConnectionClose = !KeepAlive;
        foreach (var header in DefaultHeaders.Concat(request.Headers))
        {
            var value = header.Value?.ToString() ?? string.Empty;
            if (!message.Headers.TryAddWithoutValidation(header.Name, value))
            {
                message.Content.Headers.TryAddWithoutValidation(header.Name, value);
            }
        }

        return message;
    }

    private async Task<IRestResponse> ExchangeAsync(HttpRequestMessage message, CancellationToken cancel)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        var limit = ExchangeLimit();
        if (limit > 0)
        {
            timeout.CancelAfter(limit);
        }

        try
        {
            using (message)
            using (var answer = await _invoker.SendAsync(message, timeout.Token).ConfigureAwait(false))
            {
                return await ExtractResponseData(answer, MaxResponseBytes, timeout.Token).ConfigureAwait(false);
            }
        }
        catch (OperationCanceledException e) when (timeout.IsCancellationRequested && !cancel.IsCancellationRequested)
        {
            return Failure(e, ResponseStatus.TimedOut, "The request timed-out.");
        }
        catch (OperationCanceledException e)
        {
            return Failure(e, ResponseStatus.Aborted, "The request was aborted.");
        }
        catch (Exception e)
        {
            return Failure(e, ResponseStatus.Error);
        }
    }

    // The platform's stack has one bound for the whole exchange; the tighter of the two settings is it.
    private int ExchangeLimit()
    {
        if (Timeout == 0)
        {
            return ReadWriteTimeout;
        }

        return ReadWriteTimeout == 0 ? Timeout : Math.Min(Timeout, ReadWriteTimeout);
    }

    // The body is read, and inflated, against the limit as it streams: a small gzip body can stand for gigabytes.
    private static async Task<IRestResponse> ExtractResponseData(HttpResponseMessage answer, long limit, CancellationToken cancel)
    {
        var response = new RestResponse
        {
            ContentLength = answer.Content.Headers.ContentLength ?? -1,
            ContentEncoding = string.Join(",", answer.Content.Headers.ContentEncoding),
        };
        if (response.ContentLength > limit)
        {
            throw new AnswerTooLargeException(limit);
        }

        await using (var body = await answer.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false))
        {
            var raw = await body.ReadAsBytesAsync(limit, cancel).ConfigureAwait(false);
            var gzip = string.Equals(response.ContentEncoding, "gzip", StringComparison.OrdinalIgnoreCase);
            response.RawBytes = gzip ? await InflateAsync(raw, limit, cancel).ConfigureAwait(false) : raw;
        }

        response.StatusCode = (int)answer.StatusCode;
        response.ResponseStatus = ResponseStatus.Completed;
        CopyHeaders(answer.Headers, response.Headers);
        CopyHeaders(answer.Content.Headers, response.Headers);
        return response;
    }

    private static void CopyHeaders(HttpHeaders headers, List<Parameter> into)
    {
        foreach (var header in headers.NonValidated)
        {
            foreach (var value in header.Value)
            {
                into.Add(new Parameter(header.Key, value));
            }
        }
    }

    // The platform's inflater stops quietly at the end of a cut-off member, so the trailer's length is checked.
    private static async Task<byte[]> InflateAsync(byte[] packed, long limit, CancellationToken cancel)
    {
        if (!GZipTool.IsGZipHeader(packed) || packed.Length < GZipMinimumLength)
        {
            throw new InvalidDataException("The gzip answer has no gzip header.");
        }

        byte[] plain;
        await using (var inflater = new GZipStream(new MemoryStream(packed), CompressionMode.Decompress))
        {
            plain = await inflater.ReadAsBytesAsync(limit, cancel).ConfigureAwait(false);
        }

        if (BinaryPrimitives.ReadUInt32LittleEndian(packed.AsSpan(packed.Length - 4)) != unchecked((uint)plain.Length))
        {
            throw new InvalidDataException("The gzip answer is truncated or damaged.");
        }

        return plain;
    }

    private static RestResponse Failure(Exception e, ResponseStatus status, string? text = null)
        => new() { ResponseStatus = status, ErrorException = e, ErrorMessage = text ?? e.Message };

    private static SocketsHttpHandler CreateDefaultHandler() => new()
    {
        AutomaticDecompression = DecompressionMethods.None,
        PooledConnectionIdleTimeout = TimeSpan.FromSeconds(90),
    };
}

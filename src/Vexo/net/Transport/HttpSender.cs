using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Tarvisk.NetworkClient.Transport;

/// <summary>
/// The plain POST of the statistics channel. Its failures reach the caller, which turns them into a fallback
/// answer. The exchange is bounded in time and the answer in size: a server that never answers, or answers without
/// end, must not hold the batch's pool item, and with it the statistics queue, for ever.
/// </summary>
public sealed class HttpSender
{
    private readonly HttpMessageInvoker _invoker;

    public HttpSender(HttpMessageHandler? handler = null)
    {
        _invoker = new HttpMessageInvoker(handler ?? new SocketsHttpHandler(), disposeHandler: true);
    }

    /// <summary>Milliseconds for the whole exchange, answer body included; 0 means none.</summary>
    public int Timeout { get; set; } = 20000;

    /// <summary>The largest answer body accepted.</summary>
    public long MaxResponseBytes { get; set; } = RestClient.DefaultMaxResponseBytes;

    public HttpRequestMessage MakeRequest(HttpRequestModel model, string url)
    {
        ArgumentNullException.ThrowIfNull(model);
        var request = new HttpRequestMessage(HttpMethod.Post, new Uri(url, UriKind.Absolute))
        {
            Version = HttpVersion.Version11,
            VersionPolicy = HttpVersionPolicy.RequestVersionExact,
            Content = new ByteArrayContent(model.Body ?? []),
        };
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        request.Headers.TryAddWithoutValidation(CustomHeaders.MethodName, model.Method ?? string.Empty);
        request.Headers.TryAddWithoutValidation(CustomHeaders.Hash, model.Hash ?? string.Empty);
        request.Headers.TryAddWithoutValidation(CustomHeaders.AdvertisementId, model.AdvertisementId ?? string.Empty);
        request.Headers.TryAddWithoutValidation(CustomHeaders.Version, model.Version ?? string.Empty);
        return request;
    }

    /// <summary>Posts the prepared request and waits for its answer, which is read whole before this returns.</summary>
    /// <exception cref="TimeoutException">No whole answer within <see cref="Timeout"/>.</exception>
    public HttpResponseMessage GetResponse(HttpRequestMessage request)
        => Task.Run(() => ExchangeAsync(request)).GetAwaiter().GetResult();

    private async Task<HttpResponseMessage> ExchangeAsync(HttpRequestMessage request)
    {
        using var timeout = new CancellationTokenSource();
        if (Timeout > 0)
        {
            timeout.CancelAfter(Timeout);
        }

        HttpResponseMessage? response = null;
        try
        {
            response = await _invoker.SendAsync(request, timeout.Token).ConfigureAwait(false);
            if (response.Content.Headers.ContentLength > MaxResponseBytes)
            {
                throw new AnswerTooLargeException(MaxResponseBytes);
            }

            await response.Content.LoadIntoBufferAsync(MaxResponseBytes, timeout.Token).ConfigureAwait(false);
            return response;
        }
        catch (OperationCanceledException e) when (timeout.IsCancellationRequested)
        {
            response?.Dispose();
            throw new TimeoutException($"The statistics server gave no answer within {Timeout} ms.", e);
        }
        catch
        {
            response?.Dispose();
            throw;
        }
    }

    /// <summary>Reads and releases the answer; one without a numeric "m" header fails.</summary>
    public HttpResponseModel MakeResponse(HttpResponseMessage response)
    {
        ArgumentNullException.ThrowIfNull(response);
        using (response)
        {
            var body = Encoding.UTF8.GetString(response.Content.ReadAsByteArrayAsync().GetAwaiter().GetResult());
            if (!response.Headers.TryGetValues(CustomHeaders.MethodName, out var methods)
                || !int.TryParse(methods.First(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var method))
            {
                throw new FormatException("The statistics answer has no numeric method header.");
            }

            return new HttpResponseModel
            {
                Body = body,
                Hash = response.Headers.TryGetValues(CustomHeaders.Hash, out var hashes) ? hashes.First() : null,
                Method = method,
                StatusCode = (int)response.StatusCode,
            };
        }
    }
}

using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Tarvisk.NetworkClient.Transport;

/// <summary>
/// The plain POST of the statistics channel. Its failures reach the caller, which turns them into a fallback
/// answer. No time-out of its own: the platform's default applies.
/// </summary>
public sealed class HttpSender
{
    private readonly HttpMessageInvoker _invoker;

    public HttpSender(HttpMessageHandler? handler = null)
    {
        _invoker = new HttpMessageInvoker(handler ?? new SocketsHttpHandler(), disposeHandler: true);
    }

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

    /// <summary>Posts the prepared request and waits for its answer.</summary>
    public HttpResponseMessage GetResponse(HttpRequestMessage request)
        => Task.Run(() => _invoker.SendAsync(request, CancellationToken.None)).GetAwaiter().GetResult();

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

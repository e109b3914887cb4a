/*
 * Sends framed requests through one RestClient, with the adapter converting the models on the way
 * in and out. The blocking and the pool path both end in CheckResponse, which logs any status but
 * 200; only Execute hands the answer back. A base address must be set before the first request, or
 * the request fails with status 0 and nothing is sent.
 */
using System.Net;
using Vexo.Net.Push;

namespace Tarvisk.NetworkClient.Transport;

/// <summary>The HTTP transport of one channel (login or game).</summary>
public sealed class RestNetworkClient : INetworkClient
{
    private readonly RestNetworkClientAdapter _adapter;
    private readonly ILogDispatcher? _logger;
    private readonly RestClient _client;
    private readonly object _urlLock = new();

    /// <summary>
    /// The timeout is in milliseconds and RestClient's ReadWriteTimeout, 30000 unless changed
    /// through Client, caps it: 60000 still ends after 30 seconds, and so does 0.
    /// </summary>
    public RestNetworkClient(RestNetworkClientAdapter networkAdapter, ILogDispatcher? logger, int timeout, bool keepAlive, bool gzip,
        HttpMessageHandler? handler = null)
    {
        _adapter = networkAdapter ?? throw new ArgumentNullException(nameof(networkAdapter));
        _logger = logger;
        _client = new RestClient(handler) { Timeout = timeout, KeepAlive = keepAlive };
        if (keepAlive)
        {
            _client.DefaultHeaders.Add(new Parameter("Keep-Alive", "timeout=90"));
        }

        if (gzip)
        {
            _client.DefaultHeaders.Add(new Parameter("Accept-Encoding", "gzip"));
        }
    }

    public RestClient Client => _client;

    public NetworkClientResponseModel Execute(NetworkClientRequestModel request)
    {
        var response = _client.Execute(_adapter.ToRestRequest(request));
        CheckResponse(response);
        return _adapter.ToNetworkClientResponse(response);
    }

    public void ExecuteAsync(NetworkClientRequestModel request) => _client.ExecuteAsync(_adapter.ToRestRequest(request), CheckResponse);

    /// <summary>A text that is not an absolute address throws and leaves the old address in force.</summary>
    public void SetBaseUrl(string url)
    {
        var parsed = new Uri(url, UriKind.Absolute);
        lock (_urlLock)
        {
            _client.BaseUrl = parsed;
        }
    }

    /// <summary>
    /// A transport failure leaves the status at 0, so it is logged here too, with its error
    /// message.
    /// </summary>
    private void CheckResponse(IRestResponse response)
    {
        if (response.StatusCode != 200)
        {
            ClientLog.Error(_logger, "Code '" + StatusName(response.StatusCode) + "' " + response.ErrorMessage);
        }
    }

    /// <summary>
    /// 404 gives "NotFound"; 0 and codes the enum lacks, such as 599, stay numbers.
    /// </summary>
    private static string StatusName(int status)
        => status != 0 && Enum.IsDefined(typeof(HttpStatusCode), status) ? ((HttpStatusCode)status).ToString() : status.ToString();
}

using System.Net;

namespace Vexo.Engine.Networking;

/// <summary>The world's HTTP client and its running requests, finished on the main thread once a frame.</summary>
internal sealed class WebRequestService : IDisposable
{
    private readonly Func<double> _now;
    private readonly List<WebRequest> _running = new();
    private HttpClient? _client;

    public WebRequestService(Func<double> now)
    {
        _now = now;
    }

    /// <summary>Real seconds since start, as the requests' time-outs count them.</summary>
    public double Now => _now();

    public int RunningCount => _running.Count;

    /// <summary>One client for every request: it pools connections. Certificates get the standard checks (no
    /// validation callback is ever set); answers are inflated from gzip, deflate or brotli.</summary>
    public HttpClient Client => _client ??= new HttpClient(new SocketsHttpHandler
    {
        AutomaticDecompression = DecompressionMethods.All,
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        ConnectTimeout = TimeSpan.FromSeconds(30),
    })
    {
        // Time-outs are the requests' own, counted on the world's clock.
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    public void Track(WebRequest request) => _running.Add(request);

    public void Poll()
    {
        if (_running.Count == 0)
        {
            return;
        }

        var now = Now;
        foreach (var request in _running.ToArray())
        {
            if (request.Poll(now))
            {
                _running.Remove(request);
            }
        }
    }

    public void Dispose()
    {
        foreach (var request in _running.ToArray())
        {
            request.Abort();
        }

        _running.Clear();
        _client?.Dispose();
        _client = null;
    }
}

using System.Net;

namespace Tarvisk.NetworkClient;

/// <summary>
/// The server's side of the protocol headers: reads them from an incoming request. The client never calls it; it
/// serves a server (or a test server) that speaks the protocol. Each header is read through a named rule, and a
/// rule may be replaced.
/// </summary>
public sealed class HttpHeadersHelper
{
    public const string ForwardedFor = "X-Forwarded-For";

    private readonly Dictionary<string, Func<HttpListenerRequest, string>> _rules = new(StringComparer.Ordinal);

    public HttpHeadersHelper()
    {
        foreach (var key in new[]
        {
            CustomHeaders.ClientType, CustomHeaders.Hash, CustomHeaders.MessageId, CustomHeaders.MethodName,
            CustomHeaders.SessionId, CustomHeaders.Version, CustomHeaders.AdvertisementId, CustomHeaders.InstallId,
        })
        {
            AddRule(key, request => request.Headers[key] ?? string.Empty);
        }

        AddRule(CustomHeaders.Retrying, request => request.Headers[CustomHeaders.Retrying] ?? "0");
    }

    /// <summary>Sets the reader of a key; a later rule for the same key replaces the earlier one.</summary>
    public void AddRule(string key, Func<HttpListenerRequest, string> reader)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentNullException.ThrowIfNull(reader);
        _rules[key] = reader;
    }

    /// <summary>The value by the key's rule.</summary>
    /// <exception cref="KeyNotFoundException">No rule reads that key.</exception>
    public string Read(string key, HttpListenerRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        return _rules.TryGetValue(key, out var reader) ? reader(request) : throw new KeyNotFoundException($"No rule reads the header \"{key}\".");
    }

    public string ReadClientType(HttpListenerRequest request) => Read(CustomHeaders.ClientType, request);

    public string ReadHash(HttpListenerRequest request) => Read(CustomHeaders.Hash, request);

    public string ReadMessageId(HttpListenerRequest request) => Read(CustomHeaders.MessageId, request);

    public string ReadMethod(HttpListenerRequest request) => Read(CustomHeaders.MethodName, request);

    /// <summary>"0" when the request is no resend.</summary>
    public string ReadRetry(HttpListenerRequest request) => Read(CustomHeaders.Retrying, request);

    public string ReadSessionId(HttpListenerRequest request) => Read(CustomHeaders.SessionId, request);

    public string ReadVersion(HttpListenerRequest request) => Read(CustomHeaders.Version, request);

    public string ReadAdvertisementId(HttpListenerRequest request) => Read(CustomHeaders.AdvertisementId, request);

    public string ReadInstallId(HttpListenerRequest request) => Read(CustomHeaders.InstallId, request);

    /// <summary>The remote end point as text; empty when there is none.</summary>
    public static string ReadEndPoint(HttpListenerRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        return request.RemoteEndPoint?.ToString() ?? string.Empty;
    }

    /// <summary>The address a proxy forwarded for, else the remote one; its port (after the last ":") cut off.</summary>
    public static string ReadIpAddress(HttpListenerRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        var forwarded = request.Headers[ForwardedFor];
        return WithoutPort(string.IsNullOrEmpty(forwarded) ? ReadEndPoint(request) : forwarded);
    }

    internal static string WithoutPort(string address)
    {
        var colon = address.LastIndexOf(':');
        return colon < 0 ? address : address[..colon];
    }
}

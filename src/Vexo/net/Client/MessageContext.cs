using System.Globalization;
using Tarvisk.Core;
using Tarvisk.NetworkClient.Transport;

namespace Tarvisk.NetworkClient;

public interface IMessageContext
{
    string? Method { get; }

    int Status { get; }

    int HttpStatusCode { get; }

    string? MessageId { get; }

    byte[]? Data { get; }

    string? Hash { get; }

    string? SessionId { get; }
}

public sealed record ResponseMessageContextModel(
    string? Method, int Status, int HttpStatusCode, string? MessageId, byte[]? Data, string? Hash, string? SessionId) : IMessageContext;

/// <summary>Builds the request headers and reads the answer's.</summary>
public sealed class MessageContextHelper
{
    public NetworkClientRequestModel CreateNetworkClientRequest(int method, string messageId, byte[] body, string clientType,
        string clientVersion, string messageHash, string? sessionId, bool isResend)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(method, 1);
        Require(messageId, nameof(messageId));
        ArgumentNullException.ThrowIfNull(body);
        Require(clientType, nameof(clientType));
        Require(clientVersion, nameof(clientVersion));
        Require(messageHash, nameof(messageHash));

        var request = new NetworkClientRequestModel { Body = body };
        Add(request, CustomHeaders.Hash, messageHash);
        Add(request, CustomHeaders.ClientType, clientType);
        Add(request, CustomHeaders.MethodName, method.ToString(CultureInfo.InvariantCulture));
        Add(request, CustomHeaders.MessageId, messageId);
        Add(request, CustomHeaders.Version, clientVersion);
        if (isResend)
        {
            Add(request, CustomHeaders.Retrying, "1");
        }

        if (!string.IsNullOrEmpty(sessionId))
        {
            Add(request, CustomHeaders.SessionId, sessionId);
        }

        return request;
    }

    public IMessageContext ParseContext(NetworkClientResponseModel response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var status = 0;
        if (response.Headers.TryGetValue(CustomHeaders.Status, out var statusText)
            && !int.TryParse(statusText, NumberStyles.Integer, CultureInfo.InvariantCulture, out status))
        {
            throw new FormatException("The answer's status header is not a number.");
        }

        return new ResponseMessageContextModel(
            response.Headers.GetValueOrDefault(CustomHeaders.MethodName),
            status,
            response.StatusCode,
            response.Headers.GetValueOrDefault(CustomHeaders.MessageId),
            response.RawBytes,
            response.Headers.GetValueOrDefault(CustomHeaders.Hash),
            response.Headers.GetValueOrDefault(CustomHeaders.SessionId));
    }

    private static void Add(NetworkClientRequestModel request, string name, string value) => request.Headers.Add(new(name, value));

    private static void Require(string? value, string name)
    {
        if (string.IsNullOrEmpty(value))
        {
            throw new ArgumentNullException(name);
        }
    }
}

/// <summary>The integrity tag of a body: 32 upper-case hex digits of the salted MD5.</summary>
public sealed class HashGenerator
{
    private readonly byte[] _salt;

    public HashGenerator(byte[] salt)
    {
        ArgumentNullException.ThrowIfNull(salt);
        _salt = (byte[])salt.Clone();
    }

    /// <summary>The message id takes no part in the tag.</summary>
    public string GenerateHash(string? messageId, byte[] payload) => TarviskMD5.ComputeHashStringWithSalt(payload, _salt);
}

public sealed class WrongUrlException : Exception
{
    public WrongUrlException(string message, string url)
        : base(message)
    {
        Url = url;
    }

    public string Url { get; }
}

public sealed class NetworkHelper
{
    public string GetCorrelationId() => Guid.NewGuid().ToString("D");

    public void ValidateUrl(string? url)
    {
        if (string.IsNullOrEmpty(url))
        {
            throw new WrongUrlException("Url couldn't be null", string.Empty);
        }

        if (!url.EndsWith('/'))
        {
            url += "/";
        }

        if (!Uri.IsWellFormedUriString(url, UriKind.Absolute) || !Uri.TryCreate(url, UriKind.Absolute, out _))
        {
            throw new WrongUrlException("Wrong url", url);
        }
    }
}

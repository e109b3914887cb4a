using System.Globalization;
using Tarvisk.NetworkClient.Transport;

namespace Tarvisk.NetworkClient;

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

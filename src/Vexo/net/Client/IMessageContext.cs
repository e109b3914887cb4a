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

/*
 * Holds what RestClient fills in: a failure sets only the status, exception and message, leaving
 * StatusCode 0, RawBytes null and Headers empty.
 */
namespace Tarvisk.NetworkClient.Transport;

public sealed class RestResponse : IRestResponse
{
    public byte[]? RawBytes { get; set; }

    public ResponseStatus ResponseStatus { get; set; }

    public int StatusCode { get; set; }

    public Exception? ErrorException { get; set; }

    public string? ErrorMessage { get; set; }

    public long ContentLength { get; set; }

    public List<Parameter> Headers { get; } = new();

    public string? ContentEncoding { get; set; }
}

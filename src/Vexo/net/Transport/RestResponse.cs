namespace Tarvisk.NetworkClient.Transport;

public enum ResponseStatus
{
    None = 0,
    Completed = 1,
    Error = 2,
    TimedOut = 3,
    Aborted = 4,
}

public interface IRestResponse
{
    byte[]? RawBytes { get; set; }

    ResponseStatus ResponseStatus { get; set; }

    /// <summary>The HTTP status; 0 when no HTTP answer arrived.</summary>
    int StatusCode { get; set; }

    Exception? ErrorException { get; set; }

    string? ErrorMessage { get; set; }

    long ContentLength { get; set; }

    List<Parameter> Headers { get; }

    string? ContentEncoding { get; set; }
}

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

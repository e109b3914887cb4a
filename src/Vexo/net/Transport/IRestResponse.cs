/*
 * Carries the outcome of one exchange back from RestClient, where a transport failure shows as a
 * status and message, not a throw.
 */
namespace Tarvisk.NetworkClient.Transport;

public interface IRestResponse
{
    byte[]? RawBytes { get; set; }

    ResponseStatus ResponseStatus { get; set; }

    /// <summary>The HTTP status; 0 when no HTTP answer arrived.</summary>
    int StatusCode { get; set; }

    Exception? ErrorException { get; set; }

    string? ErrorMessage { get; set; }

    /// <summary>
    /// The declared length, or -1 when the answer gives none.
    /// </summary>
    long ContentLength { get; set; }

    List<Parameter> Headers { get; }

    string? ContentEncoding { get; set; }
}

/*
 * Holds the answer as HttpSender.MakeResponse read it, before StatisticsSender checks status and
 * tag.
 */
namespace Tarvisk.NetworkClient.Transport;

public sealed class HttpResponseModel
{
    public string Body { get; set; } = string.Empty;

    /// <summary>
    /// Null when the answer had no hash header, in which case the tag check is skipped.
    /// </summary>
    public string? Hash { get; set; }

    public int Method { get; set; }

    public int StatusCode { get; set; }
}

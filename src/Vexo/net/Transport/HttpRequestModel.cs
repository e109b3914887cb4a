/*
 * Passes a tagged batch from StatisticsSender to HttpSender.MakeRequest, which posts Body and
 * sends the other values as headers.
 */
namespace Tarvisk.NetworkClient.Transport;

/// <summary>One statistics batch on the wire.</summary>
public sealed class HttpRequestModel
{
    public byte[] Body { get; set; } = [];

    public string? Hash { get; set; }

    public string? Method { get; set; }

    public string? AdvertisementId { get; set; }

    public string? Version { get; set; }
}

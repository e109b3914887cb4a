using Tarvisk.Core.Attributes;

namespace Tarvisk.Statistics.Models;

/// <summary>The device a marketing user plays on.</summary>
public sealed class MarketingClientInfo
{
    [Json("i")]
    public MarketingPlatformId PlatformId { get; set; }

    [Json("v")]
    public string? PlatformVersion { get; set; }

    [Json("n")]
    public string? DeviceName { get; set; }

    [Json("a")]
    public string? DeviceAdvertisingId { get; set; }

    [Json("u")]
    public string? UserAgent { get; set; }
}

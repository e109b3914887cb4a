namespace Tarvisk.Statistics.Models;

/// <summary>A device of the player's social account; its fields go under their own names.</summary>
public sealed class MarketingFbDeviceDto
{
    public string? Os;
    public string? Hardware;
}

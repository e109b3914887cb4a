namespace Tarvisk.Statistics.Models;

public enum MarketingPlatformId
{
    Unknown = 0,
    Web = 1,
    iOS = 2,
    Android = 3,
    Amazon = 4,
}

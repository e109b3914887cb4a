namespace Tarvisk.Statistics.Models;

public static class MarketingCluster
{
    public const int Web = 0;
    public const int AppStoreCluster = 100;
    public const int GooglePlayCluster = 101;
    public const int AmazonCluster = 102;
}

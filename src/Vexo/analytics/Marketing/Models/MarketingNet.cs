namespace Tarvisk.Statistics.Models;

public static class MarketingNet
{
    public const int VkNet = 1;
    public const int MrNet = 2;
    public const int CmNet = 3;
    public const int FbNet = 10;
    public const int PpNet = 14;
    public const int GmNet = 19;
}

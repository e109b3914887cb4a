namespace Tarvisk.Statistics.Models;

public static class MarketingDepositKind
{
    public const int VkontakteVotes = 0;
    public const int FacebookCredits = 1;
    public const int OdnoklassnikiOk = 4;
    public const int MailRuMeiliki = 9;
    public const int AppStoreDollars = 16;
    public const int GooglePlayDollars = 17;
    public const int TapJoyDollars = 18;
    public const int FacebookUsd = 100;
    public const int FacebookEur = 101;
    public const int FacebookGbp = 102;
    public const int FacebookRub = 103;
}

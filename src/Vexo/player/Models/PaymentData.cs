using Vexo.Core;

namespace Vexo.Player.Models;

public class PlayerDepositsData
{
    public const int SecondsInDay = 86400;

    public int? Id { get; set; }
    public string? UserId { get; set; }
    public int DepositsCount { get; set; }
    public int DepositsSum { get; set; }
    public int MaxPackageSum { get; set; }
    public int FirstDepositDate { get; set; }
    public int LastDepositDate { get; set; }

    /// <summary>Whole days since the last deposit; computed by <see cref="RefreshParams()"/>, not stored.</summary>
    public int DaysSinceLastDeposit { get; set; }

    public void RefreshParams() => RefreshParams(TimeUtils.UnixTimeStamp);

    /// <summary>Counts the days since the last deposit and clears the sums once they reach the settings' limit.</summary>
    public void RefreshParams(long nowUnixSeconds)
    {
        DaysSinceLastDeposit = LastDepositDate >= 1 ? (int)((nowUnixSeconds - LastDepositDate) / SecondsInDay) : 0;
        if (DaysSinceLastDeposit >= GameSettingsModel.LastDepositDaysCount)
        {
            DepositsCount = 0;
            DepositsSum = 0;
            MaxPackageSum = 0;
        }
    }
}

public class PaymentTransactionData
{
    public int? Id { get; set; }
    public int UserId { get; set; }
    public string? ProductId { get; set; }
    public string? PackageId { get; set; }
    public string? TransactionId { get; set; }
    public List<PaymentTransactionItemData>? Items { get; set; }
}

public class PaymentTransactionItemData
{
    public int? Id { get; set; }
    public int PaymentId { get; set; }
    public PurchaseRewardType Type { get; set; }

    /// <summary>Booster kind or unlimited-lives type where the goods need one.</summary>
    public int ItemType { get; set; }
    public SecureInt Amount { get; set; }
}

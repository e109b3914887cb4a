using Vexo.Net.Messages;
using Vexo.Player.Models;
using Vexo.Ui.Toolkit;

namespace Vexo.App.Utils;

/// <summary>The daily bonus's day and card arithmetic.</summary>
public static class DailyBonusUtil
{
    /// <summary>The card of a day: days below 10 are their own card; later days cycle through the cards 5 to 9.</summary>
    public static int Normalize(int day) => day < 10 ? day : (day % 10 % 5) + 5;

    /// <summary>The big card of a known reward offered by the server's daily bonus.</summary>
    public static BigDailyConfig? GetKnownRewardConfig(DailyBonusChanceDto chance) =>
        GetKnownRewardConfig(chance.RewardType.ToLocalRewardType(), chance.SubType);

    /// <summary>The big card of a known reward record.</summary>
    public static BigDailyConfig? GetKnownRewardConfig(RewardUserData reward) => GetKnownRewardConfig(reward.Type, reward.ItemType);

    // A booster's card is its kind's; any other reward's card is its type's.
    private static BigDailyConfig? GetKnownRewardConfig(ClientRewardType type, int itemType) =>
        type == ClientRewardType.Booster
            ? GuiConfigFactory.GetDailyBig(DailyBonusCardTypes.KnownRewardDay, (BoosterType)itemType)
            : GuiConfigFactory.GetDailyBig(DailyBonusCardTypes.KnownRewardDay, type);
}

using Vexo.Core.Resources;
using Vexo.Net.Messages;
using Vexo.Player.Models;

namespace Vexo.Ui.Toolkit;

/// <summary>The fortune-wheel and daily-bonus lookups.</summary>
public static partial class GuiConfigFactory
{
    private const string DailyBonusSection = "DailyBonus";

    /// <summary>A booster reward by its booster number, any other reward by its kind.</summary>
    public static FortuneIconConfig? GetReward(ClientRewardType type, int elementType) =>
        FortuneConfigs().Find(c => IsReward(c, type, elementType));

    /// <summary>The jackpot configuration for a jackpot, whatever the reward; otherwise as <see cref="GetReward"/>.</summary>
    public static FortuneIconConfig? GetFortuneIconConfig(bool isJackpot, ClientRewardType type, int elementType) =>
        isJackpot ? FortuneConfigs().Find(c => c.IsJackpot) : GetReward(type, elementType);

    public static FortuneIconConfig? GetFortuneIconConfig(FortuneWheelItemDto item)
    {
        ArgumentNullException.ThrowIfNull(item);
        return GetFortuneIconConfig(item.IsJackpot, item.Type.ToLocalRewardType(), item.ElementType);
    }

    public static SmallDailyConfig? GetDailySmall(DailyBonusCardTypes dayType) =>
        ResourcesCache.GetAllObjects<SmallDailyConfig>(DailyBonusSection).Find(c => c.DayType == dayType);

    public static SmallDailyConfig? GetDailySmall(DailyBonusCardTypes dayType, ClientRewardType rewardType) =>
        ResourcesCache.GetAllObjects<SmallDailyConfig>(DailyBonusSection).Find(c => c.DayType == dayType && c.RewardType == rewardType);

    public static BigDailyConfig? GetDailyBig(DailyBonusCardTypes dayType) =>
        ResourcesCache.GetAllObjects<BigDailyConfig>(DailyBonusSection).Find(c => c.DayType == dayType);

    public static BigDailyConfig? GetDailyBig(DailyBonusCardTypes dayType, ClientRewardType rewardType) =>
        ResourcesCache.GetAllObjects<BigDailyConfig>(DailyBonusSection).Find(c => c.DayType == dayType && c.RewardType == rewardType);

    /// <summary>The big booster card of that day kind and booster.</summary>
    public static BigDailyConfig? GetDailyBig(DailyBonusCardTypes dayType, BoosterType boosterType) =>
        ResourcesCache.GetAllObjects<BigDailyConfig>(DailyBonusSection).Find(c =>
            c.DayType == dayType && c.RewardType == ClientRewardType.Booster && c.BoosterType == boosterType);

    private static bool IsReward(FortuneIconConfig config, ClientRewardType type, int elementType) =>
        type == ClientRewardType.Booster ? (int)config.BoosterType == elementType : config.Reward == type;

    // Read at the first lookup and kept, even empty: the wheel's link is loaded before any wheel is shown.
    private static List<FortuneIconConfig> FortuneConfigs() =>
        _fortuneconConfigs ??= ResourcesCache.GetAllObjects<FortuneIconConfig>("FortuneWheel");
}

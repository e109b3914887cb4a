using System.Globalization;
using Vexo.Core;
using Vexo.Core.App;
using Vexo.Net.Messages;
using Vexo.Player.Models;

namespace Vexo.Ui.Meta.Components;

/// <summary>The texts shown with a reward.</summary>
public static class FortuneWheelHelper
{
    public const string UnlimitedLivesKey = "wheel_unlim_lives_label";

    /// <summary>
    /// Gems and gold as the amount, boosters as "x" and the amount, unlimited lives as their localised duration in
    /// minutes (the element type is the kind of unlimited lives); anything else as nothing.
    /// </summary>
    public static string GetAmountString(RewardType type, int amount, int elementType)
    {
        switch (type)
        {
            case RewardType.Diamonds:
            case RewardType.Gold:
                return amount.ToString(CultureInfo.InvariantCulture);
            case RewardType.EndlessLifeTime:
                var minutes = UnlimitedLivesInfo.GetInfo((EndlessLifeType)elementType)?.DurationMinutes ?? 0;
                var options = new Dictionary<string, object?> { ["amount"] = minutes.ToString(CultureInfo.InvariantCulture) };
                return AppManager.GetInstance().Localization.GetTextByKey(UnlimitedLivesKey, options);
            case RewardType.Booster:
                return "x" + amount.ToString(CultureInfo.InvariantCulture);
            default:
                return string.Empty;
        }
    }

    /// <summary>The inline picture of a currency for rich text; an error and nothing for any other reward.</summary>
    public static string GetCurrencyImage(RewardType type)
    {
        switch (type)
        {
            case RewardType.Diamonds:
                return "<sprite name=Gem>";
            case RewardType.Gold:
                return "<sprite name=Coin>";
            default:
                Log.Error("Unsupported currency: " + type);
                return string.Empty;
        }
    }
}

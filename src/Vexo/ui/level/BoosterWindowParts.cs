using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Net.Messages;
using Vexo.Player.Models;
using Vexo.Ui.Meta.Components;
using Vexo.Ui.Toolkit;

namespace Vexo.Ui.Level;

/// <summary>What the three booster windows share: their text keys, their voice lines and the booster's count icon.</summary>
public static class BoosterWindowParts
{
    public static string TitleKey(BoosterType type) => "booster_name_" + type;

    public static string DescriptionKey(BoosterType type) => "booster_description_" + type;

    /// <summary>The voice line of the advice window (or, without the last kind, of the buy window), or null.</summary>
    public static string? VoiceLine(BoosterType type, bool isAdvice) => type switch
    {
        BoosterType.SlingShot => "slingshot_tutorial_window",
        BoosterType.StarFirework => "starburst_tutorial_window",
        BoosterType.Harlo when isAdvice => "harlo_tutorial_window",
        _ => null,
    };

    /// <summary>The booster's reward icon under the holder, with "x" and the count; null without a configuration.</summary>
    public static SceneObject? PlaceCountIcon(BoosterType type, int count, RectTransform? holder)
    {
        if (holder is null || GuiConfigFactory.GetReward(ClientRewardType.Booster, (int)type) is not { Blueprint: { } blueprint })
        {
            return null;
        }

        var icon = blueprint.Instantiate(holder.Transform);
        if (icon.GetComponent<BoosterCountIcon>()?.Count is { } label)
        {
            label.Text = "x" + count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return icon;
    }

    public static void SetTexts(BoosterType type, LocaleLabel? title, LocaleLabel? description)
    {
        title?.SetTextByKey(TitleKey(type));
        description?.SetTextByKey(DescriptionKey(type));
    }
}

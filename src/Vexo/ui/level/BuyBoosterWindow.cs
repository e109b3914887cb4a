/*
 * Holds the controls of the booster purchase window, writes the price on the buy button and passes
 * the window's enabled state on to its buy and close buttons, which is how the mediator blocks
 * clicks during a purchase.
 */
using System.Globalization;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;

namespace Vexo.Ui.Level;

/// <summary>Sells a pack of one booster kind for gems; its option is the booster kind.</summary>
public sealed class BuyBoosterWindow : WindowBase
{
    /// <summary>
    /// A price of 250 gives "250" followed by the gem sprite at 120% size.
    /// </summary>
    public const string PriceFormat = "{0} <size=120%><sprite name=Gem></size>";

    public LocaleLabel? Title { get; set; }

    public LocaleLabel? Description { get; set; }

    public LabelButton? BuyButton { get; set; }

    public RectTransform? IconHolder { get; set; }

    public void SetIconData(int price) => BuyButton?.SetText(string.Format(CultureInfo.InvariantCulture, PriceFormat, price));

    public override void OnIsEnabledChanged()
    {
        base.OnIsEnabledChanged();
        if (BuyButton?.Button is not null)
        {
            BuyButton.Interactable = IsEnabled;
        }

        if (CloseButton is not null)
        {
            CloseButton.Interactable = IsEnabled;
        }
    }
}

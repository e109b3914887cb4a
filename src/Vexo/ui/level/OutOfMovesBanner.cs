using System.Globalization;
using Vexo.App.StandIns;
using Vexo.Core;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;

namespace Vexo.Ui.Level;

/// <summary>The gem offer shown in the out-of-moves window when the player lacks the gems for the moves.</summary>
public sealed class OutOfMovesBanner : Component
{
    private readonly Action _onClick;
    private BankData? _data;

    public OutOfMovesBanner() => _onClick = OnBuyClick;

    /// <summary>Raised with the offer when its button is clicked.</summary>
    public event Action<BankData>? OnBuyClickEvent;

    public Label? AmountLabel { get; set; }

    public LocaleLabel? Label { get; set; }

    public LocaleLabel? Price { get; set; }

    public Button? Button { get; set; }

    public BankData? Data => _data;

    public void SetPack(BankData offer)
    {
        _data = offer;
        if (AmountLabel is not null)
        {
            AmountLabel.Text = "x" + offer.Amount.ToString(CultureInfo.InvariantCulture);
        }

        if (Price is not null)
        {
            Price.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", offer.LocalizedPrice.ToMoneyString(), offer.Currency);
        }

        Button?.OnClick.RemoveListener(_onClick);
        Button?.OnClick.AddListener(_onClick);
    }

    /// <summary>While locked the button takes no clicks.</summary>
    public void Lock(bool value)
    {
        if (Button is not null)
        {
            Button.Interactable = !value;
        }
    }

    protected override void OnDestroy()
    {
        Button?.OnClick.RemoveListener(_onClick);
        OnBuyClickEvent = null;
        base.OnDestroy();
    }

    private void OnBuyClick()
    {
        if (_data is not null)
        {
            OnBuyClickEvent?.Invoke(_data);
        }
    }
}

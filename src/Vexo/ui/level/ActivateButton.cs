using System.Globalization;
using Vexo.Engine.Ui;
using Vexo.Player.Models;
using Vexo.Ui.Toolkit;

namespace Vexo.Ui.Level;

/// <summary>The button that spends a stored unlimited-lives item, showing how many are stored.</summary>
public sealed class ActivateButton : LabelButton
{
    public Label? UnlimitedAmount { get; set; }

    public int Amount { get; private set; }

    public bool CanBeShown => Amount > 0;

    public void SetAmount(IReadOnlyList<UnlimitedLivesUserData>? items)
    {
        Amount = items is { Count: > 0 } ? items[0].Amount : 0;
        if (UnlimitedAmount is not null)
        {
            UnlimitedAmount.Text = Amount.ToString(CultureInfo.InvariantCulture);
        }
    }
}

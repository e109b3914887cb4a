using System.Globalization;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Level;

/// <summary>The gold bonus a medal still to earn brings: "x" and the bonus, on the coin picture of its medal.</summary>
public sealed class LevelMedalsCoin : Component
{
    public Image? Icon { get; set; }

    public Label? Label { get; set; }

    /// <summary>One coin picture per medal number, the first for medal 1.</summary>
    public List<Sprite> CoinTextures { get; } = new();

    public void SetCoins(int bonus, int medalNumber)
    {
        if (Label is not null)
        {
            Label.Text = "x" + bonus.ToString(CultureInfo.InvariantCulture);
        }

        // A medal past the authored pictures keeps the last one.
        if (Icon is not null && CoinTextures.Count > 0)
        {
            Icon.Sprite = CoinTextures[Math.Clamp(medalNumber - 1, 0, CoinTextures.Count - 1)];
        }
    }
}

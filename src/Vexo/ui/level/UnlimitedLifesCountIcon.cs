using Vexo.Engine.Ui;
using Vexo.Net.Messages;
using Vexo.Ui.Meta.Components;

namespace Vexo.Ui.Level;

/// <summary>The duration of an unlimited-lives reward on a reward panel.</summary>
public sealed class UnlimitedLifesCountIcon : BoosterCountIcon
{
    public Label? Lifes { get; set; }

    /// <summary>Shows the duration of that kind of unlimited lives ("0" minutes for a kind without one).</summary>
    public void SetLifes(int subType)
    {
        if (Lifes is not null)
        {
            Lifes.Text = FortuneWheelHelper.GetAmountString(RewardType.EndlessLifeTime, 0, subType);
        }
    }
}

using Vexo.Core;
using Vexo.Engine.Drawing;
using Vexo.Player.Models;

namespace Vexo.Ui.Toolkit;

/// <summary>The icon of a bank offer's item: a reward kind and, for boosters, the booster's number.</summary>
public class BankIconConfig : ConfigBase
{
    public ClientRewardType ItemOfferType;
    public Sprite? IconSprite;
    public int ItemElement;
}

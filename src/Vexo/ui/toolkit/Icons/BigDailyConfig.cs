using Vexo.Core;
using Vexo.Engine.Drawing;
using Vexo.Net.Messages;
using Vexo.Player.Models;

namespace Vexo.Ui.Toolkit;

/// <summary>The picture of a big daily-bonus card; a booster card also names its booster.</summary>
public class BigDailyConfig : ConfigBase
{
    public DailyBonusCardTypes DayType;
    public ClientRewardType RewardType;
    public Sprite? Sprite;
    public BoosterType BoosterType;
}

using Vexo.Core;
using Vexo.Engine.Drawing;
using Vexo.Player.Models;

namespace Vexo.Ui.Toolkit;

/// <summary>The picture of a small daily-bonus card.</summary>
public class SmallDailyConfig : ConfigBase
{
    public DailyBonusCardTypes DayType;
    public ClientRewardType RewardType;
    public Sprite? Sprite;
}

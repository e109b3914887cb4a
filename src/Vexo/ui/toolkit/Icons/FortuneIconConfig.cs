using Vexo.Core;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Net.Messages;
using Vexo.Player.Models;

namespace Vexo.Ui.Toolkit;

/// <summary>How a fortune-wheel reward looks on the wheel and in the reward window.</summary>
public class FortuneIconConfig : ConfigBase
{
    public bool IsJackpot;
    public ClientRewardType Reward;
    public BoosterType BoosterType;
    public Sprite? IconOnWheel;
    public Sprite? IconOnRewardWindow;

    /// <summary>The booster count icon, large.</summary>
    public Template? Blueprint;

    /// <summary>The booster count icon, small.</summary>
    public Template? BlueprintSmall;

    public float IconOnWheelSizeMultiplier = 1f;
}

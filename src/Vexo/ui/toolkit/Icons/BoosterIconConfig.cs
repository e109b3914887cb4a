using Rader3Iduriviru.GameEnum;
using Vexo.Core;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Net.Messages;

namespace Vexo.Ui.Toolkit;

/// <summary>The icon of a booster, and the board booster it stands for.</summary>
public class BoosterIconConfig : ConfigBase
{
    public BoosterType Type;
    public LogicBoosterType MatchFieldBoostersType;
    public Sprite? IconSprite;
    public Template? IconBlueprint;
}

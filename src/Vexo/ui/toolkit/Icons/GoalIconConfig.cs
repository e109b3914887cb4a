/*
 * Ties a picture to the three values by which GuiConfigFactory.GetGoalIconConfig finds it.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Core;
using Vexo.Engine.Drawing;

namespace Vexo.Ui.Toolkit;

/// <summary>The picture of a level goal.</summary>
public class GoalIconConfig : ConfigBase
{
    /// <summary>
    /// Like ObjectColor, not compared when the lookup asks for MultipleColors.
    /// </summary>
    public ObjectType ObjectType;
    public ObjectColor ObjectColor;
    public QuestItemType QuestItemType;
    public Sprite? IconImage;
}

namespace Vexo.Ui.Meta.Components;

/// <summary>The reward animations of a <see cref="ResourcesBar"/>; each member's name is its animator trigger.</summary>
public enum ResourceBarTriggers
{
    AddDiamonds = 0,
    AddGold = 1,
    AddHeart = 2,
}

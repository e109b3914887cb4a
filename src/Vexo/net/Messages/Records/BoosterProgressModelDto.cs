/*
 * Links a booster to a level, an amount and an advice cooldown, whose unit is not given here.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class BoosterProgressModelDto
{
    [Json("t")]
    public BoosterType BoosterId { get; set; }

    [Json("l")]
    public int Level { get; set; }

    [Json("a")]
    public int Amount { get; set; }

    [Json("ac")]
    public int AdviceCooldown { get; set; }
}

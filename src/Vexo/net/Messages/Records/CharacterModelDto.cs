/*
 * Describes a character by id, name and location, with its goals per level and a gold reward;
 * Goals is null until set.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class CharacterModelDto
{
    [Json("i")]
    public int Id { get; set; }

    [Json("n")]
    public string? Name { get; set; }

    [Json("l")]
    public int Location { get; set; }

    [Json("g")]
    public CharacterGoalModelDto[]? Goals { get; set; }

    [Json("r")]
    public int GoldReward { get; set; }
}

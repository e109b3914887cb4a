/*
 * Pairs a level number with a config number for one character goal.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class CharacterGoalModelDto
{
    [Json("l")]
    public int Level { get; set; }

    [Json("c")]
    public int Config { get; set; }
}

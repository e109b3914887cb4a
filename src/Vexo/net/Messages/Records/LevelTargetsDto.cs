/*
 * Holds level targets as strings nested three arrays deep, beside A/B group flags.
 */
using Tarvisk.Core.Attributes;
using Tarvisk.Core.Types;

namespace Vexo.Net.Messages;

public class LevelTargetsDto
{
    [Json("t")]
    public string[][][]? Targets { get; set; }

    [Json("g")]
    public AbTestGroupFlag[]? Groups { get; set; }
}

/*
 * Pairs an A/B test id with the group flag for that test.
 */
using Tarvisk.Core.Attributes;
using Tarvisk.Core.Types;

namespace Vexo.Net.Messages;

public class PromoLevelGroupDto
{
    [Json("id")]
    public string? TestId { get; set; }

    [Json("g")]
    public AbTestGroupFlag Group { get; set; }
}

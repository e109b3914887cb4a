/*
 * Pairs an active package number with offer ids, a list that starts empty.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class OfferDto
{
    [Json("a")]
    public int ActivePackage { get; set; }

    [Json("ids")]
    public List<string> OfferIds { get; set; } = new();
}

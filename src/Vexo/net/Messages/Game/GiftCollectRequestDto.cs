/*
 * Names the gifts to collect, so one request can cover several ids.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

[NetworkMethod((int)MethodType.GiftCollect)]
public sealed class GiftCollectRequestDto : BaseRequestDto
{
    [Json("g")]
    public List<string>? GiftIds { get; set; }
}

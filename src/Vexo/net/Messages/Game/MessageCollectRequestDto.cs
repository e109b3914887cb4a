/*
 * Names the messages to collect, so one request can cover several ids.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

[NetworkMethod((int)MethodType.MessageCollect)]
public sealed class MessageCollectRequestDto : BaseRequestDto
{
    /// <summary>
    /// The key "m" is free here because a request's method id travels in the header, not the body.
    /// </summary>
    [Json("m")]
    public List<string>? MessageIds { get; set; }
}

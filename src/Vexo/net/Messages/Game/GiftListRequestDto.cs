/*
 * Asks for the gift list; the method id needs no body fields.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

[NetworkMethod((int)MethodType.GiftList)]
public sealed class GiftListRequestDto : BaseRequestDto
{
}

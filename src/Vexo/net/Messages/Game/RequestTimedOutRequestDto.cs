/*
 * Gives the RequestTimedOut method id a request type without body fields.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

[NetworkMethod((int)MethodType.RequestTimedOut)]
public sealed class RequestTimedOutRequestDto : BaseRequestDto
{
}

/*
 * Gives the RequestEntityHasErrors method id a request type without body fields.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

[NetworkMethod((int)MethodType.RequestEntityHasErrors)]
public sealed class RequestEntityHasErrorsRequestDto : BaseRequestDto
{
}

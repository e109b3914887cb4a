/*
 * Gives the InternalServerError method id a request type without body fields.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

[NetworkMethod((int)MethodType.InternalServerError)]
public sealed class InternalServerErrorRequestDto : BaseRequestDto
{
}

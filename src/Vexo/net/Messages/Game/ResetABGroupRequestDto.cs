/*
 * Requests ResetABGroup through its method id alone, without body fields.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

[NetworkMethod((int)MethodType.ResetABGroup)]
public sealed class ResetABGroupRequestDto : BaseRequestDto
{
}

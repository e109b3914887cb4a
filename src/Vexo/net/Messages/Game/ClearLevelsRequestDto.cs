/*
 * Requests ClearLevels through its method id alone, adding no body fields.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

[NetworkMethod((int)MethodType.ClearLevels)]
public sealed class ClearLevelsRequestDto : BaseRequestDto
{
}

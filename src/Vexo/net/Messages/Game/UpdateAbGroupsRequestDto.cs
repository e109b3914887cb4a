/*
 * Requests UpdateAbGroups through its method id alone, without body fields.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

[NetworkMethod((int)MethodType.UpdateAbGroups)]
public sealed class UpdateAbGroupsRequestDto : BaseRequestDto
{
}

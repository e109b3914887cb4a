/*
 * Reports FBLike through its method id alone, without body fields.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

[NetworkMethod((int)MethodType.FBLike)]
public sealed class FbLikeRequestDto : BaseRequestDto
{
}

/*
 * Starts a guest login without adding any identity fields to the body.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

[NetworkMethod((int)MethodType.GuestLogin)]
public sealed class GuestLoginRequestDto : BaseRequestDto
{
}

/*
 * Asks for package templates by id; PackagesUpdateResponseDto brings them as JSON text.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

[NetworkMethod((int)MethodType.PackagesUpdate)]
public sealed class PackagesUpdateRequestDto : BaseRequestDto
{
    [Json("pid")]
    public List<string>? PackagesIds { get; set; }
}

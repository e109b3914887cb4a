/*
 * Asks for one extra location by id; ExtraLocationResponseDto shares its method id.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

[NetworkMethod((int)MethodType.ExtraLocationUpdate)]
public sealed class ExtraLocationRequestDto : BaseRequestDto
{
    [Json("id")]
    public string? Id { get; set; }
}

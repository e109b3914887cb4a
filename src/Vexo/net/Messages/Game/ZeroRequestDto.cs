/*
 * Carries one nullable text and one number under "rf" and "vf"; ZeroResponseDto uses different
 * keys.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

[NetworkMethod((int)MethodType.Zero)]
public sealed class ZeroRequestDto : BaseRequestDto
{
    [Json("rf")]
    public string? ReferenceField { get; set; }

    [Json("vf")]
    public int ValueField { get; set; }
}

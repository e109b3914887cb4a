/*
 * Carries one nullable text and one number under "rt" and "vt", not the request's keys.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public sealed class ZeroResponseDto : BaseResponseDto
{
    public ZeroResponseDto()
        : base((int)MethodType.Zero)
    {
    }

    [Json("rt")]
    public string? RefField { get; set; }

    [Json("vt")]
    public int ValueField { get; set; }
}

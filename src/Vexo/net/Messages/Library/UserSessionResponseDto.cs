using Tarvisk.Core.Attributes;
using Tarvisk.Core.Types;

namespace Vexo.Net.Messages;

/// <summary>The session answer; every later request carries <see cref="Sid"/> in its "s" header.</summary>
public class UserSessionResponseDto : IResponse
{
    [Json("m")]
    public int MethodName
    {
        get => (int)NetworkMethodId.Session;
        set { }
    }

    [Json("Sid")]
    public string? Sid { get; set; }
}

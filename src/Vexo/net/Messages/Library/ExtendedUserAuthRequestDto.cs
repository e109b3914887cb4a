using Tarvisk.Core.Attributes;
using Tarvisk.Core.Types;

namespace Vexo.Net.Messages;

/// <summary>A request the login server forwards to another method. Defined for the protocol; this client never sends it.</summary>
[NetworkMethod((int)NetworkMethodId.ExAuth)]
public class ExtendedUserAuthRequestDto : IRequest
{
    /// <summary>The method id to forward to.</summary>
    [Json("sm")]
    public int Method { get; set; }

    [Json("sms")]
    public string? Methods { get; set; }

    /// <summary>The body to forward.</summary>
    [Json("sb")]
    public byte[]? ServerBody { get; set; }
}

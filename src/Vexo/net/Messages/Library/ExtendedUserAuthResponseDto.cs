using Tarvisk.Core.Attributes;
using Tarvisk.Core.Types;

namespace Vexo.Net.Messages;

/// <summary>The answer to a forwarded login request. Defined for the protocol; this client never expects it.</summary>
public class ExtendedUserAuthResponseDto : IResponse
{
    [Json("m")]
    public int MethodName { get; set; } = (int)NetworkMethodId.ExAuth;

    [Json("gs")]
    public string? ServerUrl { get; set; }

    [Json("ss")]
    public string? StatisticsUrl { get; set; }

    /// <summary>The forwarded method id.</summary>
    [Json("sm")]
    public int Method { get; set; }

    /// <summary>The forwarded answer body.</summary>
    [Json("sb")]
    public byte[]? ServerBody { get; set; }

    [Json("s")]
    public string? SessionId { get; set; }
}

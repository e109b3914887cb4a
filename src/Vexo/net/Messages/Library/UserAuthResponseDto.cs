using Tarvisk.Core.Attributes;
using Tarvisk.Core.Types;

namespace Vexo.Net.Messages;

/// <summary>The login answer: the token and the addresses of the game and statistics servers.</summary>
public class UserAuthResponseDto : IResponse
{
    /// <summary>Always <see cref="NetworkMethodId.Auth"/>; a value read from a body is ignored.</summary>
    [Json("m")]
    public int MethodName
    {
        get => (int)NetworkMethodId.Auth;
        set { }
    }

    /// <summary>The game server's address.</summary>
    [Json("A")]
    public string? A { get; set; }

    /// <summary>The statistics server's address.</summary>
    [Json("S")]
    public string? S { get; set; }

    /// <summary>The authentication token.</summary>
    [Json("T")]
    public string? T { get; set; }
}

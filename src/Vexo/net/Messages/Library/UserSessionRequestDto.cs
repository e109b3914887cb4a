using Tarvisk.Core.Attributes;
using Tarvisk.Core.Types;

namespace Vexo.Net.Messages;

/// <summary>Opens a session on the game server; its body is enciphered.</summary>
[NetworkMethod((int)NetworkMethodId.Session)]
public class UserSessionRequestDto : IRequest
{
    /// <summary>The authentication token of the login answer.</summary>
    [Json("T")]
    public string? T { get; set; }

    /// <summary>The install id of the device.</summary>
    [Json("I")]
    public string? I { get; set; }

    /// <summary>How the player logs in.</summary>
    [Json("A")]
    public AuthType A { get; set; }

    /// <summary>The verification key sent with the login.</summary>
    [Json("V")]
    public string? V { get; set; }
}

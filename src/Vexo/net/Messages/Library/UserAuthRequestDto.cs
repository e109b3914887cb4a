using Tarvisk.Core.Attributes;
using Tarvisk.Core.Types;

namespace Vexo.Net.Messages;

/// <summary>The login to a login server; its body is enciphered.</summary>
[NetworkMethod((int)NetworkMethodId.Auth)]
public class UserAuthRequestDto : IRequest
{
    /// <summary>The verification key made for this login.</summary>
    [Json("Id")]
    public string? Id { get; set; }
}

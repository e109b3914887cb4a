using Tarvisk.Core;
using Tarvisk.Core.Attributes;
using Tarvisk.Core.Types;

namespace Vexo.Net.Messages;

/// <summary>A push with the server's view of the session. Dates are Unix seconds.</summary>
public class SessionDataResponseDto : IResponse
{
    [Json("m")]
    public int MethodName
    {
        get => (int)NetworkMethodId.SessionData;
        set { }
    }

    /// <summary>The server's time; until a body says otherwise, the device's own UTC time.</summary>
    [Json("s")]
    public int ServerUtcTime { get; set; } = DateTime.UtcNow.ToUnixTime();

    [Json("AccountId")]
    public string? AccountId { get; set; }

    [Json("RegistrationDate")]
    public int RegistrationDate { get; set; }

    [Json("LastVisitDate")]
    public int LastVisitDate { get; set; }

    [Json("PrevVisitDate")]
    public int PrevVisitDate { get; set; }

    /// <summary>The client's address as the server saw it.</summary>
    [Json("ip")]
    public string? ClientIPAddress { get; set; }

    /// <summary>Whether the player is treated as being in the European Union.</summary>
    [Json("eu")]
    public bool IsEU { get; set; }
}

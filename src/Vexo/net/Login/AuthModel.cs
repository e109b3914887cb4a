using Tarvisk.Core.Types;
using Vexo.Net.Push;

namespace Tarvisk.NetworkClient;

/// <summary>The result of one authentication. The token is a secret: <see cref="ToString"/> leaves it out.</summary>
public sealed class AuthModel
{
    public int ResponseMethod { get; set; }

    public string GameServerUrl { get; set; } = string.Empty;

    public string StatsServerUrl { get; set; } = string.Empty;

    public string AuthToken { get; set; } = string.Empty;

    /// <summary>Every message of the answer except the authentication answer itself.</summary>
    public List<IResponse> Responses { get; } = new();

    public ResponseInfo ClientInfo { get; set; } = new(ClientStatusCodes.Failure, false);

    public bool IsMaintenanceMode { get; set; }

    public override string ToString() => $"AuthModel({ClientInfo}, maintenance {IsMaintenanceMode})";
}

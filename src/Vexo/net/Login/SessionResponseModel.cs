using Tarvisk.Core.Types;
using Vexo.Net.Push;

namespace Tarvisk.NetworkClient;

/// <summary>The result of one session opening. The session id is a secret: <see cref="ToString"/> leaves it out.</summary>
public sealed class SessionResponseModel
{
    public int Method { get; set; }

    public string SessionId { get; set; } = string.Empty;

    public List<IResponse> Responses { get; } = new();

    public ResponseInfo ClientInfo { get; set; } = new(ClientStatusCodes.Failure, false);

    public override string ToString() => $"SessionResponseModel({ClientInfo})";
}

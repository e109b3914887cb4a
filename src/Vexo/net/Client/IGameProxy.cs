using Tarvisk.Core.Types;

namespace Tarvisk.NetworkClient;

/// <summary>The game server's channel: one exchange, with its retry action set.</summary>
public interface IGameProxy
{
    int MaxAttempts { get; }

    int IntervalSeconds { get; }

    GameResponseModel Send(IRequest request, ClientInfoModel clientInfo, Type? responseType, bool isSilent);
}

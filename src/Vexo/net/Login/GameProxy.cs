using Tarvisk.Core.Types;
using Vexo.Net.Messages;

namespace Tarvisk.NetworkClient;

/// <summary>The game server's channel: each exchange gets the action its status asks for.</summary>
public sealed class GameProxy : IGameProxy, ISessionChannel
{
    private readonly ISender _sender;

    public GameProxy(ISender sender, int intervalSeconds, int maxAttempts)
    {
        _sender = sender ?? throw new ArgumentNullException(nameof(sender));
        IntervalSeconds = intervalSeconds;
        MaxAttempts = maxAttempts;
    }

    public int MaxAttempts { get; }

    public int IntervalSeconds { get; }

    public GameResponseModel Send(IRequest request, ClientInfoModel clientInfo, Type? responseType, bool isSilent)
    {
        ArgumentNullException.ThrowIfNull(clientInfo);
        var result = _sender.Send(request, clientInfo, responseType, isSilent);
        result.Action = result.HasError ? ActionFor(result.Status, clientInfo.Attempt, MaxAttempts) : RequiredAction.None;
        return result;
    }

    /// <summary>Sends straight through the sender: no status mapping, no retries.</summary>
    public SessionResponseModel OpenSession(ClientInfoModel clientInfo)
    {
        ArgumentNullException.ThrowIfNull(clientInfo);
        var request = new UserSessionRequestDto
        {
            T = clientInfo.AuthToken,
            A = clientInfo.AuthType,
            I = clientInfo.InstallId,
            V = clientInfo.VerificationKey,
        };
        var result = _sender.Send(request, clientInfo, typeof(UserSessionResponseDto), false);
        var model = new SessionResponseModel { Method = result.Method, ClientInfo = result.ToResponseInfo() };
        foreach (var response in result.Responses)
        {
            if (response.MethodName == result.Method && response is UserSessionResponseDto session)
            {
                model.SessionId = session.Sid ?? string.Empty;
            }
            else
            {
                model.Responses.Add(response);
            }
        }

        return model;
    }

    public void SetBaseUrl(string url) => _sender.SetBaseUrl(url);

    /// <summary>The action for a failed exchange's status, given the attempts made so far.</summary>
    public static RequiredAction ActionFor(int status, int attempt, int maxAttempts)
    {
        switch (status)
        {
            case -1 or 0 or 1 or 2 or 3 or 6 or 7 or 8:
            case 202:
            case 500:
            case 532 or 533:
            case 535 or 536:
                return RequiredAction.None;
            case 9:
            case 520:
            case 529:
            case 534:
                return RequiredAction.Login;
            default:
                // 4, 5, 10, 404, 521-528, 530, 531 and every status the table does not name.
                return attempt < maxAttempts ? RequiredAction.Retry
                    : attempt == maxAttempts ? RequiredAction.Login
                    : RequiredAction.None;
        }
    }
}

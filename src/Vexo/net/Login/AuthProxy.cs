using Tarvisk.Core.Types;
using Vexo.Net.Messages;

namespace Tarvisk.NetworkClient;

/// <summary>
/// Authentication against one of the login servers: the first is drawn at random, then only the servers after it
/// are tried, in list order, without waiting and without wrapping round.
/// </summary>
public sealed class AuthProxy : IAuthProxy
{
    private readonly ISender _sender;
    private readonly List<string> _servers;
    private readonly Func<int, int> _pick;
    private int _activeServer;

    /// <param name="pick">Draws an index in [0, n) for n servers; uniform by default.</param>
    public AuthProxy(ISender sender, IReadOnlyList<string> servers, Func<int, int>? pick = null)
    {
        _sender = sender ?? throw new ArgumentNullException(nameof(sender));
        if (servers == null || servers.Count == 0)
        {
            throw new ArgumentNullException(nameof(servers));
        }

        _servers = servers.ToList();
        _pick = pick ?? Random.Shared.Next;
    }

    public AuthModel Authentication(ClientInfoModel clientInfo)
    {
        ArgumentNullException.ThrowIfNull(clientInfo);
        var key = Guid.NewGuid().ToString("D");
        clientInfo.VerificationKey = key;
        var result = Send(new UserAuthRequestDto { Id = key }, clientInfo);
        var model = new AuthModel
        {
            ResponseMethod = result.Method,
            IsMaintenanceMode = result.IsMaintenanceMode,
            ClientInfo = result.ToResponseInfo(),
        };
        foreach (var response in result.Responses)
        {
            if (response.MethodName == result.Method && response is UserAuthResponseDto auth)
            {
                model.AuthToken = auth.T ?? string.Empty;
                model.GameServerUrl = auth.A ?? string.Empty;
                model.StatsServerUrl = auth.S ?? string.Empty;
            }
            else
            {
                model.Responses.Add(response);
            }
        }

        return model;
    }

    private GameResponseModel Send(IRequest request, ClientInfoModel clientInfo)
    {
        var first = _pick(_servers.Count);
        _activeServer = first >= 0 && first < _servers.Count ? first : 0;
        _sender.SetBaseUrl(_servers[_activeServer]);
        var result = _sender.Send(request, clientInfo, typeof(UserAuthResponseDto), false);
        while (result.Status != ClientStatusCodes.Success && result.HasError)
        {
            _activeServer++;
            if (_activeServer >= _servers.Count)
            {
                _activeServer = 0;
                break;
            }

            _sender.SetBaseUrl(_servers[_activeServer]);
            result = _sender.Send(request, clientInfo, typeof(UserAuthResponseDto), false);
        }

        return result;
    }
}

using System.Globalization;
using Tarvisk.NetworkClient.Transport;
using Vexo.Net.Push;

namespace Tarvisk.NetworkClient;

/// <summary>
/// Brings the client from no credentials to an open session: authentication, then the session on the game server.
/// The manager runs it under its login lock. The token, the session id and the verification key are never logged.
/// </summary>
public sealed class LoginFlow : ILoginFlow
{
    private static readonly ResponseInfo Succeeded = new(ClientStatusCodes.Success, true);

    // No exchange failed, yet the client is not logged in.
    private static readonly ResponseInfo NoneFailed = new(ClientStatusCodes.Failure, false);

    private readonly IAuthProxy _authProxy;
    private readonly ISessionChannel _gameChannel;
    private readonly Action<string>? _setStatisticsUrl;
    private readonly ILogDispatcher _logger;

    /// <param name="setStatisticsUrl">Receives the statistics server's address of each login answer.</param>
    public LoginFlow(IAuthProxy authProxy, ISessionChannel gameChannel, ILogDispatcher logger, Action<string>? setStatisticsUrl = null)
    {
        _authProxy = authProxy ?? throw new ArgumentNullException(nameof(authProxy));
        _gameChannel = gameChannel ?? throw new ArgumentNullException(nameof(gameChannel));
        _logger = logger ?? throw new ArgumentNullException(nameof(logger));
        _setStatisticsUrl = setStatisticsUrl;
    }

    public ResponseInfo Login(QueueRequestModel request, ClientInfoModel clientInfo, Action<QueueResponseModel> queueResult)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(clientInfo);
        ArgumentNullException.ThrowIfNull(queueResult);
        if (clientInfo.IsLogged)
        {
            return Succeeded;
        }

        var name = request.Request.GetType().Name;
        if (!clientInfo.CanSendAuthRequest())
        {
            Info(string.Format(CultureInfo.InvariantCulture, "Maintenance > {0} status {1}", name, clientInfo.CurrentClientStatus));
            return NoneFailed;
        }

        if (Authenticate(clientInfo, queueResult) is { } failed)
        {
            return failed;
        }

        if (clientInfo.CurrentClientStatus == ClientStatus.MaintenanceMode)
        {
            Info(string.Format(CultureInfo.InvariantCulture, "Maintenance {0} status {1}", name, clientInfo.CurrentClientStatus));
            return NoneFailed;
        }

        var method = RequestMessageCache.GetMethod(request.Request);
        if (clientInfo.CurrentClientStatus != ClientStatus.NonAuthorized || clientInfo.ExcludedSessionMethods.Contains(method))
        {
            return NoneFailed;
        }

        if (!clientInfo.IsInstallIdVerified)
        {
            InstallIdMissing(name, method);
            return NoneFailed;
        }

        Info("[Opening session [Game]...]");
        var session = _gameChannel.OpenSession(clientInfo);
        queueResult(Pushes(session.Method, session.Responses, session.ClientInfo));
        if (string.IsNullOrEmpty(session.SessionId))
        {
            clientInfo.CurrentClientStatus = ClientStatus.NonAuthenticated;
            return session.ClientInfo.IsSuccess ? NoneFailed : session.ClientInfo;
        }

        Info("Game session opened.");
        clientInfo.SessionId = session.SessionId;
        clientInfo.CurrentClientStatus = ClientStatus.Logged;
        return session.ClientInfo;
    }

    public void LoginStatistics(BaseRawStatisticsRequestModel batch, ClientInfoModel clientInfo, Action<QueueResponseModel> queueResult)
    {
        ArgumentNullException.ThrowIfNull(batch);
        ArgumentNullException.ThrowIfNull(clientInfo);
        ArgumentNullException.ThrowIfNull(queueResult);
        if (clientInfo.CurrentClientStatus == ClientStatus.NonAuthenticated)
        {
            Authenticate(clientInfo, queueResult);
        }

        if (clientInfo.CurrentClientStatus != ClientStatus.NonAuthorized)
        {
            return;
        }

        if (!clientInfo.IsInstallIdVerified)
        {
            InstallIdMissing(batch.GetType().Name, batch.IsBi ? 200 : 201);
            return;
        }

        Info("Opening session [Stat]...");
        var session = _gameChannel.OpenSession(clientInfo);
        if (!string.IsNullOrEmpty(session.SessionId))
        {
            Info("Statistics session opened.");
            clientInfo.SessionId = session.SessionId;
            clientInfo.CurrentClientStatus = ClientStatus.Logged;
        }

        queueResult(Pushes(session.Method, session.Responses, session.ClientInfo));
    }

    /// <summary>The failure the request's handler gets when no token came, or null when one did.</summary>
    private ResponseInfo? Authenticate(ClientInfoModel clientInfo, Action<QueueResponseModel> queueResult)
    {
        clientInfo.SessionId = string.Empty;
        clientInfo.AuthToken = string.Empty;
        Info("Sending authentication...");
        var auth = _authProxy.Authentication(clientInfo);
        queueResult(Pushes(auth.ResponseMethod, auth.Responses, auth.ClientInfo));
        if (string.IsNullOrEmpty(auth.AuthToken))
        {
            Info("Error: failed to connect to login server");
            Info(auth.ClientInfo.ToString());
            return auth.ClientInfo.IsSuccess ? NoneFailed : auth.ClientInfo;
        }

        Info("Authentication token received.");
        if (!string.IsNullOrEmpty(auth.GameServerUrl) && !TrySetGameUrl(auth.GameServerUrl))
        {
            return NoneFailed;
        }

        clientInfo.AuthToken = auth.AuthToken;
        if (!string.IsNullOrEmpty(auth.StatsServerUrl))
        {
            _setStatisticsUrl?.Invoke(auth.StatsServerUrl);
        }

        if (auth.IsMaintenanceMode)
        {
            Info("Enter into maintenance mode");
            clientInfo.SetStatus(ClientStatus.MaintenanceMode);
        }
        else
        {
            clientInfo.CurrentClientStatus = ClientStatus.NonAuthorized;
        }

        return null;
    }

    private bool TrySetGameUrl(string url)
    {
        try
        {
            _gameChannel.SetBaseUrl(url);
            return true;
        }
        catch (Exception e) when (e is WrongUrlException or UriFormatException or ArgumentException)
        {
            ClientLog.Error(_logger, "The login answer names an unusable game server address: " + e.Message);
            return false;
        }
    }

    // The other messages of a login answer go out as pushes. The request's handler never rides along: the manager
    // calls it once, with the login's failure or the request's own answer.
    private static QueueResponseModel Pushes(int method, List<Tarvisk.Core.Types.IResponse> responses, ResponseInfo info)
        => new(method, responses.ToList(), null, info);

    private void InstallIdMissing(string name, int method)
        => ClientLog.Error(_logger, "Install id is empty for method " + name + " [" + method.ToString(CultureInfo.InvariantCulture) + "] ");

    private void Info(string text) => _logger.AddLog(LogType.Info, text, null);
}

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

    public void Login(QueueRequestModel request, ClientInfoModel clientInfo, Action<QueueResponseModel> queueResult)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(clientInfo);
        ArgumentNullException.ThrowIfNull(queueResult);
        if (clientInfo.IsLogged)
        {
            return;
        }

        var name = request.Request.GetType().Name;
        if (!clientInfo.CanSendAuthRequest())
        {
            Info(string.Format(CultureInfo.InvariantCulture, "Maintenance > {0} status {1}", name, clientInfo.CurrentClientStatus));
            return;
        }

        Authenticate(clientInfo, request.Callback, queueResult);
        if (clientInfo.CurrentClientStatus == ClientStatus.MaintenanceMode)
        {
            Info(string.Format(CultureInfo.InvariantCulture, "Maintenance {0} status {1}", name, clientInfo.CurrentClientStatus));
            return;
        }

        var method = RequestMessageCache.GetMethod(request.Request);
        if (clientInfo.CurrentClientStatus != ClientStatus.NonAuthorized || clientInfo.ExcludedSessionMethods.Contains(method))
        {
            return;
        }

        if (!clientInfo.IsInstallIdVerified)
        {
            InstallIdMissing(name, method);
            return;
        }

        Info("[Opening session [Game]...]");
        var session = _gameChannel.OpenSession(clientInfo);
        if (string.IsNullOrEmpty(session.SessionId))
        {
            clientInfo.CurrentClientStatus = ClientStatus.NonAuthenticated;
        }
        else
        {
            Info("Game session opened.");
            clientInfo.SessionId = session.SessionId;
            clientInfo.CurrentClientStatus = ClientStatus.Logged;
        }

        queueResult(Batch(session.Method, session.Responses, session.ClientInfo, request.Callback));
    }

    public void LoginStatistics(BaseRawStatisticsRequestModel batch, ClientInfoModel clientInfo, Action<QueueResponseModel> queueResult)
    {
        ArgumentNullException.ThrowIfNull(batch);
        ArgumentNullException.ThrowIfNull(clientInfo);
        ArgumentNullException.ThrowIfNull(queueResult);
        if (clientInfo.CurrentClientStatus == ClientStatus.NonAuthenticated)
        {
            Authenticate(clientInfo, null, queueResult);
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

        queueResult(Batch(session.Method, session.Responses, session.ClientInfo, null));
    }

    private void Authenticate(ClientInfoModel clientInfo, Action<Tarvisk.Core.Types.IResponse?, ResponseInfo>? callback,
        Action<QueueResponseModel> queueResult)
    {
        clientInfo.SessionId = string.Empty;
        clientInfo.AuthToken = string.Empty;
        Info("Sending authentication...");
        var auth = _authProxy.Authentication(clientInfo);
        if (string.IsNullOrEmpty(auth.AuthToken))
        {
            Info("Error: failed to connect to login server");
            Info(auth.ClientInfo.ToString());
        }
        else
        {
            Info("Authentication token received.");
            if (!string.IsNullOrEmpty(auth.GameServerUrl) && !TrySetGameUrl(auth.GameServerUrl))
            {
                // An answer naming an unusable game server is a failed login: the request's handler is told.
                queueResult(new QueueResponseModel(auth.ResponseMethod, auth.Responses.ToList(), callback,
                    new ResponseInfo(ClientStatusCodes.Failure, false)));
                return;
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
        }

        queueResult(Batch(auth.ResponseMethod, auth.Responses, auth.ClientInfo, callback));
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

    // The handler rides along only when the exchange failed: on success the request itself answers it later.
    private static QueueResponseModel Batch(int method, List<Tarvisk.Core.Types.IResponse> responses, ResponseInfo info,
        Action<Tarvisk.Core.Types.IResponse?, ResponseInfo>? callback)
        => new(method, responses.ToList(), info.IsSuccess ? null : callback, info);

    private void InstallIdMissing(string name, int method)
        => ClientLog.Error(_logger, "Install id is empty for method " + name + " [" + method.ToString(CultureInfo.InvariantCulture) + "] ");

    private void Info(string text) => _logger.AddLog(LogType.Info, text, null);
}

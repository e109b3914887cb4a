using System.Globalization;
using Tarvisk.Core;
using Tarvisk.Core.Types;
using Tarvisk.NetworkClient.Transport;
using Vexo.Net.Messages;
using Vexo.Net.Push;

namespace Tarvisk.NetworkClient;

/// <summary>Wires the manager with its three channels (login, game, statistics) over one shared client state.</summary>
public static class NetworkManagerBuilder
{
    public const int Timeout = 20000;

    public const int RetryIntervalSeconds = 5;

    public const int MaxAttempts = 2;

    /// <param name="secrets">The cipher key, IV and tag salt shared with the server; settings, never built in.</param>
    /// <param name="options">Time-outs, the resend wait, the answer size bound and the HTTP stack; the game's by default.</param>
    public static NetworkManager Build(IReadOnlyList<string> loginUrls, IMessageSerializer messageSerializer, IStatisticsSerializer statisticsSerializer,
        int type, AuthType authType, string clientVersion, IReadOnlyList<int> nonRepeatableMethods, IReadOnlyList<int>? excludedSessionMethods,
        bool isLogEnabled, string installId, ProtocolSecrets secrets, NetworkClientOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(secrets);
        options ??= NetworkClientOptions.Default;
        var handler = options.Handler;
        var cipher = secrets.CreateCipher();
        var clientInfo = new ClientInfoModel(type.ToString(CultureInfo.InvariantCulture), clientVersion, installId, authType, excludedSessionMethods);
        ArgumentNullException.ThrowIfNull(messageSerializer);
        ArgumentNullException.ThrowIfNull(statisticsSerializer);
        var gameHash = new HashGenerator(secrets.SaltBytes);
        var loginHash = new HashGenerator(secrets.SaltBytes);
        var statisticsHash = new HashGenerator(secrets.SaltBytes);

        var contextHelper = new MessageContextHelper();
        var messageCache = new MessageCache();
        messageCache.Register(typeof(ErrorResponseDto), (int)NetworkMethodId.Error);
        var networkHelper = new NetworkHelper();
        var adapter = new RestNetworkClientAdapter();
        var httpSender = new HttpSender(handler?.Invoke()) { Timeout = options.Timeout, MaxResponseBytes = options.MaxResponseBytes };
        var logger = new LogDispatcher(isLogEnabled);

        var gameClient = new RestNetworkClient(adapter, logger, options.Timeout, keepAlive: true, gzip: true, handler?.Invoke());
        gameClient.Client.MaxResponseBytes = options.MaxResponseBytes;
        var gameSender = new CommonSender(gameClient, messageCache, messageSerializer, gameHash, contextHelper, networkHelper, logger, cipher);
        var gameProxy = new GameProxy(gameSender, RetryIntervalSeconds, MaxAttempts);

        var loginClient = new RestNetworkClient(adapter, logger, options.Timeout, keepAlive: false, gzip: false, handler?.Invoke());
        loginClient.Client.MaxResponseBytes = options.MaxResponseBytes;
        var loginSender = new CommonSender(loginClient, messageCache, messageSerializer, loginHash, contextHelper, networkHelper, logger, cipher);
        var authProxy = new AuthProxy(loginSender, loginUrls);

        var statisticsProxy = new StatisticsProxy(new StatisticsSender(statisticsSerializer, statisticsHash, httpSender, logger));
        var login = new LoginFlow(authProxy, gameProxy, logger, statisticsProxy.SetBaseUrl);
        var retries = new GameProxyHelper(gameProxy.MaxAttempts, options.RetryInterval, nonRepeatableMethods);
        return new NetworkManager(gameProxy, login, clientInfo, messageCache, logger, nonRepeatableMethods, retries, statisticsProxy);
    }
}

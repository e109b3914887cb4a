using Tarvisk.Core.Types;

namespace Tarvisk.NetworkClient;

/// <summary>
/// The client state the manager, the proxies and the senders share. The token, the session id and the
/// verification key are secrets: nothing here writes them anywhere, and <see cref="ToString"/> leaves them out.
/// </summary>
public sealed class ClientInfoModel
{
    private static readonly TimeSpan MaintenancePause = TimeSpan.FromMinutes(1);

    private readonly Func<DateTime> _utcNow;
    private string _authToken = string.Empty;
    private string _sessionId = string.Empty;
    private string _verificationKey = string.Empty;
    private int _status;
    private readonly ThreadLocal<int> _attempt = new();
    private long _startMaintenanceTicks = DateTime.MinValue.Ticks;

    public ClientInfoModel(string clientType, string clientVersion, string installId, AuthType authType,
        IReadOnlyList<int>? excludedSessionMethods = null, Func<DateTime>? utcNow = null)
    {
        ClientType = clientType;
        ClientVersion = clientVersion;
        InstallId = installId ?? string.Empty;
        AuthType = authType;
        ExcludedSessionMethods = excludedSessionMethods?.ToList() ?? new List<int>();
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
    }

    /// <summary>The decimal form of the numeric client-type code, for example "3".</summary>
    public string ClientType { get; }

    public string ClientVersion { get; }

    public string InstallId { get; set; }

    public AuthType AuthType { get; set; }

    public List<int> ExcludedSessionMethods { get; }

    public string AuthToken { get => Volatile.Read(ref _authToken); set => Volatile.Write(ref _authToken, value ?? string.Empty); }

    public string SessionId { get => Volatile.Read(ref _sessionId); set => Volatile.Write(ref _sessionId, value ?? string.Empty); }

    public string VerificationKey { get => Volatile.Read(ref _verificationKey); set => Volatile.Write(ref _verificationKey, value ?? string.Empty); }

    public ClientStatus CurrentClientStatus { get => (ClientStatus)Volatile.Read(ref _status); set => Volatile.Write(ref _status, (int)value); }

    /// <summary>
    /// Retry counter of the send in progress; not 0 marks a resend. It belongs to one exchange: an exchange and its
    /// resends run on one thread, so each sending thread (the worker, a pool item) counts its own, and a pool item's
    /// first send never carries the worker's count.
    /// </summary>
    public int Attempt { get => _attempt.Value; set => _attempt.Value = value; }

    public bool IsInstallIdVerified => !string.IsNullOrEmpty(InstallId);

    public bool IsLogged => CurrentClientStatus == ClientStatus.Logged;

    public void SetStatus(ClientStatus status)
    {
        if (status == ClientStatus.MaintenanceMode)
        {
            Interlocked.Exchange(ref _startMaintenanceTicks, _utcNow().Ticks);
        }

        CurrentClientStatus = status;
    }

    public bool CanSendAuthRequest()
    {
        var start = new DateTime(Interlocked.Read(ref _startMaintenanceTicks), DateTimeKind.Utc);
        if (_utcNow() <= start + MaintenancePause)
        {
            return false;
        }

        CurrentClientStatus = ClientStatus.NonAuthenticated;
        return true;
    }

    public override string ToString() => $"ClientInfo(type {ClientType}, version {ClientVersion}, status {CurrentClientStatus})";
}

namespace Tarvisk.NetworkClient;

/// <summary>Every header key of the protocol.</summary>
public static class CustomHeaders
{
    public const string MethodName = "m";
    public const string MethodNames = "mn";
    public const string MessageId = "i";
    public const string SessionId = "s";
    public const string Hash = "h";
    public const string Status = "r";
    public const string Version = "v";
    public const string ClientType = "c";
    public const string Retrying = "t";
    public const string AccountId = "a";
    public const string Ip = "Ip";
    public const string AdvertisementId = "n";
    public const string InstallId = "p";
    public const string ReqSessionData = "sd";
}

/// <summary>Statuses the server puts in the "r" header, and the ones the client makes of an exchange.</summary>
public static class ServerStatusCodes
{
    public const int Success = 200;
    public const int MaintenanceMode = 105;
    public const int RecommendedUpdate = 532;
    public const int RequiredUpdate = 533;
    public const int LoginRequired = 534;

    public const int ClientSuccess = 1;
    public const int ClientFailure = -1;
    public const int BadMessageHash = 520;
    public const int BadSessionId = 529;
    public const int RequestTimedOut = 530;
    public const int RequestEntityHasErrors = 531;
    public const int InternalServerError = 500;
    public const int NetworkError = 404;
    public const int NotSupportedMethod = 534;
    public const int BodyIsEmpty = 535;
    public const int MainMethodIsMissing = 536;
    public const int MainMessageUnreadable = 8;
}

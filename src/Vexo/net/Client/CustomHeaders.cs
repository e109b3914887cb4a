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

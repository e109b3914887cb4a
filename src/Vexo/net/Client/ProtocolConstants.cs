using System.ComponentModel;
using System.Reflection;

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

/// <summary>Statuses the server puts in the "r" header.</summary>
public static class ServerStatusCodes
{
    [Description("Success")]
    public const int Success = 200;

    [Description("Maintenance mode enabled")]
    public const int MaintenanceMode = 105;

    [Description("Recommended update")]
    public const int RecommendedUpdate = 532;

    [Description("Required update")]
    public const int RequiredUpdate = 533;

    [Description("Login required")]
    public const int LoginRequired = 534;
}

/// <summary>The statuses the client makes of one exchange (1 is success).</summary>
public static class ClientStatusCodes
{
    public const int Success = 1;
    public const int Failure = -1;
    public const int MainMessageUnreadable = 8;
    public const int NetworkError = 404;
    public const int InternalServerError = 500;
    public const int BadMessageHash = 520;
    public const int BadSessionId = 529;
    public const int RequestTimedOut = 530;
    public const int RequestEntityHasErrors = 531;
    public const int NotSupportedMethod = 534;
    public const int BodyIsEmpty = 535;
    public const int MainMethodIsMissing = 536;
}

/// <summary>The older table of the protocol's codes and their texts; only the server side reads it.</summary>
[Obsolete("Use ServerStatusCodes")]
public static class HttpRequestHeaderError
{
    [Description("Unknown HttpStatusCode \"{0}\"")] public const int UnknownStatusCode = -1;
    [Description("Success")] public const int Success = 1;
    [Description("Network error (Server not available, network problems)")] public const int NetworkError = 404;
    [Description("Network error (Request uri is too long)")] public const int RequestUriTooLong = 414;
    [Description("Network error (ContentLength is missing)")] public const int ContentLengthMissing = 415;
    [Description("Internal server error (Server failed/refused to process a message)")] public const int InternalServerError = 500;
    [Description("MongoDb core error")] public const int MongoDbCore = 516;
    [Description("Could't create profile for {0}")] public const int CouldnotCreateProfile = 517;
    [Description("Couldn't create account for {0}")] public const int CouldnotCreateAccount = 518;
    [Description("Empty message hash")] public const int EmptyMessageHash = 519;
    [Description("Bad message cache. Source: {0}, calculated: {1}")] public const int BadMessageHash = 520;
    [Description("Method is empty")] public const int EmptyMethod = 521;
    [Description("Method doesn't exist. Unable to call handler for this method. Source: {0}")] public const int NotExistedMethod = 522;
    [Description("Worker id is empty")] public const int EmptyWorkerId = 523;
    [Description("Worker id doesn't exist. Source: {0}")] public const int NotExistedWorkerId = 524;
    [Description("Client version is empty")] public const int EmptyClientVersion = 525;
    [Description("Client type is empty")] public const int EmptyClientType = 526;
    [Description("Client type doesn't exist. Source: {0}")] public const int NotExistedClientType = 527;
    [Description("Session id is empty")] public const int EmptySessionId = 528;
    [Description("Session id does not exist. Source: {0}")] public const int BadSessionId = 529;
    [Description("Request execution timed out by server")] public const int RequestTimedOut = 530;
    [Description("Request entity has error(s) in one or more fields")] public const int RequestEntityHasErrors = 531;
    [Description("Recommended update")] public const int RecommendedUpdate = 532;
    [Description("Required update")] public const int RequiredUpdate = 533;
    [Description("Not supported method")] public const int NotSupportedMethod = 534;
    [Description("Body is empty")] public const int BodyIsEmpty = 535;
    [Description("Main method is missing")] public const int MainMethodIsMissing = 536;
    [Description("Install id is empty")] public const int InstallIdIsEmpty = 537;
}

/// <summary>Code to text of the older table, filled on first use.</summary>
public static class HttpHeaderErrorCache
{
    private static readonly Lock SyncRoot = new();
    private static Dictionary<int, string>? _cache;

    /// <summary>The text of a code; a code missing from the table is an error.</summary>
    public static string Get(int code)
    {
        lock (SyncRoot)
        {
            _cache ??= Fill();
            return _cache.TryGetValue(code, out var text) ? text : throw new KeyNotFoundException($"No text for the status {code}.");
        }
    }

    public static void ClearCache()
    {
        lock (SyncRoot)
        {
            _cache = new Dictionary<int, string>();
        }
    }

    public static void ResetCache()
    {
        lock (SyncRoot)
        {
            _cache = Fill();
        }
    }

#pragma warning disable CS0618 // the older table is this cache's whole content
    private static Dictionary<int, string> Fill() => typeof(HttpRequestHeaderError)
#pragma warning restore CS0618
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral && f.GetCustomAttribute<DescriptionAttribute>() != null)
        .ToDictionary(f => (int)f.GetRawConstantValue()!, f => f.GetCustomAttribute<DescriptionAttribute>()!.Description);
}

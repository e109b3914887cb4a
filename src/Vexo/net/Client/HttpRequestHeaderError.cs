using System.ComponentModel;

namespace Tarvisk.NetworkClient;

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

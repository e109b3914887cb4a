/*
 * Numbers that CommonSender writes into a result's status or compares with the status of an
 * answer; 520, for example, is set on the client when the answer's tag does not match.
 */
namespace Tarvisk.NetworkClient;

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

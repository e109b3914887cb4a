/*
 * Tells how an exchange ended; Completed means the answer was read whole, even a 404.
 */
namespace Tarvisk.NetworkClient.Transport;

public enum ResponseStatus
{
    None = 0,
    Completed = 1,
    Error = 2,
    TimedOut = 3,
    Aborted = 4,
}

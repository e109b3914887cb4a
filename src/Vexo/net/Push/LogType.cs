/*
 * Sorts log records: NetworkService.OnLog writes Error as an error and the rest as info.
 */
namespace Vexo.Net.Push;

public enum LogType
{
    Alert = 0,
    Warn = 1,
    Error = 2,
    Info = 3,
}

/*
 * Selects the log level of a GameError; Error and FatalError share one.
 */
namespace Vexo.Core.Pools;

public enum GameErrorTypes
{
    Information = 0,
    Warning = 1,
    Error = 2,
    FatalError = 3,
}

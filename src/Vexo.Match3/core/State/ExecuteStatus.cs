/*
 * Reports a step's outcome; Running is zero and therefore the default value.
 */
namespace Vexo.Core.States;

public enum ExecuteStatus
{
    Running = 0,
    Failed = 1,
    Success = 2,
}

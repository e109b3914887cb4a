/*
 * Names four repeat rules; Never is zero and therefore the default value.
 */
namespace Vexo.Core.States;

public enum RepeatMode
{
    Never = 0,
    UntilSucceed = 1,
    UntilFailure = 2,
    Forever = 3,
}

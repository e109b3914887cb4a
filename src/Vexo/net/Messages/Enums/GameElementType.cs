/*
 * Numbers the special game elements; an unset value is None.
 */
namespace Vexo.Net.Messages;

public enum GameElementType
{
    None = 0,
    Line = 1,
    Area = 2,
    Mega = 3,
    TargetBomb = 4,
}

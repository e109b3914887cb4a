/*
 * Test groups are single bits, so a value can combine them: A | C is 5.
 */
namespace Tarvisk.Core.Types;

[Flags]
public enum AbTestGroupFlag
{
    None = 0,
    A = 1,
    B = 2,
    C = 4,
    D = 8,
}

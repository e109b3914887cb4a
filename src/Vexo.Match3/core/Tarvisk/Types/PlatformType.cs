/*
 * Sequential platform codes, not bits: WindowsPhone is 3 here but 16 in PlatformFlag.
 */
namespace Tarvisk.Core.Types;

public enum PlatformType
{
    Web = 0,
    Ios = 1,
    Android = 2,
    WindowsPhone = 3,
    Amazon = 4,
}

/*
 * Platform bits for masks: Mobile (30) is 2 + 4 + 8 + 16, and All (-1) sets every bit.
 */
namespace Tarvisk.Core.Types;

[Flags]
public enum PlatformFlag
{
    Web = 1,
    Android = 2,
    Apple = 4,
    Amazon = 8,
    WindowsPhone = 16,
    Mobile = 30,
    All = -1,
}

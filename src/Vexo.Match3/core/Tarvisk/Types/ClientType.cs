/*
 * Byte-sized device codes that TypeConverter maps to the coarser platform enumerations.
 */
namespace Tarvisk.Core.Types;

public enum ClientType : byte
{
    Web = 0,
    ApplePhone = 1,
    ApplePad = 2,
    AndroidPhone = 3,
    AndroidTablet = 4,
    WindowsPhone = 5,
    WindowsTablet = 6,
    AmazonTablet = 7,
}

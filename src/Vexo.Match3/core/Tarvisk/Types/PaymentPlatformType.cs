/*
 * Store codes numbered apart from PlatformType (Amazon is 3 here, 4 there), so convert rather than
 * cast.
 */
namespace Tarvisk.Core.Types;

public enum PaymentPlatformType
{
    Facebook = 0,
    Apple = 1,
    Google = 2,
    Amazon = 3,
    WindowsStore = 4,
}

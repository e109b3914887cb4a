/*
 * Holds the single promo style, which is also the unset value.
 */
namespace Vexo.Net.Messages;

public enum TriggerPackagePromoStyle
{
    Default = 0,
}

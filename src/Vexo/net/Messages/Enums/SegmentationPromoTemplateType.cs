/*
 * Numbers template kinds separately from PromotionType, so the values cannot be interchanged.
 */
namespace Vexo.Net.Messages;

public enum SegmentationPromoTemplateType
{
    DefaultPackages = 1,
    SalePackages = 2,
    DefaultTriggerPackages = 3,
    SaleTriggerPackages = 4,
}

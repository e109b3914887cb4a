/*
 * Numbers promotion kinds; SaleTriggerPackages is 5 here but 4 in SegmentationPromoTemplateType.
 */
namespace Vexo.Net.Messages;

public enum PromotionType
{
    Packages = 1,
    SalePackages = 2,
    ExtraLocation = 3,
    TriggerPackages = 4,
    SaleTriggerPackages = 5,
    GiftHunt = 6,
    LevelAbTest = 7,
}

/*
 * Fills the free-booster window from the level session on registration: texts, then an icon
 * carrying the count, then an analytics report of the same type and count.
 */
using Vexo.Analytics;
using Vexo.Analytics.Service;
using Vexo.Engine.Ioc;
using Vexo.Player.Models;

namespace Vexo.Ui.Level;

/// <summary>Shows the free boosters of the level session and reports them as a reward.</summary>
public sealed class BoosterGiftMediator : Mediator
{
    [Inject]
    public BoosterGiftWindow View { get; set; } = null!;

    [Inject]
    public IAnalyticService AnalyticService { get; set; } = null!;

    [Inject]
    public LevelSessionModel LevelSessionModel { get; set; } = null!;

    public override void OnRegister()
    {
        var type = LevelSessionModel.FreeBoosterType;
        var count = LevelSessionModel.FreeBoosterCount;
        BoosterWindowParts.SetTexts(type, View.Title, View.Description);
        BoosterWindowParts.PlaceCountIcon(type, count, View.IconHolder);
        // The report does not depend on the icon: PlaceCountIcon may return null without a holder
        // or configuration, and the reward is still reported.
        AnalyticService.AddReward(count, BiProductId.GetBooster(type), BiSourceTypeId.FreeBooster, null);
    }
}

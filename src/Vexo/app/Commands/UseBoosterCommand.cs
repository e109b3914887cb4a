using Vexo.Analytics.Service;
using Vexo.App.StandIns;
using Vexo.Core;
using Vexo.Engine.Ioc;
using Vexo.Net.Messages;
using Vexo.Player.Models;
using Vexo.Player.Services;

namespace Vexo.App.Commands;

/// <summary>
/// Pays for a booster just applied on the board: one from the player's stock for a booster priced in diamonds, a
/// character ability's price in gold otherwise; the use is reported whether or not the payment went through.
/// </summary>
public sealed class UseBoosterCommand : Command
{
    [Inject]
    public BoosterType Booster { get; set; }

    [Inject]
    public GoodsModel GoodsModel { get; set; } = null!;

    [Inject]
    public IPlayerService PlayerService { get; set; } = null!;

    [Inject]
    public IGoodsService GoodsService { get; set; } = null!;

    [Inject]
    public IAnalyticService AnalyticService { get; set; } = null!;

    public override void Execute()
    {
        if (GoodsModel.Boosters?.Find(b => b.BoosterId == Booster) is not { } settings)
        {
            Log.Warning($"No BoosterSettingsData for <{Booster}>: its use is not paid for.");
            return;
        }

        if (settings.Currency == CurrencyType.Diamonds)
        {
            PlayerService.UseBooster(Booster);
        }
        else
        {
            GoodsService.BuyCharacterAbility(Booster);
        }

        AnalyticService.BoosterUse(Booster, settings.Price, settings.Currency);
    }
}

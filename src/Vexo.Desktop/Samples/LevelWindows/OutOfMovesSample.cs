/*
 * Fills the player, goods, bank and session models before the base class opens the window, so that
 * the offer costs more gems than the player holds.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Engine.Ioc;
using Vexo.Net.Messages;
using Vexo.Player.Models;

namespace Vexo.Desktop.Samples.LevelWindows;

/// <summary>The out-of-moves window of a player with too few gems for the offer: the third gem pack's banner.</summary>
public sealed class OutOfMovesSample : LevelWindowSample
{
    public const int Price = 90;
    public const int BannerGems = 500;

    public override string Name => "out-of-moves";

    protected override string ViewId => ViewNames.OutOfMovesWindow;

    protected override void Fill(IInjectionBinder binder)
    {
        // 20 gems against a Price of 90 leave the player 70 short.
        binder.GetInstance<PlayerModel>().Player.BrilliantAmount = 20;
        binder.GetInstance<GoodsModel>().LevelFailed = [new LevelFailedModelDto { Order = 1, Price = Price }];
        binder.GetInstance<BankModel>().Diamonds =
        [
            new BankData { Id = 1, Amount = 100, LocalizedPrice = 199, Currency = "EUR" },
            new BankData { Id = 2, Amount = 250, LocalizedPrice = 499, Currency = "EUR" },
            new BankData { Id = 3, Amount = BannerGems, LocalizedPrice = 899, Currency = "EUR", ProductId = "gems_3" },
        ];
        // Session returns the model it has just set up, so the tries go on that same object; 18 of
        // 20 leaves two orange pieces to collect.
        Session(binder, (ObjectType.None, ObjectColor.Orange, 18, 20)).OutOfMovesTries = 1;
    }
}

/*
 * Carries a booster or ability from the click on its cell to its use on the board. A click on an
 * affordable cell opens the activation panel and offers the booster through SetBooster; otherwise
 * it opens a shop window and may queue the same click for when the price or stock is met. The
 * board answers with BoosterStart, which records the use, or with BoosterFailed. Bought extra
 * moves go another way: the purchase stores the bonus pieces and plays an animation, whose
 * callback is OnAddMoves.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.App.Names;
using Vexo.Board.View;
using Vexo.Board.View.Input;
using Vexo.Core.Actions;
using Vexo.Ui.Meta;
using Vexo.Ui.Toolkit;

namespace Vexo.Ui.Level;

public sealed partial class GameMediator
{
    /// <summary>The moves that bought extra moves add; fixed here.</summary>
    public const int ExtraMoves = 5;

    private void OnBoosterCellClick(LevelBoosterItem cell)
    {
        HideHand();
        var type = cell.Data.BoosterId;
        var record = PlayerModel.GetBoosterById(type);
        // Free mode passes even with an empty stock or no record at all.
        if (record is { Count: > 0 } || cell.FreeMode)
        {
            if (GuiConfigFactory.GetBoosterIconConfig(type) is not { } config)
            {
                return;
            }

            View.BoosterActivatePanel?.Show(type, false, cell.FreeMode);
            _selectedBoosterType = type;
            Offer(config.MatchFieldBoostersType, _activeBoosterCell is not null);
            return;
        }

        if (record is not null)
        {
            // Queued before the window opens: once the count rises above zero the click is
            // replayed and the panel opens. With no record there is no count to watch, so nothing
            // is queued.
            LazyActionManager.SetAction(() => OnBoosterCellClick(cell), () => record.Count > 0, LazyActionType.Booster);
        }

        View.ChangeView(ViewNames.BuyBoosterWindow, type);
    }

    private void OnAbilityCellClick(LevelCharacterItem cell)
    {
        HideHand();
        var type = cell.Data.BoosterId;
        var config = GuiConfigFactory.GetBoosterIconConfig(type);
        // Copied to a local, so the queued condition compares gold with the price at the time of
        // the click.
        var price = cell.Data.Price;
        if (PlayerModel.Player.GoldAmount < price && !cell.FreeMode)
        {
            LazyActionManager.SetAction(() => OnAbilityCellClick(cell), () => PlayerModel.Player.GoldAmount >= price, LazyActionType.PurchaseGold);
            View.ChangeView(ViewNames.BankWindow, new BankArgs { OpenedTab = BankArgs.OpenTab.Gold, HasAutoPayment = true });
            return;
        }

        if (config is null)
        {
            return;
        }

        View.BoosterActivatePanel?.Show(type, true, cell.FreeMode);
        _selectedBoosterType = type;
        Offer(config.MatchFieldBoostersType, false);
    }

    private void Offer(LogicBoosterType type, bool isTutorial) =>
        Dispatcher.Dispatch(FieldEnvironmentEvents.SetBooster, new SetupBoosterArgs(type, true, []) { IsTutorial = isTutorial });

    private void OnPanelBackgroundClick()
    {
        View.BoosterActivatePanel?.Hide();
        // Offering None replaces the booster offered earlier, so the board does not keep a choice
        // whose panel is gone.
        Offer(LogicBoosterType.None, false);
    }

    private void OnBoosterStart(object? payload)
    {
        // Extra moves are not picked from a cell, so _selectedBoosterType would name some earlier
        // choice and record the wrong use.
        if (payload is LogicBoosterType.ExtraMoves)
        {
            return;
        }

        LevelSessionModel.AddBooster(_selectedBoosterType);
        // The free use ends here: the cell leaves free mode and no UseBoosterSignal is sent,
        // unlike for a booster from stock.
        if (_activeBoosterCell is { } cell)
        {
            cell.FreeMode = false;
            _activeBoosterCell = null;
        }
        else
        {
            UseBoosterSignal.Dispatch(_selectedBoosterType);
        }

        View.BoosterActivatePanel?.Hide();
    }

    private void OnBoosterFailed() => View.BoosterActivatePanel?.Hide();

    private void OnExtraMovesBought(object? payload)
    {
        // A payload of another type becomes null, and OnAddMoves then sends no pieces.
        _bonusBoosters = payload as List<ObjectType>;
        View.PlayAnimation(GameViewAnimationType.AddMoves);
    }

    /// <summary>The add-moves moment: the bonus pieces go to the board and the moves are added.</summary>
    private void OnAddMoves()
    {
        if (_bonusBoosters is { Count: > 0 } bonuses)
        {
            Dispatcher.Dispatch(FieldEnvironmentEvents.SetBooster, new SetupBoosterArgs(LogicBoosterType.ExtraMoves, true, bonuses.ToArray()));
        }

        _bonusBoosters = null;
        // With 0 moves left this gives 5, the rise from zero that OnMovesLeft watches for;
        // Lock(false) below also enables the two bars again.
        LevelSessionModel.MovesLeft += ExtraMoves;
        LevelSessionModel.TotalMoves += ExtraMoves;
        LevelSessionModel.CountUsedExtraMoves++;
        Lock(false);
    }
}

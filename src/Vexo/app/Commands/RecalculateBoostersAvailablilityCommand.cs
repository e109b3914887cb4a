/*
 * Matches each of the player's boosters to its goods settings by booster id and overwrites its
 * availability flag in place.
 */
using Vexo.Core;
using Vexo.Engine.Ioc;
using Vexo.Player.Models;

namespace Vexo.Commands;

/// <summary>Decides which of the player's boosters can be used: those whose unlock level the player has reached.</summary>
public sealed class RecalculateBoostersAvailablilityCommand : Command
{
    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public GoodsModel GoodsModel { get; set; } = null!;

    public override void Execute()
    {
        if (PlayerModel.Boosters is not { } boosters)
        {
            return;
        }

        var lastOpened = PlayerModel.LastOpenedLevelId;
        foreach (var booster in boosters)
        {
            // With no goods list at all, every booster gets null here, so each is logged and
            // locked.
            var settings = GoodsModel.Boosters?.Find(b => b.BoosterId == booster.BoosterId);
            if (settings is null)
            {
                Log.Warning($"No BoosterSettingsData for <{booster.BoosterId}>");
            }

            // The unlock level itself counts: for level 5, a last opened level of 5 gives true, 4
            // false.
            booster.IsAvailable = settings is not null && lastOpened >= settings.Level;
        }
    }
}

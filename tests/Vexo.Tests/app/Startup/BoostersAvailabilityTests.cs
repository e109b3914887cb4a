/*
 * Runs RecalculateBoostersAvailablilityCommand directly on hand-built player and goods models,
 * with no container, and checks the availability flags it writes back to the player's boosters.
 */
using Vexo.Commands;
using Vexo.Core;
using Vexo.Net.Messages;
using Vexo.Player.Models;

namespace Vexo.Tests.App.Startup;

public sealed class BoostersAvailabilityTests
{
    [Fact]
    public void ABooster_IsAvailableFromItsUnlockLevel_AndOneWithoutSettingsNever()
    {
        using var log = new LogCapture();
        var player = new PlayerModel { MaxAvailibleLevels = 40, GameProgress = [] };
        // Levels 1 to 5 are finished, so the last opened one is 6: a booster unlocked at 6 is just
        // available, one unlocked at 7 is not.
        for (var level = 1; level <= 5; level++)
        {
            player.GameProgress.Add(new PlayerLevelProgressData { LevelId = level, LevelVersionId = 1 });
        }

        // Harlo and Megabomb start as available, so their false results show that the command
        // overwrites an old flag, even for a booster without settings.
        player.Boosters = [Booster(BoosterType.SlingShot), Booster(BoosterType.Harlo, available: true), Booster(BoosterType.Megabomb, available: true)];
        var goods = new GoodsModel
        {
            Boosters = [new BoosterSettingsData { BoosterId = BoosterType.SlingShot, Level = 6 }, new BoosterSettingsData { BoosterId = BoosterType.Harlo, Level = 7 }],
        };

        new RecalculateBoostersAvailablilityCommand { PlayerModel = player, GoodsModel = goods }.Execute();

        Assert.Equal(6, player.LastOpenedLevelId);
        Assert.Equal([true, false, false], player.Boosters.Select(b => b.IsAvailable));
        Assert.True(log.Contains(LogLevel.Warning, "No BoosterSettingsData for <Megabomb>"));
    }

    private static BoosterData Booster(BoosterType type, bool available = false) => new() { BoosterId = type, IsAvailable = available };
}

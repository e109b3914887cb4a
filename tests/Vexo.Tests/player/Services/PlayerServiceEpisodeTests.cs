/*
 * Checks how UpdatePlayerEpisode derives the player's episode, index, level limit and map from
 * completed levels, medals and the map configuration. The constructor sets the medal prices and
 * starts on map 1, Complete builds the progress, and the results are read back from the shared
 * model. No database flush is needed, since the tests look at the model alone.
 */
using Vexo.Map;
using Vexo.Net.Messages;
using Vexo.Player.Models;

namespace Vexo.Tests.Player.Services;

public sealed class PlayerServiceEpisodeTests : IDisposable
{
    private readonly PlayerServiceFixture _f = new();

    public PlayerServiceEpisodeTests()
    {
        // Episode 2 costs 10 medals.
        _f.Goods.EpisodeSettings = [new EpisodeSettingsDto { EpisodeNumber = 1, Medals = 0 }, new EpisodeSettingsDto { EpisodeNumber = 2, Medals = 10 }];
        _f.Model.PlayerMapId = 1;
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Completes levels 1 to the given count and puts the medals of each in LevelVersionId, so the
    /// total is the product: 10 levels with 1 medal just meet the price of 10.
    /// </summary>
    private void Complete(int levels, int medalsEach) =>
        _f.Model.GameProgress = Enumerable.Range(1, levels).Select(l => new PlayerLevelProgressData { LevelId = l, LevelVersionId = medalsEach }).ToList();

    [Theory]
    [InlineData(10, 1, 2, 1, 20)] // last level of episode 1 done, medals enough: episode 2 opens
    [InlineData(10, 0, 1, 0, 10)] // not enough medals: stays on episode 1
    [InlineData(4, 1, 1, 0, 10)]
    [InlineData(12, 1, 2, 1, 20)]
    [InlineData(20, 1, 3, 1, 20)] // last level of the last map: one past the last episode
    public void UpdatePlayerEpisode_PlacesThePlayer(int completed, int medalsEach, int episode, int index, int maxLevels)
    {
        Complete(completed, medalsEach);

        _f.Service.UpdatePlayerEpisode();

        Assert.Equal((episode, index, maxLevels, 1), (_f.Model.CurrentEpisodeId, _f.Model.CurrentEpisodeIndex, _f.Model.MaxAvailibleLevels, _f.Model.PlayerMapId));
    }

    [Fact]
    public void UpdatePlayerEpisode_MovesOnToTheNextMap()
    {
        // The limit and the map entry are raised together so that episode 3 exists. Level 22 lies
        // in its range 21-30, and the index restarts at 0 because it counts within the map.
        _f.Map.MaxEpisodeId = 3;
        _f.Map.Maps[2] = new MapConfig { Id = 2, StagesCount = 1, Stages = [new StageData { Id = 3, FirstLevel = 21, LastLevel = 30 }] };
        Complete(22, 1);

        _f.Service.UpdatePlayerEpisode();

        Assert.Equal((3, 0, 30, 2), (_f.Model.CurrentEpisodeId, _f.Model.CurrentEpisodeIndex, _f.Model.MaxAvailibleLevels, _f.Model.PlayerMapId));
    }

    [Fact]
    public void UpdatePlayerEpisode_WithoutTheMapKeepsThePositionAndLogs()
    {
        _f.Map.Maps.Clear();
        // 7 is an episode that the fixture's map does not have, so finding it afterwards shows the
        // position was left alone and not recalculated.
        _f.Model.CurrentEpisodeId = 7;
        Complete(3, 1);
        using var log = new Vexo.Core.LogCapture();

        _f.Service.UpdatePlayerEpisode();

        Assert.Equal(7, _f.Model.CurrentEpisodeId);
        Assert.True(log.Contains(Vexo.Core.LogLevel.Error, "has no stages"));
    }
}

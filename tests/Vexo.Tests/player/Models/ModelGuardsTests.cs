/*
 * Runs lookups with ids outside their lists against PlayerModel and GoodsModel. Each case builds
 * both models, performs the lookup named by its text, then checks that the displayed medal amount
 * is unchanged and whether the medal count error was logged.
 */
using Vexo.Core;
using Vexo.Player.Models;

namespace Vexo.Tests.Player.Models;

/// <summary>Ids from outside the lists give the empty answer and leave the models as they were.</summary>
public class ModelGuardsTests
{
    /// <summary>
    /// The text is both the test's label and the key of the switch below. The flag tells whether
    /// the error "No medal count for map" is expected; the level and episode lookups do not log it.
    /// </summary>
    public static TheoryData<string, bool> OutOfRangeLookups => new()
    {
        { "level progress of level 0", false },
        { "level progress of level -1", false },
        { "medals of a map past the counts", true },
        { "medals of map 0", true },
        { "medals before the counts are made", true },
        { "medals of episode 0", false },
    };

    [Theory]
    [MemberData(nameof(OutOfRangeLookups))]
    public void An_id_outside_the_list_gives_the_empty_answer(string lookup, bool logged)
    {
        using var log = new LogCapture();
        var model = new PlayerModel { Player = new PlayerData { Id = 3 }, GameProgress = [new PlayerLevelProgressData { LevelId = 1, LevelVersionId = 2 }] };
        // This case skips the refresh so that the per-map counts do not exist yet; the others get
        // counts for two maps.
        if (lookup != "medals before the counts are made")
        {
            model.RefreshMedalsAmount([10, 25], 0);
        }

        // Taken before the lookup, so the final comparison proves that a refused map leaves the
        // displayed amount alone.
        var shown = (int)model.Player.MedalsAmount.Value;
        var goods = new GoodsModel { EpisodeSettings = [new() { EpisodeNumber = 1, Medals = 10 }] };

        switch (lookup)
        {
            case "level progress of level 0": Assert.Null(model.GetLevelProgress(0)); break;
            case "level progress of level -1": Assert.Null(model.GetLevelProgress(-1)); break;
            // Maps are numbered from 1 and two counts exist, so 3 is the first number past the
            // end.
            case "medals of a map past the counts": model.ChangeMedalsAmount(3); break;
            case "medals of map 0": model.ChangeMedalsAmount(0); break;
            case "medals before the counts are made": model.ChangeMedalsAmount(1); break;
            // Handles the episode 0 case, but a text that matches no label above would also land
            // here, so a renamed case must be changed in both places.
            default: Assert.Equal(0, goods.GetCountMedalsOnEpisode(0)); break;
        }

        Assert.Equal(shown, (int)model.Player.MedalsAmount.Value);
        Assert.Equal(logged, log.Contains(LogLevel.Error, "No medal count for map"));
    }
}

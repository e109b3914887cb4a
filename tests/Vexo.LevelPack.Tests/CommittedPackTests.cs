/*
 * Checks the committed level pack against its sources and against the game's own reading code. The
 * packed files are read once into a shared field, and the tests take texts from it by path, parse
 * them with the game's JSON and level parsers and feed them to the game's models. Expected levels,
 * versions and goals come from the levels table and the sources through Repository. Together the
 * tests follow the chain from signed level text to goals, maps and the medals that open episodes.
 */
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Tarvisk.Core;
using Tarvisk.Core.Json;
using Vexo.Board.Levels.Config;
using Vexo.Board.Levels.Format;
using Vexo.Map;
using Vexo.Net.Messages;
using Vexo.Player.Models;

namespace Vexo.LevelPack.Tests;

/// <summary>The pack committed under resources/: it is what its sources give, it reads as the game reads it, and its
/// targets, maps and episode gates carry the level chain.</summary>
public sealed class CommittedPackTests
{
    /// <summary>
    /// Shared by the tests and only read; a test that needs altered content builds its own string.
    /// </summary>
    private static readonly PackFiles s_packed = PackFiles.Read(Repository.Resources);

    /// <summary>
    /// xUnit creates an instance per test case, so the vocabulary is bound before each one parses a
    /// level.
    /// </summary>
    public CommittedPackTests() => Repository.BindVocabulary();

    /// <summary>
    /// Gives one theory case per table row. xUnit calls it without an instance, before the
    /// constructor has bound the vocabulary, so it uses only the table and parses no level.
    /// </summary>
    public static TheoryData<int, int> LevelVersions()
    {
        var data = new TheoryData<int, int>();
        foreach (var row in Repository.Rows)
        {
            data.Add(row.Level, row.Version);
        }

        return data;
    }

    [Fact]
    public void The_pack_is_what_its_sources_give_and_every_signature_verifies_against_the_packed_certificate()
    {
        using var output = new StringWriter();
        using var errors = new StringWriter();

        // The check runs without a private key, and its collected error output becomes the failure
        // message.
        var code = LevelPackCommand.Run(["--check", "--sources", Repository.Sources, "--resources", Repository.Resources], output, errors, null);

        Assert.True(code == 0, errors.ToString());
    }

    [Theory]
    [MemberData(nameof(LevelVersions))]
    public void A_packed_level_reads_as_the_game_reads_it_and_keeps_every_goal(int level, int version)
    {
        var groups = JsonMain.FromJsonStr<LevelGroupDto[]>(Text(PackPaths.Level(level)));
        // Versions count from 1 and the array from 0, so version 2 is Configs[1]. A gap in a
        // level's version numbers would pick the wrong entry or run past the end.
        var config = Assert.Single(groups!).Configs![version - 1];

        Assert.True(Parser.TryDeserialize(config.Data, $"{level}_{version}", out var parsed, out var error), error);
        var set = new LevelSet();
        set.ConvertFrom(parsed);
        Assert.NotEmpty(set.MainConfig!.Quests);
        // Compares the goal count before and after conversion, so a goal that the game's level set
        // drops while converting fails here even though the text parsed.
        Assert.Equal(parsed.MainConfig!.Quests.Count, set.MainConfig.Quests.Count);
        Assert.Equal(Repository.Rows.Count(r => r.Level == level), groups![0].Configs!.Length);
    }

    [Fact]
    public void One_changed_character_of_a_signed_text_fails_its_signature()
    {
        using var certificate = X509CertificateLoader.LoadCertificate(s_packed.Get(PackPaths.PublicKey)!);
        using var key = certificate.GetRSAPublicKey()!;
        var signed = PackCheck.SignedTexts(s_packed);

        // One signed text per level version, plus one more.
        Assert.Equal(Repository.Rows.Count + 1, signed.Count);
        Assert.All(signed, s =>
        {
            // Raises the last character by one code point, so a final '}' becomes '~'. The
            // unchanged text is verified first, which shows that the rejection comes from this one
            // character.
            var changed = s.Key[..^1] + (char)(s.Key[^1] + 1);
            Assert.True(SecurityProvider.Verify(s.Key, s.Value, key));
            Assert.False(SecurityProvider.Verify(changed, s.Value, key));
        });
    }

    [Fact]
    public void The_targets_of_each_map_give_the_goals_of_its_level_texts()
    {
        var model = new LevelsModel();
        foreach (var map in Repository.Rows.Select(static r => r.Map).Distinct())
        {
            model.AddLevelsTargets(JsonMain.FromJsonStr<Dictionary<int, LevelTarget>>(Text(PackPaths.Targets(map)))!);
        }

        // The highest level number equals the count only when the targets of the maps together
        // leave no level out.
        Assert.Equal(Repository.Rows.Max(static r => r.Level), model.CountLevels);
        foreach (var source in Repository.LoadSources())
        {
            var expected = source.Config.Quests.Select(static q => (q.ItemType, q.Type, q.Color, (int)q.TotalCount));
            var targets = model.GetLevelTarget(source.Row.Level, source.Row.Version).Select(static q => (q.ItemType, q.Type, q.Color, q.TotalCount));
            // SequenceEqual also compares order, so the goals must stand in the targets in the
            // order of the level text.
            Assert.True(expected.SequenceEqual(targets), $"level {source} has other goals in its targets");
        }
    }

    [Fact]
    public void The_maps_hold_two_episodes_each_and_cover_the_levels_in_order_without_gap_or_overlap()
    {
        var mapModel = new MapModel();
        var texts = Enumerable.Range(1, mapModel.MaxCountMaps).Select(m => JsonMain.FromJsonStr<MapConfig>(Text(PackPaths.MapConfig(m)))!).ToList();
        foreach (var text in texts)
        {
            Assert.True(mapModel.AddMapConfig(PackPaths.MapConfig(text.Id), Text(PackPaths.MapConfig(text.Id))));
        }

        Assert.Equal([1, 2, 3], texts.Select(static t => t.Id));
        // Each map counts the episodes before it: map 3 has PrevStageCount 2 * (3 - 1) = 4.
        Assert.All(texts, t => Assert.Equal((2, 2, 2 * (t.Id - 1)), (t.StagesCount, t.Stages.Count, t.PrevStageCount)));
        var stages = mapModel.Maps.Values.SelectMany(static m => m.Stages).ToList();
        // Episode ids run on across maps, so the flattened list must read 1, 2, 3 and so on; the
        // neighbour checks below rely on that order.
        Assert.Equal(Enumerable.Range(1, stages.Count), stages.Select(static s => s.Id));
        Assert.Equal(1, stages[0].FirstLevel);
        for (var i = 1; i < stages.Count; i++)
        {
            Assert.True(stages[i].FirstLevel == stages[i - 1].LastLevel + 1, $"episode {stages[i].Id} does not follow episode {stages[i - 1].Id}");
        }

        Assert.Equal(Repository.Rows.Max(static r => r.Level), stages[^1].LastLevel);
        // The map tutorials expect levels 1 to 20 on map 1, with the first gate after level 10.
        Assert.Equal([(1, 10), (11, 20)], mapModel.Maps[1].Stages.Select(static s => (s.FirstLevel, s.LastLevel)));
    }

    [Fact]
    public void Every_episode_gate_opens_to_a_player_who_won_each_level_before_it_once()
    {
        // The settings are JSON inside JSON: the outer element's Value is itself a text that is
        // parsed again.
        var section = JsonMain.FromJsonStr<SettingsElementDto>(Text(PackPaths.EpisodeSettings))!;
        var goods = new GoodsModel { EpisodeSettings = JsonMain.FromJsonStr<EpisodeSettingsModelDto>(section.Value)!.Episodes };
        var maps = Enumerable.Range(1, 3).Select(m => JsonMain.FromJsonStr<MapConfig>(Text(PackPaths.MapConfig(m)))!).ToList();
        var lastLevels = maps.Select(static m => m.Stages[^1].LastLevel).ToArray();
        var player = new PlayerModel();

        Assert.Equal(0, goods.GetCountMedalsOnEpisode(1));
        for (var m = 0; m < maps.Count; m++)
        {
            // The last episode of the last map is left out, as no gate follows it.
            foreach (var stage in maps[m].Stages.Where(s => s.Id < maps[^1].Stages[^1].Id))
            {
                // Progress is rebuilt from level 1 for each episode with a single win per level.
                // After episode 1 that is levels 1 to 10, and the medals must meet the gate of
                // episode 2.
                player.GameProgress = Enumerable.Range(1, stage.LastLevel).Select(static l => new PlayerLevelProgressData { LevelId = l, LevelVersionId = 1 }).ToList();
                player.RefreshMedalsAmount(lastLevels, m + 1);

                Assert.True(goods.GetCountMedalsOnEpisode(stage.Id + 1) > 0, $"the gate after episode {stage.Id} asks for no medal");
                // Medals are held per map, at index m. The gate after a map's second episode leads
                // to the next map but is still measured against the medals of the map just
                // finished.
                Assert.True(player.PlayerMedalsAmount![m] >= goods.GetCountMedalsOnEpisode(stage.Id + 1),
                    $"after episode {stage.Id} the player holds {player.PlayerMedalsAmount[m]} medals, the gate asks {goods.GetCountMedalsOnEpisode(stage.Id + 1)}");
            }
        }
    }

    private static string Text(string path) => Encoding.UTF8.GetString(s_packed.Get(path) ?? throw new FileNotFoundException("The pack lacks " + path));
}

/*
 * Checks LevelsModel, which holds server level groups, parsed level sets and level targets, and
 * picks among them by the selected A/B group and a version that starts at 1. Server configs and
 * targets are chosen per group at lookup time, while parsed levels are stored by level and version
 * alone. That is why changing the group must drop the parsed levels. The helpers build small
 * groups, sets and targets so that each test shows one rule.
 */
using Tarvisk.Core.Types;
using Vexo.Board.Levels.Config;
using Vexo.Core;
using Vexo.Net.Messages;
using Vexo.Player.Models;

namespace Vexo.Tests.Player.Models;

public class LevelsModelTests
{
    private static LevelGroupDto Group(AbTestGroupFlag bits, params string[] configIds) =>
        new() { AbGroups = bits, Configs = configIds.Select(id => new LevelConfigDto { Id = id }).ToArray() };

    private static LevelSet Set(int level, int version, int moves) =>
        new() { MainConfig = new LevelConfig { LevelNumber = level, LevelVersion = version, Moves = moves } };

    /// <summary>
    /// The first group that contains all selected bits wins: B is in groups 1 and 2, so 1 is taken.
    /// No group holds both A and B, so that case falls back to group 0.
    /// </summary>
    [Theory]
    [InlineData(AbTestGroupFlag.B, 1)]
    [InlineData(AbTestGroupFlag.D, 1)]
    [InlineData(AbTestGroupFlag.C, 0)]
    [InlineData(AbTestGroupFlag.None, 0)]
    [InlineData(AbTestGroupFlag.A | AbTestGroupFlag.B, 0)]
    public void GetGroup_FirstServingEveryBitElseFirst(AbTestGroupFlag selected, int expected)
    {
        LevelGroupDto[] groups = [Group(AbTestGroupFlag.A | AbTestGroupFlag.C), Group(AbTestGroupFlag.B | AbTestGroupFlag.D), Group(AbTestGroupFlag.B)];
        var model = new LevelsModel { SelectedGroup = selected };

        Assert.Same(groups[expected], model.GetGroup(groups));
        Assert.Equal(expected, model.GetGroupIndex(groups.Select(g => g.AbGroups).ToArray()));
    }

    [Fact]
    public void LevelGroups_FirstWinsAndPickTheVersion()
    {
        var model = new LevelsModel { SelectedGroup = AbTestGroupFlag.B };
        model.AddLevelGroup(4, [Group(AbTestGroupFlag.A, "a1", "a2"), Group(AbTestGroupFlag.B, "b1", "b2")]);
        // A second list for level 4 is ignored; otherwise "late" would replace the B group and
        // version 2 would be missing.
        model.AddLevelGroup(4, [Group(AbTestGroupFlag.B, "late")]);

        // Group B is chosen first, then version 2 reads the config at index 1, "b2".
        Assert.Equal("b2", model.GetLevelConfig(4, 2)!.Id);
        Assert.Null(model.GetLevelConfig(5, 1));
        Assert.False(model.HasLevelGroup(5));
    }

    /// <summary>
    /// Two configs allow versions 1 and 2, so 3 is past the end and 0 is before the start.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(0)]
    public void GetLevelConfig_VersionTheServerDidNotSend_IsNullWithAnError(int version)
    {
        using var log = new LogCapture();
        var model = new LevelsModel();
        model.AddLevelGroup(4, [Group(AbTestGroupFlag.A, "a1", "a2")]);
        // A level can be known and still have no groups; the lookup must give null here instead of
        // falling back to a first group that does not exist.
        model.AddLevelGroup(5, []);

        Assert.Null(model.GetLevelConfig(4, version));
        Assert.Null(model.GetLevelConfig(5, 1));
        Assert.True(log.Contains(LogLevel.Error, $"no configuration for version {version}"));
    }

    [Fact]
    public void SelectedGroup_OnlyAChangeDropsParsedLevels()
    {
        var model = new LevelsModel { SelectedGroup = AbTestGroupFlag.A };
        model.AddLevel(3, 1, Set(3, 1, 20));

        // Assigning the same group again must not throw away levels that are already parsed.
        model.SelectedGroup = AbTestGroupFlag.A;
        Assert.True(model.HasLevel(3, 1));

        model.SelectedGroup = AbTestGroupFlag.B;
        Assert.False(model.HasLevel(3, 1));
    }

    [Fact]
    public void GetLevel_GivesAnIndependentCopy()
    {
        var model = new LevelsModel();
        model.AddLevel(3, 1, Set(3, 1, 20));

        // The edit goes to a copy, so callers can change a level during play without spoiling the
        // stored one.
        model.GetLevel(3, 1)!.Moves = 99;

        Assert.Equal(20, model.GetLevel(3, 1)!.Moves);
        Assert.Null(model.GetLevel(3, 2));
    }

    [Fact]
    public void UpdateLevel_CopiesIntoTheStoredSetAndClearsAnUnconfirmedSeed()
    {
        var model = new LevelsModel();
        var stored = Set(3, 1, 20);
        model.AddLevel(3, 1, stored);
        // NeedToConfirmSeed marks the seed as unconfirmed, so "abc" is not carried into the stored
        // level while the new move count is.
        var edited = new LevelConfig { LevelNumber = 3, LevelVersion = 1, Moves = 25, SeedText = "abc", NeedToConfirmSeed = true };

        // The stored set keeps its identity and only its content changes, so holders of the set
        // see the edit. A level that was never added gives null and is not created.
        Assert.Same(stored, model.UpdateLevel(edited));
        Assert.Equal((25, string.Empty), (stored.MainConfig!.Moves, stored.MainConfig.SeedText));
        Assert.Null(model.UpdateLevel(new LevelConfig { LevelNumber = 9, LevelVersion = 1 }));
    }

    [Fact]
    public void CreateNewLevel_RenumbersAndStores()
    {
        var model = new LevelsModel();
        var source = new LevelConfig { LevelNumber = 1, LevelVersion = 1, Moves = 12 };

        var set = model.CreateNewLevel(6, 2, source);

        Assert.Equal((6, 2, 12), (set.MainConfig!.LevelNumber, set.MainConfig.LevelVersion, set.MainConfig.Moves));
        // The config passed in is renumbered too, although the stored one is a separate object; a
        // caller that still needs the old number must keep it beforehand.
        Assert.Equal((6, 2), (source.LevelNumber, source.LevelVersion));
        Assert.NotSame(source, set.MainConfig);
        Assert.True(model.HasLevel(6, 2));
    }

    private static LevelsModel WithTargets()
    {
        var model = new LevelsModel { SelectedGroup = AbTestGroupFlag.B };
        // Targets are nested by group, then version, then goal, and the outer index matches the
        // position in Groups. Group B is at index 1, so its version 1 has two goals and its
        // version 2 has one.
        model.AddLevelsTargets(new Dictionary<int, LevelTarget>
        {
            [8] = new()
            {
                Groups = [AbTestGroupFlag.A, AbTestGroupFlag.B],
                Targets =
                [
                    [["0;5;16;1"]],
                    [["0;5;16;10", "0;2;2;20"], ["1;3;4;30"]],
                ],
            },
        });
        return model;
    }

    [Theory]
    [InlineData(1, new[] { 10, 20 })]
    [InlineData(2, new[] { 30 })]
    [InlineData(3, new int[0])]
    public void GetLevelTarget_OfTheSelectedGroupAndVersion(int version, int[] counts)
    {
        var model = WithTargets();

        Assert.Equal(counts, model.GetLevelTarget(8, version).Select(q => q.TotalCount));
        // A level without targets still counts as having one version, and asking about it does not
        // add it to CountLevels.
        Assert.Equal((2, 1, 1), (model.GetCountVersionsOnLevel(8), model.GetCountVersionsOnLevel(9), model.CountLevels));
        Assert.Empty(model.GetLevelTarget(9, 1));
    }

    [Fact]
    public void GetLevelTarget_BrokenGoalIsSkippedWithAnError()
    {
        using var log = new LogCapture();
        var model = new LevelsModel();
        // The second goal has two fields instead of four. It is left out and logged with level and
        // version, and the sound goal before it survives.
        model.AddLevelTargets(2, new LevelTarget { Targets = [[["0;5;16;10", "0;5"]]] });

        Assert.Single(model.GetLevelTarget(2, 1));
        Assert.True(log.Contains(LogLevel.Error, "Level 2_1: goal skipped"));
    }
}

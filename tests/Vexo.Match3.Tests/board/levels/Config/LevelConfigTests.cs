/*
 * Checks how a level configuration is copied, converted to and from the parser's form, and how a
 * goal decides whether an object counts for it. Sample supplies one filled configuration to the
 * copy and round-trip tests. These pin down which values are cloned, which are shared and which
 * are left behind. The goal tests build their own items and call IsQuestEquals directly.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Config;
using Vexo.Board.Levels.Format;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Levels.Config;

public class LevelConfigTests
{
    /// <summary>
    /// Gives the fields values unlike their defaults, so that one a copy forgets shows up in the
    /// comparisons. A new object is built on each call, so tests can change it freely.
    /// </summary>
    private static LevelConfig Sample()
    {
        var config = new LevelConfig
        {
            LevelNumber = 3,
            LevelVersion = 2,
            FieldWidth = 4,
            BottomLeftPoint = new Point(-1, 2),
            Moves = 15,
            MaxColors = ObjectColor.Red,
            SeedText = "77",
            NeedToConfirmSeed = true,
            TutorialMoves = 2,
            Scores = [5, 6],
            FastBoostersType = [ObjectType.AreaBomb],
        };
        var record = new FieldObjectInfo { Type = ObjectType.Nest, Position = new Point(1, 2) };
        record.Parameters.Add("level", "2");
        config.Field.Add(record);
        config.Options.Add(new OptionsItem
        {
            Types = [ObjectType.Leaf],
            ObjectTypesSettings = [new ObjectTypeSettings(ObjectType.Leaf, ObjectColor.Red, 1)],
            Index = 4,
            MainType = ObjectType.Leaf,
            HasRefillableTypes = true,
        });
        // Index 9 is there to be lost: CopyFrom leaves the copied goal at 0.
        config.Quests.Add(new LeQuestItem { Type = ObjectType.BaseRegular, SubTypes = [ObjectType.Frog], Index = 9, TotalCount = 4 });
        return config;
    }

    [Fact]
    public void CopyFrom_CopiesDeeply_ButSharesGoalSubTypesAndLeavesFastBoosters()
    {
        var source = Sample();
        // The target starts with a booster list of its own, which tells a list left alone from one
        // copied or cleared.
        var copy = new LevelConfig { FastBoostersType = [ObjectType.MegaBomb] };
        string? seenSeed = null;
        // Subscribed before the copy, because the event is raised while CopyFrom sets the seed.
        copy.OnSeedChanged += seed => seenSeed = seed;

        copy.CopyFrom(source);

        Assert.Equal("77", seenSeed);
        Assert.Equal((3, 2, 4, new Point(-1, 2), 15, ObjectColor.Red, true, 2), (copy.LevelNumber, copy.LevelVersion, copy.FieldWidth, copy.BottomLeftPoint, copy.Moves, copy.MaxColors, copy.NeedToConfirmSeed, copy.TutorialMoves));
        Assert.Equal([ObjectType.MegaBomb], copy.FastBoostersType);
        Assert.NotSame(source.Field[0], copy.Field[0]);
        // The parameter dictionary must be a new one with equal content; otherwise editing the
        // copy's object would also change the source.
        Assert.NotSame(source.Field[0].Parameters, copy.Field[0].Parameters);
        Assert.Equal(source.Field[0].Parameters, copy.Field[0].Parameters);
        Assert.NotSame(source.Options[0].ObjectTypesSettings![0], copy.Options[0].ObjectTypesSettings![0]);
        Assert.Equal((4, ObjectType.Leaf, true), (copy.Options[0].Index, copy.Options[0].MainType, copy.Options[0].HasRefillableTypes));
        Assert.NotSame(source.Quests[0], copy.Quests[0]);
        // The goal is a new object but its SubTypes list is the source's own, so a change made to
        // that list through either configuration shows in both.
        Assert.Same(source.Quests[0].SubTypes, copy.Quests[0].SubTypes);
        // Unlike the option's index, which stays 4 above, the goal's index is not carried over.
        Assert.Equal(0, copy.Quests[0].Index);
        Assert.NotSame(source.Scores, copy.Scores);
    }

    /// <summary>
    /// Sends the sample through the parser's form and back into an empty configuration, so a value
    /// survives only if both CopyTo and ConvertFrom handle it.
    /// </summary>
    [Fact]
    public void CopyTo_ThenConvertFrom_KeepsEveryConvertedValue()
    {
        var parsed = new ParserLevelConfig();
        Sample().CopyTo(parsed);
        var back = new LevelConfig();

        back.ConvertFrom(parsed);

        Assert.Equal((3, 2, 4, new Point(-1, 2), 15, ObjectColor.Red, "77", true, 2), (back.LevelNumber, back.LevelVersion, back.FieldWidth, back.BottomLeftPoint, back.Moves, back.MaxColors, back.SeedText, back.NeedToConfirmSeed, back.TutorialMoves));
        // The sample has a booster list, but the round trip does not bring it back.
        Assert.Null(back.FastBoostersType);
        Assert.Equal((ObjectType.Nest, new Point(1, 2)), (back.Field[0].Type, back.Field[0].Position));
        Assert.Equal([ObjectType.Frog], back.Quests[0].SubTypes);
        Assert.Equal(4, (int)back.Quests[0].TotalCount);
        Assert.Equal([5, 6], back.Scores);
    }

    [Fact]
    public void ConvertFrom_NullSeed_GivesEmptySeed()
    {
        // The old seed "5" shows that a null seed replaces the value rather than leaving it in
        // place.
        var config = new LevelConfig { SeedText = "5" };

        config.ConvertFrom(new ParserLevelConfig { SeedText = null });

        Assert.Equal(string.Empty, config.SeedText);
    }

    /// <summary>
    /// A goal of type None accepts an object of another type, while BaseRegular does not accept
    /// TierRegular. Every colour bit of the goal must be present in the object: a goal of Red|Blue
    /// refuses plain Red, but a goal of Red accepts Red|Blue.
    /// </summary>
    [Theory]
    [InlineData(ObjectType.None, ObjectColor.Uncertain, ObjectType.Cage, ObjectColor.Uncertain, true)]
    [InlineData(ObjectType.BaseRegular, ObjectColor.Uncertain, ObjectType.TierRegular, ObjectColor.Red, false)]
    [InlineData(ObjectType.BaseRegular, ObjectColor.Red, ObjectType.BaseRegular, ObjectColor.Red, true)]
    [InlineData(ObjectType.BaseRegular, ObjectColor.Red | ObjectColor.Blue, ObjectType.BaseRegular, ObjectColor.Red, false)]
    [InlineData(ObjectType.None, ObjectColor.Red, ObjectType.Frog, ObjectColor.Red | ObjectColor.Blue, true)]
    public void IsQuestEquals_TestsTypeAndEveryGoalColourBit(ObjectType goalType, ObjectColor goalColor, ObjectType type, ObjectColor color, bool expected)
    {
        var goal = new LeQuestItem { Type = goalType, Color = goalColor };

        Assert.Equal(expected, goal.IsQuestEquals(type, color));
    }

    [Fact]
    public void IsQuestEquals_SubTypeCounts()
    {
        // The same pair of types is refused in the theory above; listing TierRegular as a subtype
        // is what makes it count.
        var goal = new LeQuestItem { Type = ObjectType.BaseRegular, SubTypes = [ObjectType.TierRegular] };

        Assert.True(goal.IsQuestEquals(ObjectType.TierRegular, ObjectColor.Red));
    }
}

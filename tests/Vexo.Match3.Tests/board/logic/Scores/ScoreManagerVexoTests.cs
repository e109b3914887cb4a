/*
 * Checks the points given to groups of changes, using a small score table loaded for each test.
 * Build creates a named group, a slice carries it to the score manager, and the points are read
 * back from the Score of each change. The same groups are then scored after passing through the
 * board's log, where they are mixed and split over slices, and in one walk together with the
 * obstacle count. The score table is static, so the constructor loads it and Dispose unloads it.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Scores;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Session;
using Vexo.Core;
using Vexo.Match3.Tests.Board.Model;
using Xunit;
using static Vexo.Board.Logic.Scores.GameElementsScore;

namespace Vexo.Match3.Tests.Board.Logic.Scores;

public sealed class ScoreManagerVexoTests : IDisposable
{
    /// <summary>
    /// Apart from the repeated Fish, the values all differ, so taking a wrong item from the table
    /// changes the points.
    /// </summary>
    private static readonly KeyValuePair<BaseScoreItem, int>[] s_points =
    [
        new(BaseScoreItem.Fish, 10), new(BaseScoreItem.Match3, 20), new(BaseScoreItem.LineBombCreation, 30),
        new(BaseScoreItem.TorpedoBombCreation, 40), new(BaseScoreItem.Match5, 50), new(BaseScoreItem.LineBombActivation, 60),
        new(BaseScoreItem.AreaBombActivation, 70), new(BaseScoreItem.Move, 500), new(BaseScoreItem.IceCell, 5),
        new(BaseScoreItem.Fish, 999), // a second pair of an item does not count
    ];

    private readonly BoardFixture _fixture = new();

    public ScoreManagerVexoTests()
    {
        // The table may still hold another test's settings, so it is emptied before this class
        // loads its own.
        GameElementsScore.Unload();
        GameElementsScore.Init(s_points);
    }

    public void Dispose()
    {
        GameElementsScore.Unload();
        _fixture.Dispose();
    }

    /// <summary>
    /// A group's points often sit on its first change and leave the rest at 0. The level version
    /// can multiply them: LineBombCreation 30 at version 3 gives 90, and a line bomb destroyed in
    /// queue 3 at version 2 gives 60 * 3 * 2 = 360. The finale ignores the version and rises by 100
    /// with each change, from 500 + 100 to 500 + 300. A destroyed ice cell gets 0 here although the
    /// table has 5 for IceCell.
    /// </summary>
    public static TheoryData<string, int, int[]> Cases => new()
    {
        // case, level version, expected points of the group's changes in order
        { "match keeps regular", 2, [20] },
        { "five into bonus", 3, [750, 0, 0, 0, 0] },
        { "four into line bomb", 3, [90, 0, 0, 0] },
        { "line and line combo", 2, [480, 0, 180] },
        { "finale", 3, [600, 700, 800] },
        { "finale of a single fall", 3, [600] },
        { "single fall", 3, [0] },
        { "destroyed ice cell", 2, [0] },
        { "destroyed line bomb in queue 3", 2, [360] },
        { "target bomb detonation", 2, [0] },
        { "area bomb detonation with others", 2, [140 + 120 + 40, 0, 0] },
        { "conversion into area bomb from a five match", 1, [50 * 2, 10] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Group_gets_its_points(string name, int version, int[] expected)
    {
        var changes = Build(name);
        var slice = new LogicLoggerData { { 0, changes } };

        // The version is passed as a function, so each case can supply its own without a level
        // being loaded.
        new ScoreManagerVexo(() => version).CalcScoreForData(slice);

        Assert.Equal(expected, changes.Select(c => c.Score).ToArray());
    }

    // Logged through the board, a group's count of logged changes tells the ones logged alone apart: those and the
    // shared ones, interleaved and one shared group split over two slices, get the points of the cases above.
    [Fact]
    public void Logged_groups_get_their_points_alone_or_shared()
    {
        var combo = Build("line and line combo");
        var lineBomb = Build("destroyed line bomb in queue 3");
        var finale = Build("finale of a single fall");
        var fall = Build("single fall");
        var five = Build("five into bonus");
        // Changes of five groups are interleaved on purpose. The combo and the match of five are
        // left incomplete here and finished after the tick, so their parts land in two different
        // slices.
        Log(combo[0], lineBomb[0], combo[1], fall[0], five[0], five[1], finale[0]);
        FieldGridLog.PushLastHistoryTick(_fixture.Board);
        Log(combo[2], five[2], five[3], five[4]);
        var scores = new ScoreManagerVexo(() => 2);

        // Takes both ticks, 0 and 1, so each split group is scored as a whole: the combo gets the
        // 480, 0, 180 of its own case. The match of five gets 500 at version 2, where version 3
        // gives 750.
        scores.CalcScoreForData(FieldGridLog.GetLoggerInfo(_fixture.Board, 0, 1));
        Assert.Equal([480, 0, 180, 360, 600, 0, 500, 0, 0, 0, 0],
            combo.Concat(lineBomb).Concat(finale).Concat(fall).Concat(five).Select(c => c.Score));

        // Alone in a slice, the combo's last change is scored as a group of one change, and the match's last three
        // as a match of three.
        combo[2].Score = 0;
        // Takes tick 1 alone. The combo's last change was set back to 0 first, so its 180 has to
        // be given anew. The three remaining match changes now earn Match3, 20 * 2 = 40, on the
        // first of them.
        scores.CalcScoreForData(FieldGridLog.GetLoggerInfo(_fixture.Board, 1, 1));
        Assert.Equal([180, 40, 0, 0], new[] { combo[2] }.Concat(five.Skip(2)).Select(c => c.Score));
    }

    // Scored and counted in one walk, a slice gets the points and the obstacle count the two calls give; after the
    // finale has begun nothing is counted, and a record without a group counts nothing either way.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Scored_and_counted_in_one_walk_as_by_the_two_calls(bool isFinale)
    {
        (List<Change> Changes, SessionModel Session) Count(bool isOneWalk)
        {
            // The changes are built afresh on each call, so points written by one way of scoring
            // cannot show up in the other.
            var changes = new[] { "line and line combo", "destroyed ice cell", "five into bonus", "single fall" }
                .SelectMany(Build).ToList();
            var leaf = _fixture.Factory.Make(ObjectType.Leaf, Point.Zero);
            leaf.InfoParameters.CurrentLevel = 2;
            // The Leaf is destroyed at level 2 and the Nest below drops from 3 to 1. These two
            // supply the whole expected obstacle count of 2 + 2.
            changes.Add(new Destroy(leaf, default, new ChangeData(null, null, default)));
            var nest = _fixture.Factory.Make(ObjectType.Nest, Point.Zero);
            nest.InfoParameters.CurrentLevel = 3;
            var drop = new Conversion(nest, new ChangeData(null, null, default));
            nest.InfoParameters.CurrentLevel = 1;
            drop.SetNewObject(nest);
            changes.Add(drop);
            var session = new SessionModel();
            var analytics = new LevelAnalyticManagerVexo(session);
            if (isFinale)
            {
                // Has to come before the slice is walked, because it only affects what is counted
                // afterwards.
                analytics.StopCalcObstacles();
            }

            var scores = new ScoreManagerVexo(() => 2);
            // The cut after six changes falls inside the match of five: the combo takes three, the
            // ice cell one, and the match has two in the first slice and three in the second.
            var slice = new LogicLoggerData { { 0, changes.Take(6).ToList() }, { 1, changes.Skip(6).ToList() } };
            if (isOneWalk)
            {
                scores.CalcScoreAndCount(slice, analytics);
            }
            else
            {
                scores.CalcScoreForData(slice);
                analytics.CalcAnalyticForData(slice);
            }

            return (changes, session);
        }

        var (apart, apartSession) = Count(isOneWalk: false);
        var (together, togetherSession) = Count(isOneWalk: true);

        // Points are compared in the finale case too, since stopping the obstacle count must leave
        // scoring as it is.
        Assert.Equal(apart.Select(c => c.Score), together.Select(c => c.Score));
        Assert.Equal(isFinale ? 0 : 2 + 2, apartSession.CountRemovedObstacles);
        Assert.Equal(apartSession.CountRemovedObstacles, togetherSession.CountRemovedObstacles);

        var faulty = Build("destroyed ice cell");
        // Here Group itself is set to null after construction, and the walk throws. Passing null
        // to ChangeData, as for the Leaf and Nest above, does not lead to that: those changes are
        // counted.
        faulty.Add(new Destroy(_fixture.Factory.Make(ObjectType.IceCell, Point.Zero), default, new ChangeData(null, null, default)) { Group = null });
        var session = new SessionModel();
        Assert.Throws<InvalidOperationException>(() =>
            new ScoreManagerVexo(() => 2).CalcScoreAndCount(new LogicLoggerData { { 0, faulty } }, new LevelAnalyticManagerVexo(session)));
        Assert.Equal(0, session.CountRemovedObstacles);
    }

    [Fact]
    public void Before_loading_every_lookup_is_minus_one_and_logged()
    {
        GameElementsScore.Unload();
        using var log = new LogCapture();

        // An unloaded table answers -1 and logs an error, which keeps it apart from a loaded table
        // that lacks the item and answers 0.
        Assert.Equal(-1, GameElementsScore.GetScore(ObjectType.IceCell));
        Assert.True(log.Contains(LogLevel.Error, "Config with scores was not found!"));
    }

    /// <summary>
    /// Cage is not among the pairs loaded by the constructor.
    /// </summary>
    [Fact]
    public void Item_missing_from_the_settings_is_worth_nothing() =>
        Assert.Equal(0, GameElementsScore.GetScore(BaseScoreItem.Cage));

    /// <summary>
    /// Makes new changes on each call, because scoring writes into them. An unknown name throws, so
    /// a misspelt case cannot pass as an empty group.
    /// </summary>
    private List<Change> Build(string name) => name switch
    {
        "match keeps regular" => Group(EffectEnum.Match, g => [Conv(g, ObjectType.BaseRegular, ObjectType.BaseRegular)]),
        "five into bonus" => Group(EffectEnum.MatchWithBonus, g => Enumerable.Range(0, 5)
            .Select(_ => (Change)Conv(g, ObjectType.BaseRegular, ObjectType.BaseRegular)).ToList()),
        "four into line bomb" => Group(EffectEnum.MatchWithBonus, g =>
        [
            Conv(g, ObjectType.BaseRegular, ObjectType.LineVerticalBomb),
            Conv(g, ObjectType.BaseRegular, ObjectType.BaseRegular),
            Conv(g, ObjectType.BaseRegular, ObjectType.BaseRegular),
            Conv(g, ObjectType.BaseRegular, ObjectType.BaseRegular),
        ]),
        "line and line combo" => Group(EffectEnum.ComboLineAndLine, g =>
        [
            Destr(g, ObjectType.LineHorizontalBomb), Destr(g, ObjectType.LineVerticalBomb),
            Conv(g, ObjectType.BaseRegular, ObjectType.LineHorizontalBomb, queue: 3),
        ]),
        "finale" => Group(EffectEnum.ConversionOnFieldEnd, g =>
        [
            Conv(g, ObjectType.BaseRegular, ObjectType.LineVerticalBomb),
            Conv(g, ObjectType.BaseRegular, ObjectType.LineHorizontalBomb),
            Conv(g, ObjectType.BaseRegular, ObjectType.LineVerticalBomb),
        ]),
        "finale of a single fall" => Group(EffectEnum.ConversionOnFieldEnd, g => [Fall(g)]),
        "single fall" => Group(EffectEnum.Default, g => [Fall(g)]),
        "destroyed ice cell" => Group(EffectEnum.Default, g => [Destr(g, ObjectType.IceCell)]),
        "destroyed line bomb in queue 3" => Group(EffectEnum.Default, g => [Destr(g, ObjectType.LineVerticalBomb, queue: 3)]),
        "target bomb detonation" => Group(EffectEnum.Default, g =>
            [Conv(g, ObjectType.TargetBomb, ObjectType.TargetBomb, ConvertType.Detonation)]),
        "area bomb detonation with others" => Group(EffectEnum.AreaDetonationCombo, g =>
        [
            Conv(g, ObjectType.AreaBomb, ObjectType.AreaBomb, ConvertType.Detonation),
            Conv(g, ObjectType.BaseRegular, ObjectType.LineVerticalBomb),
            Conv(g, ObjectType.BaseRegular, ObjectType.BaseRegular, queue: 2),
        ]),
        "conversion into area bomb from a five match" => Group(EffectEnum.Default, g =>
        [
            Conv(g, ObjectType.BaseRegular, ObjectType.AreaBomb),
            Conv(g, ObjectType.BaseRegular, ObjectType.BaseRegular, ConvertType.Armed),
        ]),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    private void Log(params Change[] changes)
    {
        // The order of the arguments is the order in the log, which decides how the groups
        // interleave within the tick.
        foreach (var change in changes)
        {
            FieldGridLog.AddChangeLog(_fixture.Board, change);
        }
    }

    /// <summary>
    /// One SyncGroup is created and handed to the factory, so the changes built there belong
    /// together when they are scored.
    /// </summary>
    private static List<Change> Group(EffectEnum effect, Func<SyncGroup, List<Change>> make) =>
        make(new SyncGroup(effect, ObjectColor.Uncertain));

    /// <summary>
    /// The queue number matters for the points of later detonations: the line bomb case uses 3 and
    /// gets three times the amount. The default of 0 does not wipe out points, as the match cases
    /// show.
    /// </summary>
    private Conversion Conv(SyncGroup group, ObjectType from, ObjectType to, ConvertType kind = ConvertType.Basic, int queue = 0)
    {
        var conversion = new Conversion(_fixture.Factory.Make(from, Point.Zero), new ChangeData(group, null, default))
        {
            ConvertType = kind,
            ToType = to,
            Type = to,
        };
        conversion.Source = new SourceOfChange { QueueCount = queue };
        return conversion;
    }

    /// <summary>
    /// A plain fall of one cell, from y 1 to y 0. It is worth nothing by itself and earns points
    /// only in a finale group.
    /// </summary>
    private Move Fall(SyncGroup group) =>
        new(_fixture.Factory.Make(ObjectType.BaseRegular, new Point(0, 1)), Point.Zero, new ChangeData(group, null, default));

    private Destroy Destr(SyncGroup group, ObjectType type, int queue = 0) =>
        new(_fixture.Factory.Make(type, Point.Zero), default, new ChangeData(group, null, default))
        {
            Source = new SourceOfChange { QueueCount = queue },
        };
}

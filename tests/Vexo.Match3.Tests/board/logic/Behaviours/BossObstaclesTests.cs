/*
 * Checks when a boss throws obstacles onto the board and which pieces it hits. The boss is not a
 * piece but a generation condition that AddBoss registers with the board. Each test lays out
 * coloured pieces, sets the boss's counters, clears the change log and calls
 * GenerateObstacleByBoss once. The outcome is read from the logged changes and from the same
 * condition object.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Behaviours;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Conditions;
using Vexo.Core;
using Xunit;

namespace Vexo.Match3.Tests.Board.Logic.Behaviours;

public sealed class BossObstaclesTests : IDisposable
{
    private readonly LogicBoardFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The frequency is 3, so 2 moves are too few and the count stays at 2. At 3 moves the count
    /// returns to 0 even when the stun, 2 of 2 points, cancels the throw. A stun value of 0 does
    /// not count as reached by 0 points. Stun points end at 0 in each row.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0, 2, false)] // not ready
    [InlineData(3, 0, 0, 0, true)] // ready
    [InlineData(3, 2, 2, 0, false)] // stunned: the throw is lost
    [InlineData(3, 2, 1, 0, true)] // stun points short of the stun
    public void Throws_when_ready_and_not_stunned_and_never_keeps_stun_points(int moves, int stun, int stunCount, int movesAfter, bool isThrown)
    {
        _fixture.Rows("RGB", "GBR");
        var boss = AddBoss(frequency: 3, maximumCount: 2, stun, (ObjectType.Cage, ObjectColor.Uncertain, 1), (ObjectType.Nest, ObjectColor.Uncertain, 2));
        boss.CurrentMoveCount = moves;
        boss.StunCount = stunCount;
        // Clears what setting up the board may have logged, so the count below covers the throw
        // alone.
        FieldGridLog.ClearAllLogs(_fixture.Board);

        BossObstacles.GenerateObstacleByBoss(_fixture.Data);

        Assert.Equal(0, boss.StunCount);
        Assert.Equal(movesAfter, boss.CurrentMoveCount);
        // A maximum of 2 and two obstacle kinds give two changes per throw.
        Assert.Equal(isThrown ? 2 : 0, _fixture.LoggedChanges().Count);
    }

    [Fact]
    public void A_throw_of_two_kinds_cages_one_piece_and_turns_another_into_the_obstacle_unseen_by_goals()
    {
        var pieces = _fixture.Rows("RGB", "GBR");
        var boss = AddBoss(frequency: 1, maximumCount: 2, stun: 0, (ObjectType.Cage, ObjectColor.Uncertain, 1), (ObjectType.Nest, ObjectColor.Uncertain, 2));
        boss.CurrentMoveCount = 1;
        FieldGridLog.ClearAllLogs(_fixture.Board);

        BossObstacles.GenerateObstacleByBoss(_fixture.Data);

        var changes = _fixture.LoggedChanges();
        Assert.Equal(2, changes.Count);
        Assert.All(changes, c => Assert.Equal(EffectEnum.BossGenerateObstacle, c.Group!.ChangeEffectGroup.EffectType));
        // The changes follow the order of the kinds given to AddBoss: the cage is created as a new
        // object, while the nest replaces a piece through a conversion.
        var cage = Assert.IsType<Create>(changes[0]);
        Assert.Equal(ObjectType.Cage, cage.Type);
        Assert.Equal(1, cage.Level);
        // The piece under the cage keeps its type; it was covered, not converted.
        Assert.Equal(ObjectType.BaseRegular, pieces[cage.Position].InfoParameters.Type);
        var nest = Assert.IsType<Conversion>(changes[1]);
        Assert.Equal((ObjectType.BaseRegular, ObjectType.Nest, 2), (nest.FromType, nest.ToType, nest.ToLevel));
        Assert.True(nest.IsIgnoreQuest);
        // The conversion changes the existing piece object and keeps its id, so the reference
        // taken before the throw is still the one on the board.
        Assert.Same(pieces[nest.Position], FieldGridSearch.GetAllFieldObjectsByPosition(_fixture.Board, nest.Position, false)
            .Single(o => o.InfoParameters.Id == nest.Id));
        Assert.Equal(0, boss.CurrentMoveCount);
    }

    [Fact]
    public void Pieces_under_a_blocker_or_a_colour_hider_are_never_targets()
    {
        _fixture.Rows("RG");
        // Covers one of the two pieces, so a boss allowed two obstacles finds a single target at
        // (1, 0) and throws just one.
        _fixture.Add(ObjectType.Cage, new Point(0, 0));
        var boss = AddBoss(frequency: 1, maximumCount: 2, stun: 0, (ObjectType.Nest, ObjectColor.Uncertain, 1));
        boss.CurrentMoveCount = 1;
        FieldGridLog.ClearAllLogs(_fixture.Board);

        BossObstacles.GenerateObstacleByBoss(_fixture.Data);

        var conversion = Assert.Single(_fixture.LoggedChanges().OfType<Conversion>());
        Assert.Equal(new Point(1, 0), conversion.Position);
    }

    /// <summary>
    /// Each kind is an obstacle type, its colour and its level. The returned condition is the
    /// instance the board uses, so tests set its counters after registering it and read them back
    /// after the throw.
    /// </summary>
    private ConditionItem AddBoss(int frequency, int maximumCount, int stun, params (ObjectType, ObjectColor, int)[] kinds)
    {
        var condition = new ConditionItem([ObjectType.BossObstacle], kinds, 0, maximumCount, frequency, 100, 0, stun, 0, 0, ConditionAttribute.None);
        FieldGridGenerationConditions.AddGenerationCondition(_fixture.Board, condition);
        return condition;
    }
}

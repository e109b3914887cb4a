/*
 * Checks how QuestService.ApplyChange moves goal counts for each sort of board change, and how
 * GetSessionGameOverReason turns goals and remaining moves into a result. Rows is the rule table:
 * each Row pairs a ChangeSpec with a Goal and the counts expected afterwards. ChangeUpdatesGoal
 * builds the quest with Goal.Make and the change with MakeChange, applies one to the other and
 * compares both counts. Two numbers matter throughout: the collected count rises when something is
 * gathered, and the total rises when the board gains more to gather.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Quests;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Core;
using Vexo.Match3.Tests.Board.Model;
using Xunit;

namespace Vexo.Match3.Tests.Board.Logic.Quests;

public class QuestServiceTests : IDisposable
{
    private const ObjectType Regular = ObjectType.BaseRegular;
    private const ObjectType LineBomb = ObjectType.LineHorizontalBomb;
    private const ObjectColor Red = ObjectColor.Red;
    private const ObjectColor Blue = ObjectColor.Blue;

    /// <summary>
    /// xUnit creates a new test class instance for each case, so fixture and service start fresh,
    /// and Dispose releases the fixture after each one.
    /// </summary>
    private readonly BoardFixture _fixture = new();
    private readonly QuestService _service = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Selects what MakeChange builds. PatternConversion differs from Conversion only by a source
    /// that names a match pattern, ArmedConversion by its convert type, and IgnoredDestroy from
    /// Destroy by the ignore flag.
    /// </summary>
    public enum Kind
    {
        Create,
        Destroy,
        Conversion,
        PatternConversion,
        ArmedConversion,
        IgnoredDestroy,
    }

    /// <summary>
    /// A change reads as kind, then type, colour and level before, then the same three after. Goals
    /// start with total 5, so an expected 6 means the goal grew. IceCell going from level 2 to 1
    /// collects 1 for a plain goal but 0 for a stuckable one; going from 1 to 2 raises a
    /// field-counted total to 6. Creating a level 2 IceCell for a stuckable field-counted goal
    /// takes the total from 5 to 3. A literal 0 stands for an enum's zero value.
    /// </summary>
    public static TheoryData<Row> Rows => new()
    {
        new("destroy of the goal's type and colour", new(Kind.Destroy, Regular, Red, 0, Regular, Red, 0), new(Regular, Red), 1, 5),
        new("destroy of another colour", new(Kind.Destroy, Regular, Red, 0, Regular, Red, 0), new(Regular, Blue), 0, 5),
        new("destroy for an any-type any-colour goal", new(Kind.Destroy, Regular, Red, 0, Regular, Red, 0), new(ObjectType.None, ObjectColor.Uncertain), 1, 5),
        new("destroy for a two-colour goal", new(Kind.Destroy, Regular, Blue, 0, Regular, Blue, 0), new(Regular, Red | Blue), 1, 5),
        new("destroy of a sub-type", new(Kind.Destroy, ObjectType.Leaf, 0, 0, ObjectType.Leaf, 0, 0), new(ObjectType.Nest, 0, SubType: ObjectType.Leaf), 1, 5),
        new("destroy of a complete goal", new(Kind.Destroy, Regular, Red, 0, Regular, Red, 0), new(Regular, Red, Collected: 5), 5, 5),
        new("destroy that ignores goals", new(Kind.IgnoredDestroy, Regular, Red, 0, Regular, Red, 0), new(Regular, Red), 0, 5),
        new("create for a field-counted goal", new(Kind.Create, LineBomb, Red, 0, LineBomb, Red, 0), new(LineBomb, 0, CheckField: true), 0, 6),
        new("create for a goal not counted from the field", new(Kind.Create, LineBomb, Red, 0, LineBomb, Red, 0), new(LineBomb, 0), 0, 5),
        new("create of level 2 for a stuckable goal", new(Kind.Create, ObjectType.IceCell, 0, 2, ObjectType.IceCell, 0, 2), new(ObjectType.IceCell, 0, Stuckable: true, CheckField: true), 0, 3),
        new("match makes a bomb: the piece counts", new(Kind.PatternConversion, Regular, Red, 0, LineBomb, Red, 0), new(Regular, Red), 1, 5),
        new("match makes a bomb: the bomb goal grows", new(Kind.PatternConversion, Regular, Red, 0, LineBomb, Red, 0), new(LineBomb, 0, CheckField: true), 0, 6),
        new("match lowers a level", new(Kind.PatternConversion, ObjectType.IceCell, Red, 2, ObjectType.IceCell, Blue, 1), new(ObjectType.IceCell, Red), 1, 5),
        new("ice hit from 2 to 1", new(Kind.Conversion, ObjectType.IceCell, 0, 2, ObjectType.IceCell, 0, 1), new(ObjectType.IceCell, 0), 1, 5),
        new("ice hit from 2 to 1, stuckable goal", new(Kind.Conversion, ObjectType.IceCell, 0, 2, ObjectType.IceCell, 0, 1), new(ObjectType.IceCell, 0, Stuckable: true), 0, 5),
        new("level up for a field-counted goal", new(Kind.Conversion, ObjectType.IceCell, 0, 1, ObjectType.IceCell, 0, 2), new(ObjectType.IceCell, 0, CheckField: true), 0, 6),
        new("level up for a stuckable field-counted goal", new(Kind.Conversion, ObjectType.IceCell, 0, 1, ObjectType.IceCell, 0, 2), new(ObjectType.IceCell, 0, Stuckable: true, CheckField: true), 0, 6),
        new("colour change is a creation", new(Kind.Conversion, Regular, Red, 0, Regular, Blue, 0), new(Regular, Blue, CheckField: true), 0, 6),
        new("turned into a flower: not collected", new(Kind.Conversion, Regular, Red, 0, ObjectType.Flower, 0, 0), new(Regular, Red), 0, 5),
        new("turned into a flower: flower goal grows", new(Kind.Conversion, Regular, Red, 0, ObjectType.Flower, 0, 0), new(ObjectType.Flower, 0, CheckField: true), 0, 6),
        new("type lost outside a match: the type's goal counts", new(Kind.Conversion, Regular, Red, 0, ObjectType.TargetBomb, Red, 0), new(Regular, Red), 1, 5),
        new("type lost outside a match: any-type goal does not", new(Kind.Conversion, Regular, Red, 0, ObjectType.TargetBomb, Red, 0), new(ObjectType.None, 0), 0, 5),
        new("arming counts for nothing", new(Kind.ArmedConversion, Regular, Red, 0, LineBomb, Red, 0), new(Regular, Red), 0, 5),
        new("unchanged conversion counts for nothing", new(Kind.Conversion, Regular, Red, 0, Regular, Red, 0), new(Regular, Red, CheckField: true), 0, 5),
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void ChangeUpdatesGoal(Row row)
    {
        var quest = row.Goal.Make();

        _service.ApplyChange(MakeChange(row.Change), [quest]);

        // Both counts are compared in every row, so a change that collects correctly but also
        // shifts the total still fails.
        Assert.Equal((row.Collected, row.Total), ((int)quest.CollectedCount, (int)quest.TotalCount));
    }

    [Fact]
    public void EveryFittingGoalCountsAndHearsTheSource()
    {
        var byType = new Goal(Regular, Red).Make();
        var anyType = new Goal(ObjectType.None, 0).Make();
        var heard = new List<QuestChangeParams>();
        anyType.DataChanged += (_, p) => heard.Add(p);

        // Both goals fit the destroyed piece, and one change counts for both; the service does not
        // stop at the first match.
        _service.ApplyChange(MakeChange(new(Kind.Destroy, Regular, Red, 0, Regular, Red, 0)), [byType, anyType]);

        Assert.Equal((1, 1), ((int)byType.CollectedCount, (int)anyType.CollectedCount));
        // The event reports the type and colour of the destroyed piece, not the None and 0 of the
        // goal that hears it.
        Assert.Equal([new QuestChangeParams(true, Regular, Red)], heard);
    }

    /// <summary>
    /// A win outranks running out of moves: 5 of 5 with no move left is Win. Goals not flagged for
    /// the win are passed over, so 0 of 5 still wins, and a total of 0 counts as complete. Only an
    /// open win goal makes the moves matter, with 0 giving OutOfMoves and 1 giving Continue.
    /// </summary>
    [Theory]
    [InlineData("open win goal, no move left", 2, 5, true, 0, FieldStepResult.OutOfMoves)]
    [InlineData("open win goal, one move left", 2, 5, true, 1, FieldStepResult.Continue)]
    [InlineData("win goal complete, no move left", 5, 5, true, 0, FieldStepResult.Win)]
    [InlineData("open goal that does not count for the win", 0, 5, false, 0, FieldStepResult.Win)]
    [InlineData("win goal with total 0", 0, 0, true, 0, FieldStepResult.Win)]
    public void SessionResultAfterAMove(string because, int collected, int total, bool forWin, int movesLeft, FieldStepResult expected)
    {
        var goals = new List<IQuestItem>
        {
            new QuestItem { IsCheckForWin = true, CollectedCount = 3, TotalCount = 3 },
            new QuestItem { IsCheckForWin = forWin, CollectedCount = collected, TotalCount = total },
        };

        Assert.True(expected == _service.GetSessionGameOverReason(goals, movesLeft), because);
        Assert.Equal(FieldStepResult.Win, _service.GetSessionGameOverReason([], 0));
    }

    private Change MakeChange(ChangeSpec spec)
    {
        var (kind, fromType, fromColor, fromLevel, toType, toColor, toLevel) = spec;
        var piece = _fixture.Factory.Make(fromType, Point.Zero, color: fromColor);
        piece.InfoParameters.CurrentLevel = fromLevel;
        var data = new ChangeData(new SyncGroup(EffectEnum.Default, ObjectColor.Uncertain), null, default);
        if (kind == Kind.PatternConversion)
        {
            data.Source = new SourceOfChange { MatchPatternName = "Line4" };
        }

        data.IsIgnoreQuest = kind == Kind.IgnoredDestroy;
        return kind switch
        {
            Kind.Create => new Create(piece, Direction.Center, data),
            Kind.Destroy or Kind.IgnoredDestroy => new Destroy(piece, new DestructionSettings(DestructionShape.OnlySelf, 0), data),
            _ => new Conversion(piece, data)
            {
                ConvertType = kind == Kind.ArmedConversion ? ConvertType.Armed : ConvertType.Basic,
                ToType = toType,
                ToColor = toColor,
                ToLevel = toLevel,
            },
        };
    }

    /// <summary>A change, then one goal that starts at 0 of 5, and the goal's counts afterwards.</summary>
    public sealed record Row(string Because, ChangeSpec Change, Goal Goal, int Collected, int Total)
    {
        public override string ToString() => Because;
    }

    public sealed record ChangeSpec(
        Kind Kind, ObjectType FromType, ObjectColor FromColor, int FromLevel, ObjectType ToType, ObjectColor ToColor, int ToLevel);

    public sealed record Goal(
        ObjectType Type, ObjectColor Color, bool Stuckable = false, bool CheckField = false, int Collected = 0, ObjectType? SubType = null)
    {
        public QuestItem Make() => new()
        {
            Type = Type,
            Color = Color,
            IsStuckable = Stuckable,
            IsCheckField = CheckField,
            CollectedCount = Collected,
            TotalCount = 5,
            SubTypes = SubType is { } sub ? [sub] : null,
        };
    }
}

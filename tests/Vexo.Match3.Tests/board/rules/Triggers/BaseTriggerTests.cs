/*
 * Covers what a trigger settles while it is being constructed: the change data it takes over, the
 * group it joins, the armed count it raises and the target it names. Tests place pieces on a
 * TriggerBoard, build a trigger by constructor or through Make, and read the trigger, the piece or
 * the grid's armed and not-armed lists. Construction alone already changes the piece, so a trigger
 * is queued and run with Cycle only where the logged run matters. Running a queued arming first
 * undoes the silent one, which is why both paths are compared.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Destruction;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Matchers;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Rules.Triggers;

public sealed class BaseTriggerTests
{
    [Fact]
    public void TriggerWithoutGroup_GetsAFreshGroupHoldingItsPiece_KeepingSourceAndEffect_Once()
    {
        using var board = new TriggerBoard();
        var piece = board.Regular(4, 5);
        var source = new SourceOfChange(Guid.NewGuid(), ObjectType.AreaBomb, ObjectColor.Blue);
        var effect = new ChangeEffect(EffectEnum.AreaBomb, ObjectColor.Blue);
        var change = ChangeData.Empty;
        change.Source = source;
        change.ChangeEffect = effect;

        // Both the convert-trigger constructor and the arming constructor join the group: the second does nothing.
        var trigger = new ArmedTrigger(piece, change, false, null);

        var group = trigger.ChangeDataStruct.Group;
        Assert.NotNull(group);
        // The list must hold the id exactly once: two constructors join the group, and a second
        // join that added the piece again would give two equal ids.
        Assert.Equal([piece.InfoParameters.Id], group!.ObjectIds);
        Assert.Equal(EffectEnum.Default, group.ChangeEffectGroup.EffectType);
        Assert.Equal(source.Id, trigger.ChangeDataStruct.Source.Id);
        Assert.Equal(EffectEnum.AreaBomb, trigger.ChangeDataStruct.ChangeEffect.EffectType);
        Assert.False(trigger.ChangeDataStruct.IsIgnoreQuest);
        Assert.Equal(new Point(4, 5), trigger.TargetPosition);
        Assert.Equal(piece.InfoParameters.Id, trigger.TargetObjectId);
    }

    /// <summary>
    /// The rows give level, count before and count after. LastDetonation fills the count up to the
    /// level (level 3, 1 becomes 3), ImmediatelyDetonation adds one (1 becomes 2). With both flags
    /// the fill wins, since 0 becomes 2 and not 1. A level of 0 still arms once.
    /// </summary>
    [Theory]
    [InlineData(ObjectDetonationType.LastDetonation, 3, 1, 3)]
    [InlineData(ObjectDetonationType.ImmediatelyDetonation, 3, 1, 2)]
    [InlineData(ObjectDetonationType.ImmediatelyDetonation | ObjectDetonationType.LastDetonation, 2, 0, 2)]
    [InlineData(ObjectDetonationType.LastDetonation, 0, 0, 1)]
    public void Arming_RaisesTheArmedCountWithoutALogEntry(
        ObjectDetonationType detonation, int level, int armedBefore, int armedAfter)
    {
        using var board = new TriggerBoard();
        var piece = board.Add(ObjectType.TierRegular, 0, 0, ObjectColor.Red, level: level, detonation: detonation);
        piece.TriggerTargetParameters!.ArmedCount = armedBefore;

        // No cycle runs here, so the count must have been raised by the time the constructor
        // returns, and the change log has to stay empty.
        _ = new ArmedTrigger(piece, board.NewChange(), true, null);

        Assert.Equal(armedAfter, piece.TriggerTargetParameters.ArmedCount);
        Assert.Empty(board.Changes);
    }

    [Fact]
    public void Arming_MovesThePieceBetweenTheArmingGroups_AndItsLoggedRunPutsItLastAmongTheArmed()
    {
        using var board = new TriggerBoard();
        var first = board.Regular(0, 0);
        var second = board.Regular(1, 0);
        var third = board.Regular(2, 0);
        // Both lists are fetched once and read again after each step without another search, so
        // the asserts below hold only if the search hands out the list the grid keeps up to date,
        // not a snapshot.
        var notActive = FieldGridSearch.GetAllFieldObjectsByMatch(board.Grid, Matches.IsTriggerNotActiveMatch);
        var armed = FieldGridSearch.GetAllFieldObjectsByMatch(board.Grid, Matches.IsTriggerHaveArmedCountMatch);
        Assert.Equal([first, second, third], notActive);
        Assert.Empty(armed);

        // This trigger is kept because it is queued later; the second one is built only for the
        // effect of its constructor.
        var firstArming = new ArmedTrigger(first, board.NewChange(), true, null);
        _ = new ArmedTrigger(second, board.NewChange(), true, null);

        Assert.Equal([third], notActive);
        Assert.Equal([first, second], armed);

        board.Queue(firstArming);
        board.Cycle();

        // The run takes the silent arming back and logs it again: the piece leaves the armed group and joins it anew.
        Assert.Equal([third], notActive);
        Assert.Equal([second, first], armed);
        // The count is 1 and not 2 because the run takes back the one raised at construction
        // before it raises its own.
        Assert.Equal(1, first.TriggerTargetParameters!.ArmedCount);
    }

    /// <summary>
    /// Each row holds the name of a change, whether it happens before the other armed piece is
    /// taken off the board, and whether the piece ends up armed. Only "level lost" expects no
    /// entry, because its detonation uses up the arming that came before it.
    /// </summary>
    public static TheoryData<string, bool, bool> ArmedCountChanges() => new()
    {
        { "silent arming", false, true },
        { "silent arming", true, true },
        { "logged arming", false, true },
        { "logged arming", true, true },
        { "raise in place", false, true },
        { "raise in place", true, true },
        { "level lost", false, false },
        { "level lost", true, false },
    };

    // Some armed-count changes test the piece again at once, others are made in place (the remove triggers of combos);
    // either way the armed group, empty after a scan or after its last piece left, lists what a fresh scan finds.
    [Theory]
    [MemberData(nameof(ArmedCountChanges))]
    public void EveryArmedCountChange_LeavesTheArmedGroupAsAFreshScanFindsIt(string change, bool isBeforeTheTake, bool isListed)
    {
        using var board = new TriggerBoard();
        var leaving = board.Regular(0, 0);
        var piece = board.Add(ObjectType.TierRegular, 1, 0, ObjectColor.Red, level: 2);
        var armed = FieldGridSearch.GetAllFieldObjectsByMatch(board.Grid, Matches.IsTriggerHaveArmedCountMatch);
        Assert.Empty(armed);
        // Arming this piece gives the group a member that can leave. A change made before the
        // removal meets a filled group, and one made after it meets a group that has just become
        // empty.
        _ = new ArmedTrigger(leaving, board.NewChange(), true, null);
        Assert.Equal([leaving], armed);

        if (isBeforeTheTake)
        {
            Change(change, board, piece);
        }

        FieldGridControl.Remove(board.Grid, leaving, true);
        if (!isBeforeTheTake)
        {
            Change(change, board, piece);
        }

        // The same question is asked through a newly built Match with its condition written out
        // here, which gives an answer to compare with the shared armed match.
        var fresh = FieldGridSearch.GetAllFieldObjectsByMatch(
            board.Grid, new Match(o => o.TriggerTargetParameters is { ArmedCount: > 0 }, 5300) { Reads = MatchReads.Arming });
        // The expected content is pinned first; comparing the two searches alone would also pass
        // if both were wrong in the same way.
        Assert.Equal(isListed ? [piece] : [], fresh);
        Assert.Equal(fresh, FieldGridSearch.GetAllFieldObjectsByMatch(board.Grid, Matches.IsTriggerHaveArmedCountMatch));
    }

    /// <summary>
    /// Carries out one named change on the piece. A name without a case does nothing, so the
    /// strings have to match those in ArmedCountChanges.
    /// </summary>
    private static void Change(string change, TriggerBoard board, IFieldObject piece)
    {
        switch (change)
        {
            case "silent arming":
                _ = ArmedTrigger.Make(piece, board.NewChange(), true, null);
                break;
            case "logged arming":
                board.Queue(ArmedTrigger.Make(piece, board.NewChange(), true, null));
                board.Cycle();
                break;
            case "raise in place":
                // The trigger is never queued: its constructor alone raises the armed count.
                _ = new SimpleRemoveTrigger(piece, board.NewChange());
                break;
            case "level lost":
                // The piece is armed first and then hit with power 1, so the run has an armed
                // count to take down along with the level.
                _ = new ArmedTrigger(piece, board.NewChange(), true, null);
                board.Queue(DetonationTrigger.Make(piece, board.NewChange(), 1, null));
                board.Cycle();
                break;
        }
    }

    // The change data is taken over field by field: every field of a change data with all of them set must arrive,
    // whichever kind is made from it. A field added to the change data later and not taken over fails here.
    [Theory]
    [InlineData("armed")]
    [InlineData("sync")]
    [InlineData("detonation")]
    [InlineData("blast")]
    [InlineData("convert")]
    public void ChangeDataGivenToATrigger_ArrivesWhole(string kind)
    {
        using var board = new TriggerBoard();
        var piece = board.Regular(1, 2);
        var given = new ChangeData(
            SyncGroup.Make(EffectEnum.AreaBomb, ObjectColor.Green),
            new SourceOfChange(Guid.NewGuid(), ObjectType.AreaBomb, ObjectColor.Blue) { SourceDirection = Direction.Right },
            new ChangeEffect(new Point(5, 6), EffectEnum.SubEffectHit, ObjectColor.Red))
        {
            IsIgnoreQuest = true,
        };
        // Reflection reads private fields as well as public ones, so a field added later is
        // covered without touching this test.
        var fields = typeof(ChangeData).GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public
                                                  | System.Reflection.BindingFlags.NonPublic);
        // Guards the test data itself: a field still at its default could be lost in the hand-over
        // without anyone noticing. IsIgnoreQuest, for example, has to be true because false is
        // what a dropped field would show.
        Assert.All(fields, field =>
            Assert.NotEqual(field.FieldType.IsValueType ? Activator.CreateInstance(field.FieldType) : null, field.GetValue(given)));

        // "convert" is served by the last arm, which also catches a misspelled name, so a new kind
        // needs an arm of its own to be tested. The blast has no piece, only Point.None as its
        // cell.
        BaseTrigger trigger = kind switch
        {
            "armed" => ArmedTrigger.Make(piece, given, false, null),
            "sync" => SyncTrigger.Make(piece, false, given, 1),
            "detonation" => DetonationTrigger.Make(piece, given, 1, null),
            "blast" => PointDestroyTrigger.Make(Point.None, new DestructionFactory()
                .GetDestructionStruct(DestructionShape.Round, 1)!, given, null, null),
            _ => ConvertTrigger.Make(piece, _ => { }, given, null),
        };

        Assert.Equal(given, trigger.ChangeDataStruct);
    }

    [Fact]
    public void TriggerWithoutPiece_IsNotAliveAndRecordsNoCell()
    {
        using var board = new TriggerBoard();

        // This trigger aims at a cell and not at a piece, so it has no target object, its target
        // id is the empty Guid and it never counts as alive.
        var trigger = new PointDestroyTrigger(new Point(2, 2), Vexo.Board.Levels.Destruction.DestructionStruct.SelfOnly(),
            board.NewChange(), null, null);

        Assert.False(trigger.IsTargetObjectAlive());
        Assert.Null(trigger.TargetObject);
        Assert.Equal(Guid.Empty, trigger.TargetObjectId);
        Assert.Equal(1, trigger.OrderStage);
        // With neither a piece nor a cell to take a position from, the target position stays at
        // (-1, -1), which lies off the board.
        Assert.Equal(new Point(-1, -1), new PlainTrigger().TargetPosition);
    }

    [Fact]
    public void LogicData_ReadOutsideACycle_FailsWithASentence()
    {
        // LogicData is static and its setter accepts null; the getter is what checks, and it
        // throws a readable error where callers would otherwise hit a null reference later.
        BaseTrigger.LogicData = null!;

        var error = Assert.Throws<InvalidOperationException>(() => BaseTrigger.LogicData);

        Assert.Contains("trigger cycle", error.Message);
    }

    /// <summary>
    /// The smallest concrete trigger: no piece, empty change data and a MakeTrigger that does
    /// nothing, so what it shows comes from the base constructor alone.
    /// </summary>
    private sealed class PlainTrigger : BaseTrigger
    {
        public PlainTrigger()
            : base(null, ChangeData.Empty, null)
        {
        }

        public override void MakeTrigger(BaseTriggerData triggerData)
        {
        }
    }
}

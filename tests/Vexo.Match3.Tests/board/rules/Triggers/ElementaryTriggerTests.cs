/*
 * Checks the basic triggers for arming, syncing, removing and converting a piece, and separates
 * what happens when one is constructed from what happens when it runs. A test builds a trigger
 * around a piece, queues it on a TriggerBoard and calls Cycle, after which board.Changes holds the
 * log and CurrentWave what was left for the next wave. Construction may already raise the piece's
 * ArmedCount without logging anything, so asserts placed before Cycle look at a different stage
 * from those after it. Several tests also compare change groups, which tell whether two log
 * entries belong together.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Rules.Triggers;

public sealed class ElementaryTriggerTests
{
    /// <summary>
    /// The first two types leave a DetonationTrigger for the next wave. The other two arm the piece
    /// just the same but queue nothing.
    /// </summary>
    [Theory]
    [InlineData(ObjectDetonationType.ImmediatelyDetonation, true)]
    [InlineData(ObjectDetonationType.ReleaseDetonation, true)]
    [InlineData(ObjectDetonationType.LastDetonation, false)]
    [InlineData(ObjectDetonationType.None, false)]
    public void ArmedTrigger_ArmsSilentlyAtConstruction_LogsTheArmingWhenRun_QueuesDetonationByType(
        ObjectDetonationType detonation, bool isDetonated)
    {
        using var board = new TriggerBoard();
        var piece = board.Add(ObjectType.BaseRegular, 0, 0, ObjectColor.Red, detonation: detonation);

        board.Queue(new ArmedTrigger(piece, board.NewChange(), true, null));

        Assert.Equal(1, piece.TriggerTargetParameters!.ArmedCount);
        Assert.Empty(board.Changes);
        board.Cycle();
        // Still 1 after the run: running the trigger logs the arming that was already counted and
        // must not count it a second time.
        Assert.Equal(1, piece.TriggerTargetParameters.ArmedCount);
        var armed = Assert.Single(board.Changes.OfType<Conversion>());
        Assert.Equal(ConvertType.Armed, armed.ConvertType);
        Assert.Equal(isDetonated ? 1 : 0, board.CurrentWave.Count);
        if (isDetonated)
        {
            var detonationTrigger = Assert.IsType<DetonationTrigger>(board.CurrentWave[0]);
            Assert.Equal(1, detonationTrigger.TriggerPower);
            // The detonation gets a group of its own, separate from that of the arming, and the
            // piece is already registered in it.
            Assert.NotSame(armed.Group, detonationTrigger.ChangeDataStruct.Group);
            Assert.Contains(piece.InfoParameters.Id, detonationTrigger.ChangeDataStruct.Group!.ObjectIds);
        }
    }

    [Fact]
    public void ArmedTrigger_PieceRemovedEarlierInTheWave_LogsTheErrorAndTheWaveGoesOn()
    {
        using var board = new TriggerBoard();
        // Opened before the cycle, so that the error logged while the wave runs is captured.
        using var log = new LogCapture();
        var gone = board.Regular(0, 0);
        var other = board.Regular(1, 0);
        // The three triggers run in queue order and are all built while both pieces are still on
        // the board. The removal makes the arming behind it fail, and the sync of the other piece
        // shows that the failure does not stop the wave.
        board.Queue(new SimpleRemoveTrigger(gone, board.NewChange()));
        board.Queue(new ArmedTrigger(gone, board.NewChange(), false, null));
        board.Queue(new SyncTrigger(other, false, board.NewChange(), 1));

        board.Cycle();

        Assert.True(log.Contains(LogLevel.Error, "ArmedTrigger: Armed object is not alive"));
        Assert.Empty(board.CurrentWave);
        Assert.Single(board.Changes.OfType<Destroy>());
        Assert.Single(board.Changes.OfType<Sync>(), c => c.Id == other.InfoParameters.Id);
        Assert.Empty(board.Changes.OfType<Conversion>());
    }

    [Fact]
    public void ArmedTrigger_WithItsArmingReplaced_UndoesTheSilentArming_AndLogsTheReplacementAsAFullConversion()
    {
        using var board = new TriggerBoard();
        var piece = board.Add(ObjectType.BaseRegular, 0, 0, ObjectColor.Red, detonation: ObjectDetonationType.ImmediatelyDetonation);
        var change = board.NewChange();
        var trigger = ArmedTrigger.Make(piece, change, true, null);
        // Replaces the arming step after construction has already raised ArmedCount, and before
        // the trigger runs, so the run has to take that count back.
        trigger.ConvertAction = o => o.InfoParameters.Color = ObjectColor.Blue;
        board.Queue(trigger);

        board.Cycle();

        // The count went up to 1 at construction. A value of 1 here would mean that the piece
        // stayed armed although its arming had been replaced.
        Assert.Equal(0, piece.TriggerTargetParameters!.ArmedCount);
        Assert.Equal(ObjectColor.Blue, piece.InfoParameters.Color);
        var converted = Assert.Single(board.Changes.OfType<Conversion>());
        // A replaced action is logged as Basic and not as Armed, in the group of the change that
        // was passed in.
        Assert.Equal(ConvertType.Basic, converted.ConvertType);
        Assert.Same(change.Group, converted.Group);
        // The piece still goes off as its type says, one wave later.
        var detonation = Assert.IsType<DetonationTrigger>(Assert.Single(board.CurrentWave));
        Assert.Contains(piece.InfoParameters.Id, detonation.ChangeDataStruct.Group!.ObjectIds);
    }

    [Fact]
    public void ArmedTrigger_GrabberThatDetonates_SyncsTheUnarmedObjectsItHolds()
    {
        using var board = new TriggerBoard();
        var held = board.Regular(0, 0);
        var blocker = board.Add(ObjectType.ColoredBlocker, 0, 0, ObjectColor.Red, layer: 3);
        // The held piece shares the blocker's cell and its type is in TargetTypeGroup, which makes
        // it one of the objects this grabber holds.
        var grabber = new GrabberParameters { IsEnable = true, TargetTypeGroup = [ObjectType.BaseRegular] };
        blocker.GrabberParameters = grabber;

        board.Queue(new ArmedTrigger(blocker, board.NewChange(), true, null));
        board.Cycle();

        var armed = Assert.Single(board.Changes.OfType<Conversion>());
        var sync = Assert.Single(board.Changes.OfType<Sync>());
        Assert.Equal(held.InfoParameters.Id, sync.Id);
        // The sync belongs to the group of the blocker's arming and names the blocker as its
        // source, so both entries read as one event.
        Assert.Same(armed.Group, sync.Group);
        Assert.Equal(blocker.InfoParameters.Id, sync.Source.Id);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void SyncTrigger_LogsItsSync_AndWithArmingArmsAtOnceAndQueuesAVisibleArming(bool isArm, int armedCount)
    {
        using var board = new TriggerBoard();
        var piece = board.Regular(0, 0);

        var trigger = new SyncTrigger(piece, isArm, board.NewChange(), 1);
        // Checked before the trigger is queued: with isArm the count is raised by the constructor
        // alone.
        Assert.Equal(armedCount, piece.TriggerTargetParameters!.ArmedCount);
        board.Queue(trigger);
        board.Cycle();

        var sync = Assert.Single(board.Changes.OfType<Sync>());
        var conversions = board.Changes.OfType<Conversion>().ToList();
        // One cycle is enough for both entries, so the arming queued by the sync runs within the
        // same cycle, and armedCount also serves as the expected number of conversions.
        Assert.Equal(armedCount, conversions.Count);
        if (isArm)
        {
            Assert.Equal(ConvertType.Armed, conversions[0].ConvertType);
            Assert.NotSame(sync.Group, conversions[0].Group);
            // The sync has to come before the arming in the log, and each has its own group.
            Assert.True(board.Changes.IndexOf(sync) < board.Changes.IndexOf(conversions[0]));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SimpleRemoveTrigger_RemovesThePieceWithOneDestroy(bool hasTrigger)
    {
        using var board = new TriggerBoard();
        var piece = board.Add(ObjectType.BaseRegular, 2, 3, ObjectColor.Blue, hasTrigger: hasTrigger);

        board.Queue(new SimpleRemoveTrigger(piece, board.NewChange()));
        // Construction arms the piece only if it has trigger parameters. Without them there is no
        // arming to check, yet the removal below must work the same way.
        if (hasTrigger)
        {
            Assert.True(FieldObjectExtension.IsArmed(piece));
        }

        board.Cycle();

        // The single entry is the Destroy, so the silent arming from construction never shows up
        // in the log.
        var destroy = Assert.Single(board.Changes);
        Assert.IsType<Destroy>(destroy);
        Assert.Equal(DestructionShape.OnlySelf, ((Destroy)destroy).TriggerTargetType);
        Assert.Empty(board.At(2, 3));
        Assert.False(piece.IsPartAlive);
        Assert.Empty(board.CurrentWave);
    }

    [Fact]
    public void ConvertTrigger_LogsOneBasicConversionInItsGroup()
    {
        using var board = new TriggerBoard();
        var piece = board.Regular(0, 0);
        var change = board.NewChange();

        board.Queue(new ConvertTrigger(piece, o => o.InfoParameters.Color = ObjectColor.Green, change, null));
        board.Cycle();

        var conversion = Assert.Single(board.Changes.OfType<Conversion>());
        Assert.Equal(ConvertType.Basic, conversion.ConvertType);
        // FromColor holds the colour from before the action ran, although the action changes the
        // piece in place.
        Assert.Equal(ObjectColor.Red, conversion.FromColor);
        Assert.Equal(ObjectColor.Green, conversion.ToColor);
        Assert.Same(change.Group, conversion.Group);
        Assert.Contains(piece.InfoParameters.Id, change.Group!.ObjectIds);
    }

    /// <summary>
    /// Any kind other than "convert" and "sync" falls to the default arm of the switch below and is
    /// tested as a removal, so a new kind needs an arm of its own.
    /// </summary>
    public static TheoryData<string> ElementaryKinds() => new() { "convert", "sync", "remove" };

    [Theory]
    [MemberData(nameof(ElementaryKinds))]
    public void ElementaryTrigger_PieceGoneBeforeItRuns_ChangesNothing(string kind)
    {
        using var board = new TriggerBoard();
        var piece = board.Regular(0, 0);
        BaseTrigger trigger = kind switch
        {
            "convert" => new ConvertTrigger(piece, o => o.InfoParameters.Color = ObjectColor.Green, board.NewChange(), null),
            "sync" => new SyncTrigger(piece, true, board.NewChange(), 1),
            _ => new SimpleRemoveTrigger(piece, board.NewChange()),
        };
        // Taken off the grid only after the trigger was built, so the trigger still holds the
        // identifier the piece had then. This direct removal writes nothing to the log, which the
        // empty check at the end relies on.
        FieldGridControl.Remove(board.Grid, piece, false);
        // The pool hands the object out again under a new identifier.
        piece.InfoParameters.ResetParameters();
        // The object looks alive again, so only the changed identifier can tell the trigger that
        // its target is gone. A check of IsPartAlive alone would let it act on the wrong piece.
        piece.IsPartAlive = true;

        board.Queue(trigger);
        board.Cycle();

        Assert.False(trigger.IsTargetObjectAlive());
        Assert.Empty(board.Changes);
        Assert.Empty(board.CurrentWave);
    }
}

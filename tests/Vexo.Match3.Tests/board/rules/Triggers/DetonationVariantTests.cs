/*
 * Runs detonations of different DestructionShape values on a TriggerBoard and checks what they
 * leave behind: the logged changes, the last mega bomb colour and the triggers waiting in the
 * wave. The usual path is to place pieces with the helpers, pass one of them to Detonate, which
 * queues a DetonationTrigger and runs one cycle, and then read board.Changes. The two
 * PriorityShoot tests leave that path, one to inspect the chosen targets directly and one to
 * follow a bomb from its arming to its hit. Pieces, the remembered colour and the change's source
 * must be in place before the detonation is created.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Rules.Triggers;

public sealed class DetonationVariantTests
{
    /// <summary>
    /// The three reds are scattered, so reaching them depends on colour and not on distance from
    /// the bomb. The blue piece sits between two of them and must stay untouched.
    /// </summary>
    [Fact]
    public void SelfColor_ArmsEveryCellOfItsColourAtOnce_AndRemembersTheColour()
    {
        using var board = new TriggerBoard();
        var reds = new[] { board.Regular(0, 0), board.Regular(2, 0), board.Regular(4, 4) };
        var blue = board.Regular(1, 0, ObjectColor.Blue);
        var bomb = Bomb(board, DestructionShape.SelfColor, ObjectColor.Red);

        Detonate(board, bomb);

        Assert.All(reds, red => Assert.True(IsArmed(board, red)));
        Assert.False(IsArmed(board, blue));
        Assert.Equal(ObjectColor.Red, board.Grid.LastMegaBombColor);
        var hits = board.Changes.OfType<Conversion>().Where(c => c.ConvertType == ConvertType.Armed).ToList();
        // Assert.All also passes on an empty list, but the armed reds checked above already
        // guarantee that there are entries here.
        Assert.All(hits, c => Assert.Equal(EffectEnum.SubEffectHit, c.ChangeEffect.EffectType));
        // The bomb is destroyed in the same cycle in which its targets are only armed.
        Assert.Contains(board.Changes.OfType<Destroy>(), c => c.Id == bomb.InfoParameters.Id);
    }

    [Fact]
    public void TargetColor_WhenTheOnlyColourLeftWasTheLastOne_RemovesItsPieceAndNothingElse()
    {
        using var board = new TriggerBoard();
        board.Regular(0, 0, ObjectColor.Green);
        // Green is both the only colour on the board and the last one used, which leaves the bomb
        // no colour to draw.
        board.Grid.LastMegaBombColor = ObjectColor.Green;
        var bomb = Bomb(board, DestructionShape.TargetColor, ObjectColor.Uncertain, useColor: false);

        Detonate(board, bomb);

        // Single fails on a second entry, so this one line shows both that the bomb was removed
        // and that the green piece was neither armed nor changed.
        Assert.Equal(bomb.InfoParameters.Id, Assert.Single(board.Changes).Id);
        Assert.Equal(ObjectColor.Green, board.Grid.LastMegaBombColor);
    }

    [Fact]
    public void TargetColorBySource_SourceColourGone_RemembersItThenDrawsAnotherColour()
    {
        using var board = new TriggerBoard();
        var green = board.Regular(0, 0, ObjectColor.Green);
        board.Grid.LastMegaBombColor = ObjectColor.Green;
        var bomb = Bomb(board, DestructionShape.TargetColorBySource, ObjectColor.Uncertain, useColor: false);
        var change = board.NewChange();
        change.Source = new SourceOfChange(Guid.NewGuid(), ObjectType.BaseRegular, ObjectColor.Blue);

        Detonate(board, bomb, change);

        // Blue is not on the board: it becomes the last colour, so green (the last colour before) can be drawn.
        Assert.True(IsArmed(board, green));
        // The remembered colour goes from green to blue and back to green. The final value equals
        // the starting one, so the arming of the green piece above is what proves that a draw took
        // place.
        Assert.Equal(ObjectColor.Green, board.Grid.LastMegaBombColor);
    }

    /// <summary>
    /// Regular makes red pieces when no colour is given, so both pieces already have the bomb's
    /// colour and no conversion may be logged for them.
    /// </summary>
    [Fact]
    public void ChangeAllColor_OnABoardOfItsOwnColourOnly_RepaintsNothing()
    {
        using var board = new TriggerBoard();
        board.Regular(0, 0);
        board.Regular(1, 0);
        var bomb = Bomb(board, DestructionShape.ChangeAllColor, ObjectColor.Red);

        Detonate(board, bomb);

        Assert.Empty(board.Changes.OfType<Conversion>());
    }

    [Fact]
    public void ChangeTargetColor_RepaintsTheSourceColourThatAcceptsTheNewOne()
    {
        using var board = new TriggerBoard();
        var blue = board.Regular(0, 0, ObjectColor.Blue);
        var stubborn = board.Regular(1, 0, ObjectColor.Blue);
        // PossibleColors is a set of flags. Without red in it this blue piece matches the source
        // colour but can't take the bomb's colour, so it has to stay blue.
        stubborn.InfoParameters.PossibleColors = ObjectColor.Blue | ObjectColor.Green;
        var green = board.Regular(2, 0, ObjectColor.Green);
        var bomb = Bomb(board, DestructionShape.ChangeTargetColor, ObjectColor.Red);
        var change = board.NewChange();
        change.Source = new SourceOfChange(Guid.NewGuid(), ObjectType.BaseRegular, ObjectColor.Blue);

        Detonate(board, bomb, change);

        Assert.Equal(ObjectColor.Red, blue.InfoParameters.Color);
        Assert.Equal(ObjectColor.Blue, stubborn.InfoParameters.Color);
        Assert.Equal(ObjectColor.Green, green.InfoParameters.Color);
        // Of three pieces only one is converted: the green one does not have the source colour,
        // and the refused blue one leaves no conversion in the log either.
        var conversion = Assert.Single(board.Changes.OfType<Conversion>());
        Assert.Equal(ConvertType.Basic, conversion.ConvertType);
    }

    /// <summary>
    /// The number of shots is the smaller of the power and the number of targets. Power 3 with two
    /// ice cells gives 2 shots, power 1 gives 1, and power 0 gives none.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void PriorityShoot_FiresAtMostPowerShotsAtTheBestTargets(int power, int shots)
    {
        using var board = new TriggerBoard();
        var ice = new[] { Ice(board, 3, 3), Ice(board, 5, 1) };
        var bomb = Bomb(board, DestructionShape.PriorityShoot, ObjectColor.Red, power);
        var data = board.TriggerData();

        var trigger = DetonationTrigger.CreateDetonationTrigger(bomb, board.NewChange(), board.LogicData, 1, null);
        // Run by hand instead of through the queue, so that the test holds the trigger data and
        // can read the cells chosen in TargetBombAction.
        trigger.MakeTrigger(data);

        Assert.Equal(shots, data.TargetBombAction.Count);
        // The shots are still waiting in the wave here, one PointDestroyTrigger for each chosen
        // cell. No cycle has run them yet.
        Assert.Equal(shots, board.CurrentWave.OfType<PointDestroyTrigger>().Count());
        Assert.All(data.TargetBombAction, cell => Assert.Contains(ice, piece => piece.InfoParameters.Position == cell));
        // With power 0 there is no target cell to compare the group's position with, and the check
        // on the cells above passes on an empty list, so the group is inspected only when
        // something was fired.
        if (shots > 0)
        {
            var group = trigger.ChangeDataStruct.Group!;
            Assert.Equal(EffectEnum.Default, group.ChangeEffectGroup.EffectType);
            Assert.Equal(ObjectColor.Red, group.ChangeEffectGroup.Color);
            Assert.Contains(group.ChangeEffectGroup.Position, data.TargetBombAction);
        }
    }

    [Fact]
    public void PriorityShoot_ShotsRunAfterTheWavesOtherTriggersAndArmTheirTargets()
    {
        using var board = new TriggerBoard();
        var ice = Ice(board, 3, 3);
        var bomb = Bomb(board, DestructionShape.PriorityShoot, ObjectColor.Red, 1);

        board.Queue(new ArmedTrigger(bomb, board.NewChange(), true, null));
        // The first cycle runs the arming, which leaves the bomb's detonation for the next wave.
        // The second runs that detonation and also the shot it adds, since the ice is already
        // armed when it ends.
        board.Cycle();
        board.Cycle();

        Assert.True(IsArmed(board, ice));
        var hit = board.Changes.OfType<Conversion>().Single(c => c.Id == ice.InfoParameters.Id);
        Assert.Equal(EffectEnum.SubEffectTargetBombHit, hit.ChangeEffect.EffectType);
        // The shot keeps the bomb as its source, so the hit can be traced back to the piece that
        // fired it.
        Assert.Equal(bomb.InfoParameters.Id, hit.Source.Id);
    }

    [Fact]
    public void SoftBlow_HitFromBelow_ClearsItsRowRightThenLeftUpToTheFirstOtherCell()
    {
        using var board = new TriggerBoard();
        var row = Enumerable.Range(0, 5).Select(x => Blocker(board, x, 0, ObjectColor.Red)).ToList();
        var blue = Blocker(board, 5, 0, ObjectColor.Blue);
        // Same colour and directly above the struck cell. It survives only because the direction
        // of the hit selects the row, so it would expose a blast that also followed the column.
        var above = Blocker(board, 2, 1, ObjectColor.Red);
        var change = board.NewChange();
        change.Source = new SourceOfChange(Guid.NewGuid(), ObjectType.BaseRegular, ObjectColor.Red)
        {
            SourceDirection = Direction.Up,
        };

        Detonate(board, row[2], change);

        var destroyed = board.Changes.OfType<Destroy>().Select(c => c.Id).ToList();
        // The order matters as well as the set: the struck cell at column 2 comes first, then 3
        // and 4 until blue at 5 stops the run, then 1 and 0 going left.
        Assert.Equal(new[] { row[2], row[3], row[4], row[1], row[0] }.Select(p => p.InfoParameters.Id), destroyed);
        Assert.Contains(blue, board.At(5, 0));
        Assert.Contains(above, board.At(2, 1));
    }

    /// <summary>
    /// With only the upper neighbour the column run is longer and (2, 3) is cleared. With one
    /// neighbour above and one to the right the runs are equal, and the row wins, so (3, 2) is
    /// cleared and (2, 3) stays.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void SoftBlow_WithoutDirection_FollowsTheLongerRun_ATieGivesTheRow(bool onlyAbove, bool clearsRow)
    {
        using var board = new TriggerBoard();
        var centre = Blocker(board, 2, 2, ObjectColor.Red);
        var up = Blocker(board, 2, 3, ObjectColor.Red);
        var right = onlyAbove ? null : Blocker(board, 3, 2, ObjectColor.Red);
        // These two greens share neither row nor column with the centre at (2, 2), so they can't
        // lengthen or end either run.
        Blocker(board, 0, 0, ObjectColor.Green);
        Blocker(board, 4, 4, ObjectColor.Green);

        Detonate(board, centre);

        Assert.Equal(!clearsRow, board.At(2, 3).Count == 0);
        if (right != null)
        {
            Assert.Equal(clearsRow, board.At(3, 2).Count == 0);
        }
    }

    [Fact]
    public void SoftBlow_CellWithTwoBlockers_RemovesTheFirstAndSyncsTheSecond()
    {
        using var board = new TriggerBoard();
        var piece = Blocker(board, 0, 0, ObjectColor.Red);
        var top = Blocker(board, 1, 0, ObjectColor.Red, layer: 4);
        var under = Blocker(board, 1, 0, ObjectColor.Red, layer: 3);
        // Blocker sets IsBlockPriority on what it creates. It is cleared on both pieces here, so
        // neither of the two in the shared cell is marked as having priority.
        under.TriggerTargetParameters!.IsBlockPriority = false;
        top.TriggerTargetParameters!.IsBlockPriority = false;
        Blocker(board, 2, 0, ObjectColor.Blue);
        var change = board.NewChange();
        change.Source = new SourceOfChange(Guid.Empty, ObjectType.None, ObjectColor.Red) { SourceDirection = Direction.Down };

        Detonate(board, piece, change);

        // Layer 4 is reached before layer 3, so one blow destroys the upper blocker, while the
        // lower one only gets a sync.
        Assert.Contains(board.Changes.OfType<Destroy>(), c => c.Id == top.InfoParameters.Id);
        Assert.Contains(board.Changes.OfType<Sync>(), c => c.Id == under.InfoParameters.Id);
    }

    /// <summary>
    /// The bomb goes to (8, 8), away from the cells the tests fill, so what happens to the other
    /// pieces comes from its shape and colour and not from being next to it.
    /// </summary>
    private static IFieldObject Bomb(TriggerBoard board, DestructionShape shape, ObjectColor color, int power = 0, bool useColor = true) =>
        board.Add(ObjectType.MegaBomb, 8, 8, color, blast: new DestructionSettings(shape, power), useColor: useColor);

    private static IFieldObject Ice(TriggerBoard board, int x, int y) =>
        board.Add(ObjectType.IceCell, x, y, layer: 1,
            condition: TriggerConditionMask.Blast | TriggerConditionMask.FragileSelfPosition, fragile: false, useColor: false);

    /// <summary>
    /// A blocker carries a SoftBlow blast of its own, which is why the tests can detonate one
    /// directly and watch the blow spread to its neighbours of the same colour.
    /// </summary>
    private static IFieldObject Blocker(TriggerBoard board, int x, int y, ObjectColor color, int layer = 3)
    {
        var blocker = board.Add(ObjectType.ColoredBlocker, x, y, color, layer: layer,
            condition: TriggerConditionMask.Blast | TriggerConditionMask.FragileMatch | TriggerConditionMask.FragileSplash
                | TriggerConditionMask.Color,
            blast: new DestructionSettings(DestructionShape.SoftBlow, 0), fragile: false);
        blocker.TriggerTargetParameters!.IsBlockPriority = true;
        return blocker;
    }

    /// <summary>
    /// Runs exactly one cycle, so whatever the detonation leaves for the next wave stays queued.
    /// Without a change argument a new one is taken from the board, with no source set by the test.
    /// </summary>
    private static void Detonate(TriggerBoard board, IFieldObject piece, ChangeData? change = null)
    {
        board.Queue(DetonationTrigger.CreateDetonationTrigger(piece, change ?? board.NewChange(), board.LogicData, 1, null));
        board.Cycle();
    }

    /// <summary>
    /// Reads the log and not ArmedCount, because a piece can be armed silently before its trigger
    /// runs. True therefore means that the arming was logged.
    /// </summary>
    private static bool IsArmed(TriggerBoard board, IFieldObject piece) =>
        board.Changes.OfType<Conversion>().Any(c => c.Id == piece.InfoParameters.Id && c.ConvertType == ConvertType.Armed);
}

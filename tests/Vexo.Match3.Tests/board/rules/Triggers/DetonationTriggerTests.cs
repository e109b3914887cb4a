/*
 * Runs detonations on a small board and checks the pieces together with the log of changes they
 * leave. A trigger is queued, Cycle runs it, and both the blast and the arming of the neighbours
 * it reaches show up in that same cycle. The log grows across cycles, while CurrentWave shows what
 * is still waiting to run. Other tests only build triggers through the factories and compare
 * class, stage and change data without running them. The helpers at the end set up covers and wide
 * footprints for the release tests.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Manoeuvre;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Rules.Triggers;

public sealed class DetonationTriggerTests
{
    [Fact]
    public void ProductAreaBomb_HitOnce_LosesALevelKeepsItsPlaceAndBlastsItsRingButNotItself()
    {
        using var board = new TriggerBoard();
        var bomb = board.AreaBomb(1, 1);
        var ring = new List<IFieldObject>();
        // Fills the eight cells around the bomb and leaves out the centre, where the bomb itself
        // stands.
        for (var x = 0; x <= 2; x++)
        {
            for (var y = 0; y <= 2; y++)
            {
                if (x != 1 || y != 1)
                {
                    ring.Add(board.Regular(x, y, ObjectColor.Green));
                }
            }
        }

        board.Queue(new ArmedTrigger(bomb, board.NewChange(), true, null));
        // The arming constructor has already raised the count to the bomb's level of 2, before any
        // cycle has run.
        Assert.Equal(2, bomb.TriggerTargetParameters!.ArmedCount);
        board.Cycle();
        // The log keeps the entries of the first cycle, so their number is noted here and skipped
        // below; what remains belongs to the detonation alone.
        var armingTicks = board.Changes.Count;
        board.Cycle();

        var detonation = board.Changes.Skip(armingTicks).ToList();
        var levelLoss = Assert.Single(detonation.OfType<Conversion>(), c => c.Id == bomb.InfoParameters.Id);
        Assert.Equal(ConvertType.Detonation, levelLoss.ConvertType);
        Assert.Equal((2, 1), (levelLoss.FromLevel, levelLoss.ToLevel));
        Assert.Equal(1, bomb.InfoParameters.CurrentLevel);
        // One hit takes one from the level and one from the armed count, 2 to 1 in both, so the
        // bomb stays on the board still armed for another detonation.
        Assert.Equal(1, bomb.TriggerTargetParameters.ArmedCount);
        Assert.Equal(ObjectDetonationType.LastDetonation, bomb.TriggerTargetParameters.DetonationType);
        Assert.Contains(bomb, board.At(1, 1));
        Assert.All(ring, piece => Assert.Contains(detonation.OfType<Conversion>(),
            c => c.Id == piece.InfoParameters.Id && c.ConvertType == ConvertType.Armed));
        // The bomb's own cell lies in the middle of its blast, and the blast must not destroy the
        // piece it came from.
        Assert.DoesNotContain(detonation.OfType<Destroy>(), c => c.Id == bomb.InfoParameters.Id);
    }

    [Theory]
    [InlineData(DestructionShape.OnlySelf)]
    [InlineData(DestructionShape.SelfPosition)]
    public void PieceThatOnlyGoesItself_IsRemovedAndNothingFollows(DestructionShape shape)
    {
        using var board = new TriggerBoard();
        var piece = board.Add(ObjectType.BaseRegular, 0, 0, ObjectColor.Red,
            blast: new DestructionSettings(shape, 0));
        // A bystander next to the piece: if the blast reached any further than its own cell, the
        // arming of this piece would be a second entry in the log.
        board.Regular(1, 0);

        board.Queue(new DetonationTrigger(piece, board.NewChange(), 1, null));
        board.Cycle();

        var destroy = Assert.IsType<Destroy>(Assert.Single(board.Changes));
        Assert.Equal(piece.InfoParameters.Id, destroy.Id);
        Assert.Equal(shape, destroy.TriggerTargetType);
        Assert.False(piece.IsPartAlive);
        // Nothing waits to run, so the removal did not start a blast that a later cycle would
        // carry out.
        Assert.Empty(board.CurrentWave);
    }

    /// <summary>
    /// The detonation has power 1: at level 0 the piece is removed, and at level 2 it drops to 1
    /// and stays. The blast and its source have to be the same in both cases.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void BlastOfAPiece_ArmsItsNeighbourUnderTheDetonationsGroup_WithASourceNamingThePieceAsItWas(int level, bool isRemoved)
    {
        using var board = new TriggerBoard();
        var piece = board.Add(ObjectType.LineVerticalBomb, 2, 1, ObjectColor.Blue, level: level,
            blast: new DestructionSettings(DestructionShape.Vertical, 0));
        var id = piece.InfoParameters.Id;
        // The piece's own manoeuvre changes it while it detonates; its blast still names it as it went off.
        var maneuver = new ManeuverParameters();
        maneuver.AddFieldObjectManeuver(ManeuverType.OnChangeLevel, new ManeuverData((IMatch3LogicData _, IFieldObject o) =>
        {
            // Colour and type are overwritten in the middle of the detonation, so the source
            // checked below can only be right if it was taken before this ran.
            o.InfoParameters.Color = ObjectColor.Green;
            o.InfoParameters.Type = ObjectType.BaseRegular;
        }, 0, false));
        piece.ManeuverParameters = maneuver;
        // The detonation is queued directly with no arming before it, so the armed count is set by
        // hand.
        piece.TriggerTargetParameters!.ArmedCount = 1;
        var neighbour = board.Regular(2, 2);
        var change = board.NewChange();

        board.Queue(new DetonationTrigger(piece, change, 1, null));
        board.Cycle();

        Assert.Equal(isRemoved, board.Changes.OfType<Destroy>().Any(c => c.Id == id));
        Assert.Equal(!isRemoved, piece.IsPartAlive);
        var armed = Assert.Single(board.Changes.OfType<Conversion>(), c => c.Id == neighbour.InfoParameters.Id);
        // Same and not Equal: the neighbour must carry the very group object of the detonation,
        // not another one with equal content.
        Assert.Same(change.Group, armed.Group);
        var source = armed.Source;
        Assert.Equal((id, ObjectType.LineVerticalBomb, ObjectColor.Blue, new Point(2, 1)),
            (source.Id, source.SourceType, source.SourceColor, source.Position));
        Assert.Equal(DestructionShape.Vertical, source.SourceDestructionSettings.DestructionShapeType);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AfterDeathManoeuvre_ThatRestoresTheLevel_KeepsThePiece_YetItsBlastStarts(bool isRevived, bool isRemoved)
    {
        using var board = new TriggerBoard();
        var piece = board.Add(ObjectType.Frog, 0, 0, ObjectColor.Red,
            blast: new DestructionSettings(DestructionShape.Vertical, 0));
        piece.TriggerTargetParameters!.ArmedCount = 1;
        var moments = new List<ManeuverType>();
        var maneuver = new ManeuverParameters();
        // Both manoeuvres note when they run, which lets the test check their order as well as
        // their effect.
        maneuver.AddFieldObjectManeuver(ManeuverType.OnChangeLevel, new ManeuverData((IMatch3LogicData _, IFieldObject _) => moments.Add(ManeuverType.OnChangeLevel), 0, false));
        maneuver.AddFieldObjectManeuver(ManeuverType.AfterDeath, new ManeuverData((IMatch3LogicData _, IFieldObject o) =>
        {
            moments.Add(ManeuverType.AfterDeath);
            if (isRevived)
            {
                // Restoring the level here is enough to keep the piece, so the decision to remove
                // it must read the level after this manoeuvre has run and not before.
                o.InfoParameters.CurrentLevel = 1;
            }
        }, 0, false));
        piece.ManeuverParameters = maneuver;
        var neighbour = board.Regular(0, 1);

        board.Queue(new DetonationTrigger(piece, board.NewChange(), 1, null));
        board.Cycle();

        Assert.Equal([ManeuverType.OnChangeLevel, ManeuverType.AfterDeath], moments);
        Assert.Equal(isRemoved, board.Changes.OfType<Destroy>().Any(c => c.Id == piece.InfoParameters.Id));
        Assert.Equal(!isRemoved, piece.IsPartAlive);
        // The neighbour is armed in both cases: a piece saved by its manoeuvre has still gone off.
        Assert.Contains(board.Changes.OfType<Conversion>(), c => c.Id == neighbour.InfoParameters.Id);
    }

    [Fact]
    public void PieceWithoutTriggerPart_IsRemovedAsNotArmed()
    {
        using var board = new TriggerBoard();
        // Without a trigger part there is no armed count to take down. The detonation still has to
        // log one Destroy and clear the cell.
        var piece = board.Add(ObjectType.StaticObstacle, 0, 0, hasTrigger: false);

        board.Queue(new DetonationTrigger(piece, board.NewChange(), 1, null));
        board.Cycle();

        Assert.IsType<Destroy>(Assert.Single(board.Changes));
        Assert.Empty(board.At(0, 0));
    }

    /// <summary>
    /// The four colour shapes share one class, the two colour-changing shapes another, and shapes
    /// without a class of their own get the plain detonation. Only PriorityShoot moves to stage 2.
    /// </summary>
    [Theory]
    [InlineData(DestructionShape.SoftBlow, typeof(SoftBlowDetonationTrigger), 0)]
    [InlineData(DestructionShape.TargetColor, typeof(ColorDetonationTrigger), 0)]
    [InlineData(DestructionShape.TargetColorBySource, typeof(ColorDetonationTrigger), 0)]
    [InlineData(DestructionShape.SelfColor, typeof(ColorDetonationTrigger), 0)]
    [InlineData(DestructionShape.AllColors, typeof(ColorDetonationTrigger), 0)]
    [InlineData(DestructionShape.PriorityShoot, typeof(PriorityShootDetonationTrigger), 2)]
    [InlineData(DestructionShape.ChangeTargetColor, typeof(ChangeColorDetonationTrigger), 0)]
    [InlineData(DestructionShape.ChangeAllColor, typeof(ChangeColorDetonationTrigger), 0)]
    [InlineData(DestructionShape.TargetType, typeof(DetonationTrigger), 0)]
    [InlineData(DestructionShape.Round, typeof(DetonationTrigger), 0)]
    [InlineData(DestructionShape.OnlySelf, typeof(DetonationTrigger), 0)]
    public void CreateDetonationTrigger_ShapePicksClassAndStage(DestructionShape shape, Type expected, int stage)
    {
        using var board = new TriggerBoard();
        var piece = board.Add(ObjectType.MegaBomb, 0, 0, ObjectColor.Red, blast: new DestructionSettings(shape, 1));

        var trigger = DetonationTrigger.CreateDetonationTrigger(piece, board.NewChange(), board.LogicData, 3, null);

        // IsType accepts the exact class only, so the rows that expect DetonationTrigger fail if a
        // more specific class is returned for them.
        Assert.IsType(expected, trigger);
        Assert.Equal(stage, trigger.OrderStage);
        Assert.Equal(3, trigger.TriggerPower);
        // The factory only builds the trigger; queueing it is left to the caller.
        Assert.Empty(board.CurrentWave);
    }

    // The detonation an arming queues is built from the parts of its change data; it must be the detonation the
    // general factory makes for change data of a new group holding the piece, the arming's source and no effect.
    [Theory]
    [InlineData(DestructionShape.SelfPosition)]
    [InlineData(DestructionShape.Round)]
    [InlineData(DestructionShape.SoftBlow)]
    [InlineData(DestructionShape.TargetColor)]
    [InlineData(DestructionShape.PriorityShoot)]
    [InlineData(DestructionShape.ChangeAllColor)]
    public void OwnDetonation_IsTheGeneralFactorysDetonation_ForANewGroupOfThePiece(DestructionShape shape)
    {
        using var board = new TriggerBoard();
        var piece = board.Add(ObjectType.MegaBomb, 0, 0, ObjectColor.Red, blast: new DestructionSettings(shape, 1));
        // Direction, position and destruction settings are all filled in, so a source rebuilt from
        // only some of its parts would not compare equal.
        var source = new SourceOfChange(Guid.NewGuid(), ObjectType.LineVerticalBomb, ObjectColor.Blue)
        {
            SourceDirection = Direction.Left,
            Position = new Point(3, 4),
            SourceDestructionSettings = new DestructionSettings(DestructionShape.Vertical, 2),
        };
        var exclude = ExcludeGroup.Make(board.Grid);
        var id = piece.InfoParameters.Id;

        // The general factory is told the power, 1, and the default effect, while
        // CreateOwnDetonation takes neither. Both have to come out the same on the two triggers.
        var general = DetonationTrigger.CreateDetonationTrigger(
            piece, new ChangeData(id, null, source, new ChangeEffect(EffectEnum.Default, ObjectColor.Uncertain)), board.LogicData, 1, exclude);
        var own = DetonationTrigger.CreateOwnDetonation(piece, source, board.LogicData, exclude);

        Assert.IsType(general.GetType(), own);
        Assert.Same(piece, own.TargetObject);
        Assert.Same(exclude, own.ExcludeGroup);
        Assert.Equal((general.OrderStage, general.TriggerPower, general.TargetObjectId, general.TargetPosition),
            (own.OrderStage, own.TriggerPower, own.TargetObjectId, own.TargetPosition));
        var expected = general.ChangeDataStruct;
        var made = own.ChangeDataStruct;
        // Two separate groups are required, since a shared one would link unrelated changes; the
        // asserts that follow check that their content is the same.
        Assert.NotSame(expected.Group, made.Group);
        Assert.Equal(expected.Group!.ObjectIds, made.Group!.ObjectIds);
        Assert.Equal(expected.Group.ChangeEffectGroup, made.Group.ChangeEffectGroup);
        Assert.Equal((expected.Source, expected.ChangeEffect, expected.IsIgnoreQuest), (made.Source, made.ChangeEffect, made.IsIgnoreQuest));
    }

    /// <summary>
    /// The hidden object covers two cells. Removing the cover on (0, 0) frees it when that was the
    /// only one, but a second cover on (1, 0) still holds it back.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void RemovingAReleaseBlocker_ReleasesObjectsWhoseWholeFootprintIsFree(bool secondBlocker, bool isReleased)
    {
        using var board = new TriggerBoard();
        var hidden = board.Add(ObjectType.HiddenObject, 0, 0, layer: 0, condition: TriggerConditionMask.Release,
            detonation: ObjectDetonationType.ReleaseDetonation, fragile: false, useColor: false);
        FootprintOf(board, hidden, new Point(0, 0), new Point(1, 0));
        var cover = Cover(board, 0, 0);
        if (secondBlocker)
        {
            Cover(board, 1, 0);
        }

        board.Queue(new DetonationTrigger(cover, board.NewChange(), 1, null));
        board.Cycle();

        // Release shows in two places, a Sync entry in the log and the armed state of the object,
        // and both must agree.
        Assert.Equal(isReleased, board.Changes.OfType<Sync>().Any(c => c.Id == hidden.InfoParameters.Id));
        Assert.Equal(isReleased, FieldObjectExtension.IsArmed(hidden));
    }

    /// <summary>
    /// Makes a cover that holds back the release of what lies beneath it. Its blast is limited to
    /// itself, so removing it arms no neighbour, and an armed hidden object can only come from the
    /// release.
    /// </summary>
    private static IFieldObject Cover(TriggerBoard board, int x, int y)
    {
        var cover = board.Add(ObjectType.HiddenObjectOverlay, x, y, layer: 1,
            condition: TriggerConditionMask.Blast, blast: new DestructionSettings(DestructionShape.OnlySelf, 0), fragile: false);
        cover.TriggerTargetParameters!.IsBlockReleaseDetonation = true;
        return cover;
    }

    /// <summary>
    /// Gives the piece a footprint of several cells. It is taken off first and added again last
    /// because adding is what files it under each cell of its shape; the release check would
    /// otherwise not find it in the second cell.
    /// </summary>
    private static void FootprintOf(TriggerBoard board, IFieldObject piece, params Point[] cells)
    {
        Vexo.Board.Model.FieldGridControl.Remove(board.Grid, piece, true);
        piece.ShapeParameters = new ShapeParameters { CustomShape = cells };
        Vexo.Board.Model.FieldGridControl.AddFieldObject(board.Grid, piece);
    }
}

/*
 * Covers the drop icon from the choice of pictures to its animation and its move. The picture
 * rules are static functions tested on plain lists, and one test opens a real level to see them on
 * the view. The others build an EffectStage first, as the gravity map is written to the static
 * field data, then hand the module a placed icon and read its Generators records. A record becomes
 * ready through a matching drop, and its Update takes the current time, not the time since the
 * last call.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Fx;
using Vexo.Board.Model.Changes;
using Vexo.Board.View;
using Vexo.Board.View.Modules;
using Vexo.Board.View.Objects;
using Vexo.Board.View.States;
using Vexo.Core;
using Vexo.Tests.Board.Kit;
using Xunit;

namespace Vexo.Tests.Board.View.Modules;

/// <summary>The drop icons: which pictures they show for their generator's kinds, drops heard only once the board
/// plays, the idle 0.3 s after the last drop, and a move that ends one cell against the new cell's gravity.</summary>
public sealed class DropItemModuleTests
{
    /// <summary>
    /// Plain pieces and None give no picture. The two line bombs share one, and the kind listed
    /// first stands for both: horizontal in the second row, vertical in the third. The order of the
    /// list is otherwise kept, and the count must agree with the number of pictures.
    /// </summary>
    [Theory]
    [InlineData(new[] { ObjectType.BaseRegular, ObjectType.AreaBomb }, 1, new[] { ObjectType.AreaBomb })]
    [InlineData(new[] { ObjectType.LineHorizontalBomb, ObjectType.LineVerticalBomb, ObjectType.TargetBomb }, 2,
        new[] { ObjectType.LineHorizontalBomb, ObjectType.TargetBomb })]
    [InlineData(new[] { ObjectType.TargetBomb, ObjectType.LineVerticalBomb, ObjectType.LineHorizontalBomb }, 2,
        new[] { ObjectType.TargetBomb, ObjectType.LineVerticalBomb })]
    [InlineData(new[] { ObjectType.None, ObjectType.AreaBomb, ObjectType.MegaBomb, ObjectType.TargetBomb, ObjectType.Ingredient }, 4,
        new[] { ObjectType.AreaBomb, ObjectType.MegaBomb, ObjectType.TargetBomb, ObjectType.Ingredient })]
    public void Pictures_LeaveOutPlainPieces_AndShowOneForBothLineBombs(ObjectType[] kinds, int count, ObjectType[] pictured)
    {
        Assert.Equal(count, DropItemModule.PictureCount(kinds));
        Assert.Equal(pictured, DropItemModule.PicturedTypes(kinds));
    }

    [Fact]
    public void PackLevelIcon_ShowsTheLineAndTheTargetBombInTheGroupOfTwo()
    {
        using var scene = new BoardScene(30);
        scene.Open();

        var view = Assert.Single(scene.View.LayerControl!.CacheObjectsInField.Values, d => d.ConfigSet.ObjectType == ObjectType.DropIcon)
            .FieldObjectView as FieldObjectViewDropItem;
        Assert.NotNull(view);
        // Two pictures switch on only the second group, and its placeholders are filled in the
        // order of the pictured kinds.
        Assert.Equal([false, true, false], new[] { view.Container1, view.Container2, view.Container3 }.Select(c => c!.SceneObject.ActiveSelf));
        Assert.Equal(
            [Picture(view, ObjectType.LineHorizontalBomb), Picture(view, ObjectType.TargetBomb)],
            view.Container2!.Placeholders.Select(p => p.Sprite));
    }

    [Theory]
    [InlineData(new[] { ObjectType.BaseRegular }, 0)]
    [InlineData(new[] { ObjectType.BaseRegular, ObjectType.AreaBomb }, 1)]
    public void OnlyAGeneratorOfMoreThanPlainPieces_GetsAnIcon(ObjectType[] kinds, int records)
    {
        using var stage = new EffectStage();
        Gravity(Direction.Down);
        var module = new DropItemModule();

        module.OnAddFieldObject(Icon(stage, new Point(3, 8), kinds));

        // Plain pieces alone leave no picture to show, so no record is made for that generator.
        Assert.Equal(records, module.Generators.Count);
    }

    [Fact]
    public void Drops_BeforeTheBoardFirstPlays_AreIgnored_TheIconIdles0Point3SAfterTheLast_AndCleanupStopsTheTicks()
    {
        using var stage = new EffectStage();
        Gravity(Direction.Down);
        var module = new DropItemModule();
        var cell = new Point(3, 8);
        module.OnAddFieldObject(Icon(stage, cell, [ObjectType.BaseRegular, ObjectType.AreaBomb]));
        var record = Assert.Single(module.Generators);
        var drop = new ChangeDataPair(TestChanges.Create(cell, ObjectType.AreaBomb), null);

        // The drop fits the icon's cell and kind, but the board has not yet left Idle, so it must
        // not ready the icon.
        module.OnCreateFieldObject(drop);
        Assert.False(record.IsReady);

        module.OnFieldChangeState(MatchFieldState.Idle, MatchFieldState.BaseCycle);
        // Now the board plays, but a target bomb is not among this generator's kinds, so the
        // record stays unready.
        module.OnCreateFieldObject(new ChangeDataPair(TestChanges.Create(cell, ObjectType.TargetBomb), null));
        Assert.False(record.IsReady);
        module.OnCreateFieldObject(drop);
        Assert.True(record.IsReady);

        record.Update(1f);
        // Set by hand to stand for a second drop, which the update at 1.2 takes up. The idle time
        // then runs from 1.2 to 1.5: at 1.49 the icon still plays, though 0.49 s have gone since
        // the first, and at 1.51 it has stopped.
        record.IsReady = true;
        record.Update(1.2f);
        record.Update(1.49f);
        Assert.True(record.IsPlaying);
        record.Update(1.51f);
        Assert.False(record.IsPlaying);

        // A field that is done with stops its module's ticks: a later board's views are not its icons.
        Assert.Equal(Vexo.Core.Frame.UpdateNotifier.Instance is not null, module.IsUpdating);
        // Cleanup must end the updates and also drop the records, which would otherwise keep hold
        // of this board's views.
        module.Cleanup();
        Assert.False(module.IsUpdating);
        Assert.Empty(module.Generators);
    }

    [Fact]
    public void Move_StartsAt300_AndEndsOneCellAgainstTheNewCellsGravity()
    {
        using var stage = new EffectStage();
        var map = Gravity(Direction.Down);
        // Only the target cell falls up. The start cell falls down, so using its gravity would end
        // the move on the wrong side.
        map[5, 4] = Direction.Up;
        FieldViewComponents.FieldData!.UpdateGravityMap(map);
        var icon = stage.Place(TestChanges.Create(new Point(4, 4), ObjectType.DropIcon));
        var start = EffectStage.Flat(icon);

        var fx = stage.PlayAs<FxDropIconMove>(TestChanges.Move(new Point(4, 4), new Point(5, 4), ObjectType.DropIcon).Of(icon.Id));
        var firstStep = 0f;
        // The effect may need a few frames before the icon moves, so up to five are run until
        // there is a first step to measure.
        for (var i = 0; i < 5 && firstStep == 0f; i++)
        {
            stage.Frame();
            firstStep = Vector2.Distance(start, EffectStage.Flat(icon));
        }

        stage.Settle("the icon arrives");

        // At a speed of 300 one frame covers 5 units, so a first step between 4.5 and 10 is
        // accepted.
        Assert.InRange(firstStep, FxDropIconMove.StartSpeed / 60f * 0.9f, FxDropIconMove.StartSpeed / 60f * 2f);
        Assert.True(fx.IsFxFinished);
        // A cell is 200 units. The new cell's gravity points up, so one cell against it is 200
        // below the cell's centre.
        Assert.Equal(stage.At(new Point(5, 4)) - new Vector2(0f, 200f), EffectStage.Flat(icon));
    }

    private static Vexo.Engine.Drawing.Sprite? Picture(FieldObjectViewDropItem view, ObjectType type) =>
        view.DropItems.Find(i => i.Type == type)!.Sprite;

    /// <summary>
    /// The field data must exist already, so callers make their EffectStage first. The map is
    /// returned so that a test can change single cells and hand it over again.
    /// </summary>
    private static Direction[,] Gravity(Direction all)
    {
        var map = new Direction[9, 9];
        for (var x = 0; x < 9; x++)
        {
            for (var y = 0; y < 9; y++)
            {
                map[x, y] = all;
            }
        }

        FieldViewComponents.FieldData!.UpdateGravityMap(map);
        return map;
    }

    private static ChangeDataPair Icon(EffectStage stage, Point cell, ObjectType[] kinds)
    {
        var create = TestChanges.Create(cell, ObjectType.DropIcon);
        // The kinds are set before the icon is placed, so both the view and the module see them.
        create.SpamTypes = kinds;
        return new ChangeDataPair(create, stage.Place(create));
    }
}

using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Core.Frame;
using Vexo.Tests.Board.Kit;
using Xunit;

namespace Vexo.Tests.Board.Fx;

/// <summary>Every booster scene and the finale drain: with their views missing, and with the field closed mid-scene.</summary>
public sealed class BoosterDrainTests : IDisposable
{
    private readonly EffectStage _stage = new();

    public void Dispose() => _stage.Dispose();

    public static TheoryData<EffectEnum, bool, float> Cases()
    {
        var data = new TheoryData<EffectEnum, bool, float>();
        EffectEnum[] kinds =
        [
            EffectEnum.BoosterSingleRemove, EffectEnum.BoosterPlusRemove, EffectEnum.BoosterCreateMegaBomb,
            EffectEnum.BoosterCreateAreaLineTargetBomb, EffectEnum.BoosterChangeColor, EffectEnum.ConversionOnFieldEnd,
        ];
        foreach (var kind in kinds)
        {
            data.Add(kind, true, 0f);
            data.Add(kind, false, 0.3f);
            data.Add(kind, false, 1.25f);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheScene_Drains_WithoutItsViews_OrClosedMidway(EffectEnum kind, bool stripped, float closeAt)
    {
        if (stripped)
        {
            var collection = _stage.Environment.FxFactoryService.FoEffectsCollection!;
            collection.Effects!.RemoveAll(v => v is not FieldObjectFxScore);
            collection.Init();
        }

        var changes = Enumerable.Range(0, 3).Select(i => Piece(kind, new Point(3 + i, 4))).ToArray();
        var placed = changes.Select(c => _stage.Place(c)).ToArray();

        var fx = _stage.Play(kind, changes);
        if (closeAt > 0f)
        {
            _stage.Run(closeAt);
            _stage.Controller.CleanAllFx();
            _stage.Run(3f);
        }
        else
        {
            _stage.Settle(kind + " without views", 900);
            // The last score pop-up and the scene's last sound may outlive the effect a little.
            _stage.Run(1.5f);
        }

        Assert.True(fx.IsFxFinished);
        Assert.All(placed, p => Assert.True(p.CurrentFx is null && p.QueuedFx.Count == 0, p.Info()));
        Assert.Equal(0, UpdateNotifier.RunningDelayedCount);
        Assert.DoesNotContain(_stage.Layers.GetComponentsInChildren<FieldObjectFxView>(), v => !v.IsRemoved);
    }

    private static Change Piece(EffectEnum kind, Point cell)
    {
        if (kind is EffectEnum.BoosterSingleRemove or EffectEnum.BoosterPlusRemove)
        {
            return TestChanges.Destroy(cell, score: 20);
        }

        var conversion = TestChanges.Conversion(cell, ConvertType.Basic, to: ObjectType.AreaBomb);
        conversion.ToColor = ObjectColor.Red;
        return conversion;
    }
}

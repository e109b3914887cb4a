using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Fx;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Coordinates;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Tests.Board.Kit;
using Xunit;

namespace Vexo.Tests.Board.Fx;

/// <summary>Flowers spreading, flowerbeds throwing, revealed objects, balloons and ingredients leaving.</summary>
public sealed class BoardObjectEffectsTests : IDisposable
{
    private readonly EffectStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void FlowerSpreadOfThreeChanges_LogsAtInformationLevel_AndFinishesByDefault()
    {
        var flower = TestChanges.Sync(new Point(2, 2), ObjectType.Flower);
        var first = TestChanges.Conversion(new Point(2, 3), ConvertType.Basic, to: ObjectType.Flower);
        var second = TestChanges.Conversion(new Point(3, 2), ConvertType.Basic, to: ObjectType.Flower);
        using var log = new LogCapture();

        _stage.PlayAs<FxVirusAction>(flower, first, second);
        _stage.Settle("three changes");

        Assert.True(log.Contains(LogLevel.Info, "Changes more than 2"));
    }

    [Fact]
    public void FlowerWithoutGenerateAnimation_FinishesInItsStartFrame_AndThePieceIsStillConverted()
    {
        var flower = TestChanges.Sync(new Point(2, 2), ObjectType.Flower);
        var infected = TestChanges.Conversion(new Point(2, 3), ConvertType.Basic, to: ObjectType.Flower);
        _stage.Place(flower);
        var piece = _stage.Place(infected);

        var fx = _stage.PlayAs<FxVirusAction>(flower, infected);
        _stage.Frame();

        Assert.True(fx.IsFxFinished);
        Assert.Equal(ObjectType.Flower, piece.ConfigSet.ObjectType);
    }

    [Theory]
    [InlineData(ObjectType.Flowerbed, true)]
    [InlineData(ObjectType.StaticObstacle, false)]
    public void FlowerbedThrow_EndsWhenItsPiecesLand_OrAtOnceWithNothingToCarryThem(ObjectType thrower, bool flies)
    {
        var bed = TestChanges.Sync(new Point(2, 2), thrower);
        bed.Color = ObjectColor.Blue;
        var near = TestChanges.Create(new Point(2, 3));
        var far = TestChanges.Create(new Point(5, 5));
        _stage.Place(bed);

        var fx = _stage.PlayAs<FxFlowerbedGenerate>(bed, near, far);
        _stage.Frame();

        Assert.Equal(!flies, fx.IsFxFinished);
        _stage.Settle("flowerbed throw", 180);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BalloonThatCannotFly_IsRemovedAtOnce_WithNoSound(bool goalOpen)
    {
        if (goalOpen)
        {
            _stage.Environment.Goals = (_, _) => new VisualQuestPosition(new Vector3(0f, 1200f, 0f), ChangeEffectType.Collect);
        }

        // The game's balloon flies; a plain picture in its place cannot.
        var configs = _stage.Environment.Configs!;
        var picture = _stage.Configs.GetFieldObjectConfig(ObjectType.StaticObstacle, ObjectColor.Uncertain, 0, Direction.Center);
        _stage.Environment.Configs = set => set.ObjectType == ObjectType.HiddenObject ? picture : configs(set);
        var balloon = TestChanges.Destroy(new Point(3, 3), ObjectType.HiddenObject);
        var data = _stage.Place(balloon);

        var fx = _stage.PlayAs<FxBaloonDestroy>(balloon);
        _stage.Run(0.5f);

        Assert.True(fx.IsFxFinished);
        Assert.False(_stage.Layers.CacheObjectsInField.ContainsKey(data.Id));
        Assert.Empty(_stage.Heard);
    }

    [Fact]
    public void Balloon_FliesToItsCounter_RevealedThenFlyingSound0_3sLater_AndIsRemovedWhenTheFlightEnds()
    {
        var counter = new Vector3(300f, 1200f, 0f);
        _stage.Environment.Goals = (_, _) => new VisualQuestPosition(counter, ChangeEffectType.Collect);
        var balloon = TestChanges.Destroy(new Point(3, 3), ObjectType.HiddenObject);
        (balloon.Size, balloon.Color) = (new Point(2, 2), ObjectColor.Uncertain);
        var data = _stage.Place(balloon);
        var root = data.GetRootTransform()!;
        Assert.IsType<BaloonFieldObjectView>(data.FieldObjectView);

        var fx = _stage.PlayAs<FxBaloonDestroy>(balloon);
        var (frames, flyingAt, last) = (0, 0, Vector2.Zero);
        while (!fx.IsFxFinished && frames < 180)
        {
            last = EffectStage.Flat(root.LocalPosition);
            _stage.Frame();
            frames++;
            flyingAt = flyingAt == 0 && _stage.Heard.Contains("balloon_flying") ? frames : flyingAt;
        }

        Assert.True(fx.IsFxFinished, "the balloon never arrived");
        Assert.Equal(["balloon_revealed", "balloon_flying"], _stage.Heard);
        Assert.InRange(flyingAt / 60f, 0.3f, 0.35f);
        Assert.InRange(frames / 60f, 0.95f, 1.1f);
        Assert.True(Vector2.Distance(last, EffectStage.Flat(counter)) < 1f, $"the balloon ended at {last}");
        Assert.False(_stage.Layers.CacheObjectsInField.ContainsKey(data.Id));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void IngredientWithoutAFlyView_StillEnds(bool goalOpen)
    {
        if (goalOpen)
        {
            _stage.Environment.Goals = (_, _) => new VisualQuestPosition(new Vector3(0f, 1200f, 0f), ChangeEffectType.Collect);
        }

        var ingredient = TestChanges.Destroy(new Point(3, 3), ObjectType.Ingredient);
        _stage.Place(ingredient);

        _stage.PlayAs<FxIngredientDestroy>(ingredient);

        _stage.Settle("ingredient", 120);
    }

    [Fact]
    public void RevealedObjects_GrowInOver0_3s_TheFartherFromTheLowestCornerTheLater()
    {
        var low = TestChanges.Create(new Point(0, 0));
        var high = TestChanges.Create(new Point(4, 4));
        (low.Color, high.Color) = (ObjectColor.Blue, ObjectColor.Blue);

        var fx = _stage.PlayAs<FxRemovedObjectsShow>(low, high);
        _stage.Frame();
        var roots = new[] { low, high }.Select(c => _stage.Layers.CacheObjectsInField[c.Id].GetRootTransform()!).ToArray();
        Assert.All(roots, r => Assert.True(r.LocalScale.X < 0.1f, "a revealed object starts unseen"));
        var grown = new float[2];
        for (var frame = 1; frame <= 90; frame++)
        {
            _stage.Frame();
            for (var i = 0; i < 2; i++)
            {
                if (grown[i] == 0f && roots[i].LocalScale.X > 0.999f)
                {
                    grown[i] = frame / 60f;
                }
            }
        }

        Assert.True(fx.IsFxFinished);
        Assert.InRange(grown[0], 0.29f, 0.5f);
        Assert.True(grown[1] > grown[0], $"the farther object grows later ({grown[1]} s, {grown[0]} s)");
        Assert.All([low, high], c => Assert.NotNull(_stage.Layers.CacheObjectsInField[c.Id].FieldObjectView));
    }
}

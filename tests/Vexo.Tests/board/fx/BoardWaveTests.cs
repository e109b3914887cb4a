using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Fx;
using Vexo.Board.View.Cheers;
using Vexo.Core;
using Vexo.Tests.Board.Kit;
using Xunit;

namespace Vexo.Tests.Board.Fx;

/// <summary>The board-wide waves, the shuffle and the cheerful message keys.</summary>
public sealed class BoardWaveTests : IDisposable
{
    private readonly EffectStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(1f, 4, 0.1f + (4f / 300f))]
    [InlineData(-1f, 4, 0.1f + (8f / 300f))]
    public void WaveDelay_GrowsWithTheDistanceFromItsCorner_AndWithTheLayer_CountedFromTheTopForAHide(float direction, int layer, float delay)
    {
        var settings = (direction > 0f ? FxShowField.Settings : FxHideField.Settings) with { Direction = direction };
        var corner = direction > 0f ? new Point(-800, -800) : new Point(800, 800);
        var point = direction > 0f ? new Point(-400, -200) : new Point(400, 200);

        Assert.Equal(delay, FxCellsActivity.WaveDelay(corner, point, layer, settings), 5);
    }

    [Fact]
    public void ShowWave_GrowsEachPieceIn_HandsItOnWhenItsOwnTweenEnds_AndKeepsHiddenObjectsAtZeroUntilTheEnd()
    {
        var near = TestChanges.Create(new Point(0, 0));
        var far = TestChanges.Create(new Point(8, 8));
        var hidden = TestChanges.Create(new Point(4, 4), ObjectType.HiddenObject);
        hidden.Color = ObjectColor.Uncertain;

        var fx = _stage.Play(EffectEnum.InitField, near, far, hidden);
        _stage.Frame();
        var hiddenRoot = Root(hidden);
        var hiddenScaleDuring = hiddenRoot.LocalScale.X;
        _stage.Run(0.26f);
        var nearDone = Data(near).CurrentFx is null;
        var farDone = Data(far).CurrentFx is null;
        _stage.Settle("the show ends");

        Assert.Equal(0f, hiddenScaleDuring);
        Assert.True(nearDone && !farDone, "the wave did not hand each piece on at the end of its own tween");
        Assert.Equal(1f, hiddenRoot.LocalScale.X);
        Assert.Equal(Vector3.One, Root(far).LocalScale);
        Assert.True(fx.IsFxFinished);
    }

    [Fact]
    public void HideWave_RemovesEveryView_AndHandsNothingOn()
    {
        var a = _stage.Place(TestChanges.Create(new Point(1, 1)));
        var b = _stage.Place(TestChanges.Create(new Point(5, 5)));
        var close = _stage.Controller.CreateCloseFx();

        var effects = _stage.Controller.CreateFxFromUpdateData(close);
        foreach (var (change, effect) in effects)
        {
            _stage.Layers.CacheObjectsInField[change.Id].AddEffect(effect);
        }

        _stage.Settle("the hide ends");

        Assert.Empty(_stage.Layers.CacheObjectsInField);
        Assert.True(a.FieldObjectView is null && b.FieldObjectView is null);
        Assert.True(a.CurrentFx is FxHideField && b.CurrentFx is FxHideField, "the hide wave handed a piece on");
    }

    [Fact]
    public void ShuffledPieceAlreadyAtItsCell_IsHandedOnAtOnce_WhileTheOthersMove()
    {
        var staying = _stage.Place(TestChanges.Create(new Point(2, 2)));
        var moving = _stage.Place(TestChanges.Create(new Point(6, 6)));

        _stage.Play(EffectEnum.Shuffle, TestChanges.Move(new Point(2, 2), new Point(2, 2)).Of(staying.Id),
            TestChanges.Move(new Point(6, 6), new Point(1, 1)).Of(moving.Id));
        _stage.Frame();

        Assert.Null(staying.CurrentFx);
        Assert.IsType<FxShuffle>(moving.CurrentFx);
        Assert.Contains("board_shuffle", _stage.Heard);
        _stage.Settle("the shuffle ends");
        Assert.Equal(_stage.At(new Point(1, 1)), EffectStage.Flat(moving));
    }

    [Theory]
    [InlineData(3, false, null)]
    [InlineData(4, false, "cheerful_message_1_2")]
    [InlineData(7, false, "cheerful_message_2_2")]
    [InlineData(9, false, "cheerful_message_3_2")]
    [InlineData(12, false, "cheerful_message_4_2")]
    [InlineData(5, true, "boss_cheerful_message_1_2")]
    public void CheerAfterACascade_IsTieredByItsPower_WithTheBossPrefixInABossLevel(int power, bool isBoss, string? key) =>
        Assert.Equal(key, CheerfulKeys.ForMove(power, isBoss, new SecondVariant()));

    private Vexo.Board.View.Objects.FieldObjectData Data(Vexo.Board.Model.Changes.Change change) => _stage.Layers.CacheObjectsInField[change.Id];

    private Vexo.Engine.Scene.Transform Root(Vexo.Board.Model.Changes.Change change) => Data(change).GetRootTransform()!;

    /// <summary>Always draws variant 2.</summary>
    private sealed class SecondVariant : Random
    {
        public override int Next(int minValue, int maxValue) => 2;
    }
}

/*
 * Checks the timing and bookkeeping of mega bomb effects, first through FxMegaBomb.Timing alone
 * and then with bombs and targets on an EffectStage. Hit and Filed build the two kinds of target
 * change, one struck by a shot and one waiting with a source direction. A change counts as handed
 * on when its piece's CurrentFx no longer holds the bomb's effect. Tests that depend on shot times
 * set the static EffectRandom.Source before they play anything.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Fx;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Tests.Board.Kit;
using Xunit;

namespace Vexo.Tests.Board.Fx;

/// <summary>Mega bombs on real views, with the effects' random source pinned: the bomb at (0, 4).</summary>
public sealed class MegaBombEffectsTests : IDisposable
{
    private static readonly Point BombCell = new(0, 4);

    private readonly EffectStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The distances are zero, one cell, eight cells along a row, and eight along the diagonal:
    /// 1600 times the square root of 2 is about 2263.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(200f, true)]
    [InlineData(1600f, false)]
    [InlineData(1600f, true)]
    [InlineData(2263f, false)]
    [InlineData(2263f, true)]
    public void EveryShot_LandsBetween107And112Seconds_AndNoneIsFiredBefore018(float distance, bool highest)
    {
        EffectRandom.Source = new PinnedRandom(highest);

        var (speed, fire) = FxMegaBomb.Timing(distance);

        // Landing time is the firing time plus the flight time. At distance 0 there is no flight,
        // so the firing time itself must fall in the range.
        Assert.InRange(fire + (distance / speed), 1.07f, 1.12f);
        Assert.True(fire >= 0.18f, $"fired at {fire}");
    }

    [Fact]
    public void FarTarget_IsShotAt027_AndHandedOnWhenTheShotLandsAt107()
    {
        EffectRandom.Source = new PinnedRandom();
        var bomb = TestChanges.Destroy(BombCell, ObjectType.MegaBomb);
        // Eight cells from the bomb, or 1600 units. Fired at about 0.27 and landing at about 1.07,
        // the shot flies for 0.8 seconds, which is 2000 units a second.
        var target = Hit(new Point(8, 4));
        _stage.Place(bomb);
        var data = _stage.Place(target);

        var fx = _stage.Play(EffectEnum.Default, bomb, target);
        var fired = _stage.SecondsUntil(() => fx.AdditionalFxs?.OfType<MegaBombShotFxAnimation>().Any() ?? false);
        // SecondsUntil counts from its own call, so the time to the shot is added to get the
        // landing time since the start.
        var landed = fired + _stage.SecondsUntil(() => data.CurrentFx is null);

        Assert.InRange(fired, 0.26f, 0.29f);
        Assert.InRange(landed, 1.06f, 1.09f);
        _stage.Settle("the bomb hides");
        Assert.True(fx.IsFxFinished);
    }

    [Fact]
    public void WaitingChanges_AreCountedOnceWhenHandedOn_AndAViewlessTargetWhenItIsFired()
    {
        EffectRandom.Source = new PinnedRandom();
        var bomb = TestChanges.Destroy(BombCell, ObjectType.MegaBomb, score: 100);
        // The near target is shot last: the bomb hides half a second later, after its landing.
        var target = Hit(new Point(1, 4));
        var beside = Filed(new Point(1, 5), Direction.Down);
        var far = Filed(new Point(7, 7), Direction.Left);
        // Never placed, so it has no view to wait for and is missing from the placed array; it
        // shows up only in the effect's counters.
        var viewless = Hit(new Point(5, 1));
        _stage.Place(bomb);
        var placed = new[] { _stage.Place(target), _stage.Place(beside), _stage.Place(far) };

        var fx = (FxMegaBomb)_stage.Play(EffectEnum.Default, bomb, target, beside, far, viewless);
        var besideAt = _stage.SecondsUntil(() => placed[1].CurrentFx is null);
        // Read at the moment the neighbour is released and before Settle, which would release this
        // piece too. It shows that waiting changes go one after another, not all together.
        var farStillWaits = ReferenceEquals(placed[2].CurrentFx, fx);
        _stage.Settle("every change is handed on");

        Assert.InRange(besideAt, 1.05f, 1.15f);
        Assert.True(farStillWaits);
        Assert.All(placed, p => Assert.Null(p.CurrentFx));
        Assert.Empty(fx.AssociatedChanges);
        // Equal totals show that no change was lost or finished twice.
        Assert.Equal((6, 6, true), (fx.AllFxs, fx.FinishedFxs, fx.IsFxFinished));
    }

    [Theory]
    [InlineData(1, 0, EffectEnum.MegaBombMegaBombCombineHorizontal)]
    [InlineData(0, 1, EffectEnum.MegaBombMegaBombCombineVertical)]
    public void TwoMegaBombs_MergeByTheirLine_AndEndOneAndAHalfSecondsAfterTheirScore(int dx, int dy, EffectEnum merge)
    {
        var first = TestChanges.Destroy(new Point(4, 4), ObjectType.MegaBomb, score: 500);
        var second = TestChanges.Destroy(new Point(4 + dx, 4 + dy), ObjectType.MegaBomb);
        _stage.Place(first);
        _stage.Place(second);

        var fx = (FxMegaBombMegaBombInteraction)_stage.Play(EffectEnum.ComboMegaAndMega, first, second);
        _stage.Run(0.2f);
        // ToList keeps the types seen at 0.2 seconds, since the effect's own list can change as it
        // plays on.
        var merged = fx.AdditionalFxs!.Select(v => v.Type).ToList();
        // The result is dropped on purpose: this wait only moves the clock to the moment the score
        // is counted, from which the next one measures the 1.5 seconds.
        _stage.SecondsUntil(() => fx.AllFxs == 1 && fx.FinishedFxs == 1, 240);
        var ended = _stage.SecondsUntil(() => fx.IsFxFinished, 240);

        Assert.Contains(merge, merged);
        Assert.InRange(ended, 1.48f, 1.53f);
    }

    private static Change Hit(Point cell) => WithTag(TestChanges.Destroy(cell, score: 20), EffectEnum.SubEffectHit);

    private static Change Filed(Point cell, Direction from)
    {
        // Unlike a hit, this change has the Default effect and is told apart by the direction it
        // is reached from. The with expression replaces Source by a copy in which only that
        // direction differs.
        var change = WithTag(TestChanges.Destroy(cell), EffectEnum.Default);
        change.Source = change.Source with { SourceDirection = from };
        return change;
    }

    private static Change WithTag(Change change, EffectEnum type)
    {
        // The effect takes the change's own colour, so the colour must be set before the tag.
        change.ChangeEffect = new ChangeEffect(type, change.Color);
        return change;
    }
}

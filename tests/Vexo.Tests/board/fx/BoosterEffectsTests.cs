/*
 * Plays the booster effects on an EffectStage and checks at which second their sounds, conversions
 * and hand-ons come. A test places pieces for its changes, starts the effect with Play, steps the
 * stage frame by frame, and compares the times it noted with the expected ones. Timeline does the
 * measuring for most of them: it steps a fixed span and returns the first hearing of each sound
 * along with the first frame in which a condition held. Two tests close an effect early instead
 * and check that nothing is converted afterwards. xUnit creates a new instance for each case, so
 * no stage is shared between cases.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Fx;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Engine.Tweening;
using Vexo.Tests.Board.Kit;
using Xunit;

namespace Vexo.Tests.Board.Fx;

/// <summary>The booster scenes on real views and sounds, frame by frame at 60 frames a second.</summary>
public sealed class BoosterEffectsTests : IDisposable
{
    /// <summary>
    /// Turns a frame count into seconds. One frame is about 0.0167 s, so the tolerance of 0.02 used
    /// below allows a result to be one frame off.
    /// </summary>
    private const float Frame = 1f / 60f;

    private readonly EffectStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(1, true)]
    [InlineData(7, false)]
    public void Slingshot_IsMirroredOnTheLeftHalf_HitsAtOneSecond_AndEndsWithTheScore(int x, bool mirrored)
    {
        var target = TestChanges.Destroy(new Point(x, 4), score: 60);
        var data = _stage.Place(target);

        var fx = (FxBoosterSingleRemove)_stage.Play(EffectEnum.BoosterSingleRemove, target);
        // A piece is handed on when its CurrentFx becomes null. The window of 1.2 s is 72 frames,
        // enough to see the hand-on expected at 1 s; Settle then runs the rest before IsFxFinished
        // is read.
        var sounds = Timeline(() => data.CurrentFx is null, out var handedOn, 1.2f);
        _stage.Settle("the score pop-up ends");

        Assert.Equal(mirrored, fx.IsMirrored);
        Assert.Equal(0f, sounds["sling_selected"], 0.02f);
        Assert.Equal(1f, sounds["1st_match"], 0.02f);
        Assert.Equal(1f, handedOn, 0.02f);
        Assert.True(fx.IsFxFinished);
    }

    [Fact]
    public void Plus_HandsTheCentreOnAtFiring_FarPiecesATenthPerCellLater_AndViewlessOnesAtFiring()
    {
        var centre = TestChanges.Destroy(new Point(4, 4), score: 20);
        var far = TestChanges.Destroy(new Point(0, 4), score: 20);
        var viewless = TestChanges.Destroy(new Point(4, 8), score: 20);
        var placed = new[] { _stage.Place(centre), _stage.Place(far) };

        var fx = _stage.Play(EffectEnum.BoosterPlusRemove, centre, viewless, far);
        // This piece was never placed, so its data is fetched by id from the layer's cache after
        // Play has been called.
        var viewlessData = _stage.Layers.CacheObjectsInField[viewless.Id];
        var sounds = Timeline(() => placed[0].CurrentFx is null, out var centreAt, 0.9f);
        // Read at 0.9 s, between the firing at 0.775 s and the far piece's turn at 1.175 s, so a
        // true value shows that the piece did not wait for its distance of four cells.
        var viewlessFree = viewlessData.CurrentFx is null;
        // SecondsUntil counts from its own call, hence the 0.9 s already stepped is added. The far
        // piece is four cells from the centre: 0.775 + 4 * 0.1 = 1.175.
        var farAt = 0.9f + _stage.SecondsUntil(() => placed[1].CurrentFx is null);
        _stage.Settle("the pop-ups end");

        Assert.Equal(0.2f, sounds["star_burning"], 0.02f);
        Assert.Equal(0.775f, sounds["star_firing"], 0.02f);
        Assert.Equal(0.775f, centreAt, 0.02f);
        Assert.True(viewlessFree);
        Assert.Equal(1.175f, farAt, 0.02f);
        Assert.True(fx.IsFxFinished);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void Plus_IsDoneOnceAllPopUpsButOneHaveEnded_EvenWithASingleChange(int count)
    {
        // Spreads the pieces alternately to both sides of the centre: for a count of 5 the offsets
        // are 0, -1, 1, -2, 2, which gives the rows 4, 3, 5, 2, 6. No two changes share a cell.
        var changes = Enumerable.Range(0, count).Select(i => (Change)TestChanges.Destroy(new Point(4, 4 + (i % 2 == 0 ? i / 2 : -(i + 1) / 2)), score: 20)).ToArray();
        foreach (var change in changes)
        {
            _stage.Place(change);
        }

        var fx = (FxBoosterPlusRemove)_stage.Play(EffectEnum.BoosterPlusRemove, changes);
        _stage.Settle("the star burns out");

        Assert.True(fx.IsFxFinished);
        // The finished count may run past AllFxs, so this compares with at least rather than with
        // equality.
        Assert.True(fx.FinishedFxs >= fx.AllFxs);
    }

    [Fact]
    public void Kicker_KicksAtOneAndAHalf_ConvertsAt17_AndReturnsItsViewOnce()
    {
        var piece = TestChanges.Conversion(new Point(4, 4), ConvertType.Basic, to: ObjectType.MegaBomb);
        var data = _stage.Place(piece);
        var view = data.FieldObjectView;

        var fx = (FxBoosterCreateMegaBomb)_stage.Play(EffectEnum.BoosterCreateMegaBomb, piece);
        // The effect is stepped once before MainEffect is read and its removal is listened to.
        // That frame is not part of Timeline's clock, so the times below may come out one frame
        // early, which the tolerance covers.
        _stage.Frame();
        var removed = 0;
        fx.MainEffect!.OnRemoveCallback += () => removed++;
        // The conversion is recognised by a tween starting on the piece's root transform. The 2 s
        // window reaches past the expected 1.7 s.
        var sounds = Timeline(() => Tweens.IsTweening(data.GetRootTransform()!), out var convertedAt, 2f);
        _stage.Settle("the kicker flies out");

        Assert.Equal(0f, sounds["harlo_flying_up"], 0.02f);
        Assert.Equal(1.5f, sounds["harlo_kick_mega"], 0.02f);
        Assert.Equal(1.7f, sounds["harlo_flying_out"], 0.02f);
        Assert.Equal(1.7f, convertedAt, 0.02f);
        Assert.Equal((true, 1), (fx.IsFxFinished, removed));
        // A different view object shows that the conversion replaced the piece's view; the closed
        // kicker below must keep the same one.
        Assert.NotSame(view, data.FieldObjectView);
    }

    [Fact]
    public void Kicker_ClosedBeforeTheKick_ReturnsItsViewOnce_AndConvertsNothing()
    {
        var piece = TestChanges.Conversion(new Point(4, 4), ConvertType.Basic, to: ObjectType.MegaBomb);
        var data = _stage.Place(piece);
        var view = data.FieldObjectView;
        var fx = (FxBoosterCreateMegaBomb)_stage.Play(EffectEnum.BoosterCreateMegaBomb, piece);
        _stage.Frame();
        var removed = 0;
        fx.MainEffect!.OnRemoveCallback += () => removed++;
        // Stops roughly half a second in, well before the kick at 1.5 s.
        _stage.Run(0.5f);

        fx.FinalizeFx(true);
        // Runs past the moments at which the kick and the conversion would have come, so that a
        // callback left behind would show as a second removal or a changed view.
        _stage.Run(2.5f);

        Assert.Equal((true, 1), (fx.IsRecycled, removed));
        Assert.Same(view, data.FieldObjectView);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void ThreeBombs_LeaveTheBirdsAtOne_PeakAt15_AndLandAt2_ExtrasChangeInPlace(int count)
    {
        // The first three kinds are carried by the birds. The fourth is used only when count is 4
        // and is the extra that changes in its own cell.
        ObjectType[] kinds = [ObjectType.AreaBomb, ObjectType.LineHorizontalBomb, ObjectType.TargetBomb, ObjectType.AreaBomb];
        var changes = Enumerable.Range(0, count)
            .Select(i => (Change)Bomb(new Point(1 + (2 * i), 2), kinds[i])).ToArray();
        var placed = changes.Select(c => _stage.Place(c)).ToArray();
        var views = placed.Select(p => p.FieldObjectView).ToArray();

        var fx = (FxBoosterCreateThreeBombs)_stage.Play(EffectEnum.BoosterCreateAreaLineTargetBomb, changes);
        // The additional frame puts the reading just after the birds let go at 1 s, when the
        // flights are already listed in Sequences.
        _stage.Run(1f + Frame);
        var flying = fx.Sequences.Count;
        // The count is tested first because placed[3] does not exist with three changes.
        var extraShrinks = count > 3 && Tweens.IsTweening(placed[3].GetRootTransform()!);
        var startY = fx.Sequences[0].LocalPosition.Y;
        _stage.Run(0.5f);
        // Half a second into a flight of one second is its middle, where the height is compared
        // with the one at launch.
        var apexY = fx.Sequences[0].LocalPosition.Y;
        // Timed from about 1.5 s, so a landing at 2 s reads as 0.5. The tolerance is 0.03 because
        // of the frame added above.
        var sounds = Timeline(() => fx.Sequences.Count == 0, out var landedAt, 0.6f);
        _stage.Settle("the bombs land");

        Assert.Equal(3, flying);
        Assert.Equal(count > 3, extraShrinks);
        Assert.True(apexY > startY + 300f, $"apex {apexY} from {startY}");
        Assert.Equal(0.5f, landedAt, 0.03f);
        Assert.Equal(0.5f, sounds["special_elements_hit_board"], 0.03f);
        Assert.All(Enumerable.Range(0, count), i => Assert.NotSame(views[i], placed[i].FieldObjectView));
        Assert.True(fx.IsFxFinished);
    }

    [Fact]
    public void ThreeBombs_ClosedMidFlight_LandAtOnce_AndConvertNothing()
    {
        var changes = Enumerable.Range(0, 3).Select(i => (Change)Bomb(new Point(2 + i, 6), ObjectType.AreaBomb)).ToArray();
        var placed = changes.Select(c => _stage.Place(c)).ToArray();
        var views = placed.Select(p => p.FieldObjectView).ToArray();
        var fx = (FxBoosterCreateThreeBombs)_stage.Play(EffectEnum.BoosterCreateAreaLineTargetBomb, changes);
        // Between the launch at 1 s and the landing at 2 s, so the bombs are in the air when the
        // effect is closed.
        _stage.Run(1.3f);

        fx.FinalizeFx(true);
        // Goes on to about 2.8 s, past the time of the regular landing, to catch a conversion that
        // still happens after closing.
        _stage.Run(1.5f);

        Assert.Empty(fx.Sequences);
        Assert.True(fx.IsRecycled);
        Assert.All(Enumerable.Range(0, 3), i => Assert.Same(views[i], placed[i].FieldObjectView));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ChangeColor_ChangesTheNearestAt14WithABurst_AndTheOthersBetween16And19(bool highest)
    {
        // Must be set before Play, so that the effect draws from it. The flag selects the end of
        // the range: the other piece changes at 1.6 s with false and at 1.9 s with true.
        EffectRandom.Source = new PinnedRandom(highest);
        var near = TestChanges.Conversion(new Point(4, 4), ConvertType.Basic);
        var other = TestChanges.Conversion(new Point(0, 0), ConvertType.Basic);
        var nearData = _stage.Place(near);
        var otherData = _stage.Place(other);

        // The piece that changes later is passed first, so the order of the list cannot be what
        // makes the nearest one go first.
        var fx = _stage.Play(EffectEnum.BoosterChangeColor, other, near);
        var sounds = Timeline(() => Tweens.IsTweening(nearData.GetRootTransform()!), out var nearAt, 1.5f);
        // Looked up at 1.5 s, a tenth after the near piece changed. A missing list counts as no
        // burst.
        var burst = fx.AdditionalFxs?.Any(v => v.Type == EffectEnum.BoosterChangeColorParticles) ?? false;
        var otherAt = 1.5f + _stage.SecondsUntil(() => Tweens.IsTweening(otherData.GetRootTransform()!));
        _stage.Settle("the changer flies out", 900);

        Assert.Equal(1.4f, nearAt, 0.02f);
        Assert.True(burst);
        Assert.Equal(highest ? 1.9f : 1.6f, otherAt, 0.02f);
        Assert.Equal(1.4f, sounds["saffa_put_down_flower"], 0.02f);
        Assert.Equal(1.4f, sounds["elements_changing"], 0.02f);
        Assert.Equal(0f, sounds["saffa_flying_in"], 0.02f);
        Assert.True(fx.IsFxFinished);
    }

    private static Conversion Bomb(Point cell, ObjectType kind)
    {
        var conversion = TestChanges.Conversion(cell, ConvertType.Basic, to: kind);
        conversion.ToColor = ObjectColor.Red;
        return conversion;
    }

    /// <summary>Steps the seconds, noting when each sound is first heard and when the condition first holds.</summary>
    private Dictionary<string, float> Timeline(Func<bool> condition, out float heldAt, float seconds)
    {
        var heard = new Dictionary<string, float>();
        // NaN means that the condition has not held yet. If it never does, NaN goes back to the
        // caller, and a comparison with any expected time fails.
        heldAt = float.NaN;
        // Rounded, not cut off, because a product such as 0.9 * 60 may fall just below 54 in
        // single precision and would lose a frame.
        var frames = (int)MathF.Round(seconds * 60f);
        // Sounds already played before the first step are entered at time 0; this is how the
        // expected 0 s entries arise.
        Note(heard, 0f);
        for (var frame = 1; frame <= frames; frame++)
        {
            _stage.Frame();
            Note(heard, frame * Frame);
            // Only the first frame that satisfies the condition is kept. Stepping continues to the
            // end of the window, so later sounds are still noted and every call takes the full
            // time.
            if (float.IsNaN(heldAt) && condition())
            {
                heldAt = frame * Frame;
            }
        }

        return heard;
    }

    /// <summary>
    /// TryAdd keeps the earliest time of a name, so a sound that stays in Heard or is played again
    /// does not move its entry.
    /// </summary>
    private void Note(Dictionary<string, float> heard, float at)
    {
        foreach (var name in _stage.Heard)
        {
            heard.TryAdd(name, at);
        }
    }
}

/*
 * Checks target bomb flights at two levels: a single flying view driven directly through Flight,
 * and whole single or combo effects played on the stage with a bomb change followed by its
 * targets. Most checks are about timing, so they step frames until a state changes and measure the
 * seconds taken. The others compare jump positions, scales, warnings and the moment a target's
 * CurrentFx is released. Each test has its own stage, which xUnit disposes of afterwards.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Fx;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Configs;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Tests.Board.Kit;
using Xunit;

namespace Vexo.Tests.Board.Fx;

/// <summary>Target bombs and their flights on real views: the bomb at (4, 4), cells of 200 units.</summary>
public sealed class TargetBombEffectsTests : IDisposable
{
    private static readonly Point BombCell = new(4, 4);

    private readonly EffectStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The cases mark the border of the rule: the bomb's own cell and cells one step away along a
    /// side count, while the diagonal (1, 1) and the cell two steps away (2, 0) do not.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, true)]
    [InlineData(0, -1, true)]
    [InlineData(1, 1, false)]
    [InlineData(2, 0, false)]
    public void TargetInItsOwnCellOrASideNeighbour_MakesADetour(int dx, int dy, bool detour) =>
        Assert.Equal(detour, FxTargetBombExplosionBase.IsSelfExplosion(BombCell, BombCell + new Point(dx, dy)));

    /// <summary>
    /// The second value is the length of the first leg in seconds, checked to within 0.02, which is
    /// little more than one frame at 60 frames a second.
    /// </summary>
    [Theory]
    [InlineData(false, 0.714f)]
    [InlineData(true, 0.476f)]
    public void FlightLeg_LastsItsShareOfASecondAtItsSpeed_AndADetourGoes300UnitsTowardTheMiddle(bool selfExplosion, float legSeconds)
    {
        var start = new Vector3(_stage.At(new Point(1, 1)), 0f);
        var target = new Vector3(_stage.At(new Point(6, 6)), 0f);
        var flight = Flight(start, target, selfExplosion, [], out var landings);

        // Fly stays false while the bomb prepares and jumps, so this measures the preparation.
        // Source and target are read only once it turns true, when the first leg has begun.
        var prepared = _stage.SecondsUntil(() => flight.Fly);
        var source = flight.SourcePosition;
        var firstTarget = flight.TargetPosition;
        // A direct flight ends its leg when Fly turns false, a detour when the target position
        // switches to the real target. Without the first condition the detour case would time more
        // than one leg.
        var leg = _stage.SecondsUntil(() => flight.TargetPosition != firstTarget || !flight.Fly);

        Assert.InRange(prepared, 0.3f, 0.6f);
        Assert.InRange(leg, legSeconds - 0.02f, legSeconds + 0.02f);
        if (selfExplosion)
        {
            // Measured from where the bomb stood before its jump, toward the board's middle (its cells lie around 0).
            var detour = start + (Vector3.Normalize(-start) * 300f);
            Assert.True(Vector3.Distance(detour, firstTarget) < 0.01f, $"{firstTarget} for {detour} (from {source})");
        }

        // One more second lets a detour fly its second leg. Exactly one landing means that
        // reaching the detour point does not call the finished callback.
        _stage.Run(1f);
        Assert.Equal(1, landings());
        Assert.True(Vector2.Distance(EffectStage.Flat(flight.Transform.LocalPosition), EffectStage.Flat(target)) < 1f);
    }

    [Fact]
    public void Trail_StaysHalfASecondAfterTheFlight()
    {
        // The trail is built from the effect definitions passed to the flight, so this test takes
        // the bomb's real ones, where the timing test passes an empty array.
        var defs = BombData().Config!.GetAdditionalFxs(ChangeEffectType.Destroy)!.EffectsDefs;
        var flight = Flight(new Vector3(_stage.At(new Point(0, 0)), 0f), new Vector3(_stage.At(new Point(3, 0)), 0f), false, defs, out var landings);
        // The trail does not exist when the flight starts, so the test waits for it and keeps a
        // reference that stays usable after the landing.
        _stage.SecondsUntil(() => flight.Trail is not null);
        var trail = flight.Trail!;

        // Waiting for the landing first makes the next measurement start at zero there, so it
        // covers only the time the trail outlives the flight.
        _stage.SecondsUntil(() => landings() == 1);
        var gone = _stage.SecondsUntil(() => trail.IsRemoved);

        Assert.InRange(gone, 0.48f, 0.53f);
    }

    [Fact]
    public void TwoTargetBombsWithFourTargets_JumpSideBySideACellUp_AndEachTargetIsHandedOnWhenItsOwnBombLands()
    {
        var bomb = Bomb(EffectEnum.ComboTargetAndTarget);
        // Order matters: flight n is later compared with the data of target n.
        var targets = new[] { new Point(0, 0), new Point(8, 8), new Point(8, 0), new Point(2, 7) }.Select(c => TestChanges.Sync(c)).ToArray();
        _stage.Place(bomb);
        var datas = targets.Select(t => _stage.Place(t)).ToArray();

        var fx = (FxTargetBombExplosionCombo)_stage.Play(EffectEnum.ComboTargetAndTarget, [bomb, .. targets]);
        _stage.Frame();
        var origin = new Vector3(_stage.At(BombCell), 0f);
        // Jump positions are taken relative to the bomb's cell. Flight n is expected at 250 * (n -
        // 1) sideways, giving -250, 0, 250 and 500, and 200 units, one cell, up.
        var jumps = fx.Flights.Select(f => f.JumpPosition - origin).ToList();
        var mismatches = 0;
        for (var i = 0; i < 180 && !fx.IsFxFinished; i++)
        {
            _stage.Frame();
            // In each frame a flight must be removed exactly when its target has no current
            // effect. A target released too early, or held until the whole combo ends, adds to the
            // count.
            mismatches += fx.Flights.Where((f, n) => f.IsRemoved != (datas[n].CurrentFx is null)).Count();
        }

        Assert.Equal([-250f, 0f, 250f, 500f], jumps.Select(j => j.X));
        Assert.All(jumps, j => Assert.Equal(200f, j.Y));
        Assert.Equal(0, mismatches);
        _stage.Settle("every target is handed on");
        Assert.All(datas, d => Assert.Null(d.CurrentFx));
    }

    [Fact]
    public void TargetAndVerticalLine_FliesTheHorizontalCombosBomb_PopsItIn_AndPlaysTheVerticalLineWhereItLands()
    {
        var bomb = Bomb(EffectEnum.ComboTargetAndLineVertical);
        var target = TestChanges.Sync(new Point(7, 1));
        _stage.Place(bomb);
        _stage.Place(target);

        var fx = (FxTargetBombExplosionCombo)_stage.Play(EffectEnum.ComboTargetAndLineVertical, bomb, target);
        _stage.Frame();
        var flight = Assert.Single(fx.Flights);
        // Seen from the second frame on.
        var scales = new List<float>();
        // Sample i belongs to frame i + 2, hence the + 2 in the check of the peak: frames 17 to 19
        // are samples 15 to 17. The 28 samples reach past the overshoot, so the last one has to be
        // back at scale 1.
        for (var i = 0; i < 28; i++)
        {
            scales.Add(flight.Transform.LocalScale.X);
            _stage.Frame();
        }

        _stage.Settle("the bomb lands");

        Assert.Equal(EffectEnum.ComboTargetAndLineHorizontal, flight.Type);
        Assert.InRange(scales[0], 0f, 0.14f);
        Assert.InRange(scales.Max(), 1.17f, 1.2f);
        Assert.InRange(scales.IndexOf(scales.Max()) + 2, 17, 19);
        Assert.Equal(1f, scales[^1], 3);
        // The filter accepts either line direction, so a horizontal line played beside or instead
        // of the vertical one would fail here or in the next check.
        var line = Assert.Single(fx.AdditionalFxs!, v => v.Type is EffectEnum.LineBombHorizontal or EffectEnum.LineBombVertical);
        Assert.Equal(EffectEnum.LineBombVertical, line.Type);
        Assert.Equal(_stage.At(target.Position), EffectStage.Flat(line.Transform.LocalPosition));
    }

    [Fact]
    public void ComboWhoseChangeWaitsOnNoTarget_WarnsAndPlaysItAtOnce_SoThatItEnds()
    {
        var bomb = Bomb(EffectEnum.ComboTargetAndTarget);
        var target = TestChanges.Sync(new Point(1, 1));
        // No bomb flies to this destroyed piece, so no landing would ever release it.
        var stray = TestChanges.Destroy(new Point(6, 6));
        _stage.Place(bomb);
        _stage.Place(target);
        var strayData = _stage.Place(stray);
        using var log = new LogCapture();

        var fx = _stage.Play(EffectEnum.ComboTargetAndTarget, bomb, target, stray);
        _stage.Frame();
        // This is read after one frame, before settling, because once the combo has ended it could
        // not tell an immediate release from a late one.
        var playedAtOnce = strayData.CurrentFx is null;
        _stage.Settle("the combo ends");

        Assert.True(playedAtOnce);
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("no bomb flies to", StringComparison.Ordinal));
        Assert.True(fx.IsFxFinished);
    }

    [Fact]
    public void SingleTargetBombWithTooFewDestroyEffects_WarnsOnce_AndStillFliesAndLands()
    {
        var bomb = TestChanges.Destroy(BombCell, ObjectType.TargetBomb);
        var target = TestChanges.Sync(new Point(0, 8));
        var config = _stage.Place(bomb).Config!;
        // Only the first destroy effect is kept. Init runs after the list is replaced and before
        // the bomb is played, so that the effect looks up the shortened list.
        var trail = config.GetAdditionalFxs(ChangeEffectType.Destroy)!.EffectsDefs[0];
        config.FoAdditionalFxs = [new FieldObjectViewAdditionalFxs { Type = ChangeEffectType.Destroy, EffectsDefs = [trail] }];
        config.Init();
        var data = _stage.Place(target);
        using var log = new LogCapture();

        var fx = (FxTargetBombExplosionSingle)_stage.Play(EffectEnum.Default, bomb, target);
        _stage.Settle("the bomb lands");

        Assert.Single(log.Messages(LogLevel.Warning));
        Assert.NotNull(fx.Explosion);
        Assert.Null(data.CurrentFx);
        Assert.True(fx.IsFxFinished);
    }

    /// <summary>
    /// A destroy change for the bomb that carries the combo as its change effect, in the bomb's own
    /// colour.
    /// </summary>
    private static Destroy Bomb(EffectEnum combo)
    {
        var bomb = TestChanges.Destroy(BombCell, ObjectType.TargetBomb);
        bomb.ChangeEffect = new ChangeEffect(combo, bomb.Color);
        return bomb;
    }

    /// <summary>
    /// Places a bomb at (8, 8) only to reach its configuration; the flight itself does not use this
    /// piece.
    /// </summary>
    private FieldObjectData BombData() => _stage.Place(TestChanges.Destroy(new Point(8, 8), ObjectType.TargetBomb));

    /// <summary>A flying bomb from the collection, placed and played; the function tells how often it has landed.</summary>
    private TargetBombFxView Flight(Vector3 start, Vector3 target, bool selfExplosion, FieldObjectFxDef[] defs, out Func<int> landings)
    {
        // The view is put on its layer, positioned and given its callback before Init and Play, so
        // the flight begins from the right place and no landing is missed. Its jump goes 100 units
        // up from the start. The count lives in a local that both lambdas capture, since an out
        // parameter cannot be captured, so the caller reads the current number at any time.
        var flight = FxBase.CreateCollectionEffect<TargetBombFxView>(EffectEnum.ComboTargetAndTarget, ObjectColor.Red)!;
        _stage.Layers.ReplaceToFxLayer(flight.Transform, 1);
        flight.Transform.LocalPosition = start;
        var count = 0;
        flight.FinishedCallback = () => count++;
        flight.Init(defs, start + new Vector3(0f, 100f, 0f), target, selfExplosion);
        flight.Play();
        landings = () => count;
        return flight;
    }
}

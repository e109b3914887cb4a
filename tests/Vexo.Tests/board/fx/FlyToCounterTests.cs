/*
 * Checks the flight of collected pieces to their goal counters, first the flying view alone and
 * then the helper TryRunFlyToUi of FxEffectBase. The helper asks the stage's Goals function where
 * a kind and colour is counted, and starts a flight only if there is a place. Probe makes that
 * helper callable from an effect with no steps of its own, and TintedFlight records the colour
 * that reaches the view. FlightConfig ties the two together by offering a TintedFlight as the
 * Collect effect of a piece.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Fx;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Configs;
using Vexo.Board.View.Coordinates;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Engine.Scene;
using Vexo.Tests.Board.Kit;
using Xunit;

namespace Vexo.Tests.Board.Fx;

/// <summary>Collected pieces flying to their goal counters.</summary>
public sealed class FlyToCounterTests : IDisposable
{
    private readonly EffectStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void FlightByDistance_Of750Units_LastsHalfASecond_ReportsArrivalATenthEarly_AndEndsOnce()
    {
        var view = new SceneObject("flight").AddComponent<DefaultFlyToUi>();
        // The time follows from the distance: 750 units in 0.5 s is 1500 units a second. With the
        // offset of 0.1 s, the arrival is reported at 0.4 s.
        view.DurationDependsOnDistance = true;
        view.HitUiTimeOffset = 0.1f;
        var (hits, ends) = (new List<int>(), new List<int>());
        // Declared outside the loop because both callbacks capture it; each of them records the
        // frame being stepped when it is called.
        var frame = 0;
        view.Play();

        view.FlyToUi(new Vector3(0f, 750f, 0f), () => ends.Add(frame), () => hits.Add(frame));
        // Forty frames go ten beyond the end at the 30th, so a second report of the arrival or the
        // end would be caught.
        for (frame = 1; frame <= 40; frame++)
        {
            _stage.Host.Step();
        }

        Assert.Equal(0.5f, view.Duration, 4);
        // Once, as the flight passes 0.4 s (the 24th frame sums to just over it in single precision), and once in
        // the frame that uses the half second up (the 30th).
        Assert.InRange(Assert.Single(hits), 24, 25);
        Assert.Equal([30], ends);
    }

    [Fact]
    public void ConvertedPiece_IsCountedAsTheKindItWas_AndItsFlightTakesTheNewColour()
    {
        var asked = new List<(ObjectType, ObjectColor)>();
        // Gives a target for whatever is asked and keeps the question, so the test can tell which
        // kind and colour the effect looked up.
        _stage.Environment.Goals = (type, color) =>
        {
            asked.Add((type, color));
            return new VisualQuestPosition(new Vector3(0f, 1200f, 0f), ChangeEffectType.Collect);
        };
        var conversion = TestChanges.Conversion(new Point(2, 2), ConvertType.Basic, from: ObjectType.BaseRegular, to: ObjectType.AreaBomb);
        // Old and new colour differ on purpose: the goal must be asked about the blue piece that
        // was there, while the flight must be tinted pink.
        conversion.FromColor = ObjectColor.Blue;
        conversion.Color = ObjectColor.Pink;
        var piece = _stage.Place(conversion);
        // Replaces the configuration of the placed piece before the flight starts, so that a
        // TintedFlight is what flies.
        piece.Config = FlightConfig(out var template);
        var probe = _stage.PlayAs<Probe>(conversion);
        _stage.Frame();

        var started = probe.TryRunFlyToUi(conversion);
        _stage.Frame();

        Assert.True(started);
        // The flight is added to what the effect waits for; in the next test, without a goal, the
        // number stays 0.
        Assert.Equal(1, probe.AllFxs);
        Assert.Equal([(ObjectType.BaseRegular, ObjectColor.Blue)], asked);
        var flying = Assert.Single(probe.AdditionalFxs!.OfType<TintedFlight>());
        Assert.Equal(ObjectColor.Pink, flying.Tint);
        Assert.True(flying.Started);
    }

    [Fact]
    public void PieceNoGoalCounts_DoesNotFly_AndTheEffectWaitsForNothingMore()
    {
        // No Goals function is set in this test, and the piece is expected to find no counter.
        var destroy = TestChanges.Destroy(new Point(2, 2));
        _stage.Place(destroy);
        var probe = _stage.PlayAs<Probe>(destroy);
        _stage.Frame();

        Assert.False(probe.TryRunFlyToUi(destroy));
        Assert.Equal(0, probe.AllFxs);
    }

    /// <summary>A configuration whose collected pieces fly as a view that records its tint.</summary>
    private static FieldObjectViewConfig FlightConfig(out TintedFlight template)
    {
        var node = new SceneObject("tinted flight");
        node.SetActive(false);
        template = node.AddComponent<TintedFlight>();
        template.DurationDependsOnDistance = true;
        var config = new FieldObjectViewConfig
        {
            FoAdditionalFxs = [new FieldObjectViewAdditionalFxs { Type = ChangeEffectType.Collect, EffectsDefs = [new FieldObjectFxDef { FxView = template }] }],
        };
        // Called once the list of effects is filled, so that the Collect entry can be found.
        config.Init();
        return config;
    }

    /// <summary>A multi-stage effect that does nothing on its own, for calling the helpers.</summary>
    private sealed class Probe : FxEffectBase
    {
        /// <summary>
        /// The probe ends only through this call, as its other steps are empty.
        /// </summary>
        public override void OnAllEffectsEnd() => Finish();

        protected override void PrepearToStart()
        {
        }

        protected override void Execute()
        {
        }
    }
}

/// <summary>A flight that records the colour it is given.</summary>
internal sealed class TintedFlight : DefaultFlyToUi
{
    /// <summary>
    /// Holds the last colour given; before that it is the default value of the enum.
    /// </summary>
    public ObjectColor Tint { get; private set; }

    /// <summary>
    /// Does not call the base method, so the colour is only recorded.
    /// </summary>
    public override void SetCustomColor(ObjectColor color) => Tint = color;
}

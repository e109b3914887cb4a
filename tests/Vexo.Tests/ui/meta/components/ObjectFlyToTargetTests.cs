/*
 * Checks the anchor that flies a coin to the gold counter and reports its value on arrival. The
 * constructor places a real resource bar and points the anchor at its gold icon; a test then
 * starts a flight with FlyFrom, steps the host in fixed small frames, and looks at the anchor's
 * children and the list of arrived values. A flight ends with one report and a destroyed flying
 * object.
 */
using System.Numerics;
using Vexo.App.Names;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Scene;
using Vexo.Engine.Tweening;
using Vexo.Engine.Ui;
using Vexo.Ui.Meta.Components;
using Vexo.Ui.Meta.Components.Templates;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.Ui.Meta.Components;

/// <summary>Coins flown to the resource bar's gold counter by the anchor beside it, on the application's canvas.</summary>
public sealed class ObjectFlyToTargetTests : IDisposable
{
    /// <summary>
    /// A power of two is exact in binary, so the frames add up without drift: the anchor's 0.5
    /// seconds are 64 frames.
    /// </summary>
    private const float Frame = 1f / 128f;
    private readonly MetaStage _stage = new();
    private readonly ObjectFlyToTarget _anchor;
    private readonly SceneObject _coin;
    private readonly List<int> _arrived = new();

    public ObjectFlyToTargetTests()
    {
        var screen = _stage.Layer(ViewLayers.ScreenLayer).Transform;
        var bar = _stage.Place<ResourcesBar>(GuiComponentsTemplates.ResourcesBar, screen);
        _coin = UiKit.Rect("Coin", screen, new Vector2(0, -300), new Vector2(40, 40)).SceneObject;
        var anchor = UiKit.Rect("Coins", screen, Vector2.Zero, Vector2.Zero).SceneObject;
        // Inactive until its fields are assigned, so the anchor does not become active without a
        // blueprint or target.
        anchor.SetActive(false);
        _anchor = anchor.AddComponent<ObjectFlyToTarget>();
        (_anchor.ObjectBlueprint, _anchor.Target, _anchor.Time, _anchor.MaxTime) = (_coin, bar.GoldBar!.Icon!.RectTransform, 0.5f, 1f);
        anchor.SetActive(true);
        _stage.Host.Step();
    }

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// An ease given with the call wins; Unset falls back to the anchor's. It is settled when the
    /// flight starts, so no frame is needed.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, Ease.Unset, Ease.Linear)]
    [InlineData(Ease.InQuad, Ease.Unset, Ease.InQuad)]
    [InlineData(Ease.InQuad, Ease.OutBack, Ease.OutBack)]
    public void TheUnsetEase_IsTheAnchors(Ease anchorEase, Ease given, Ease expected)
    {
        _anchor.Ease = anchorEase;
        var flight = new LinearFly<int>();

        _anchor.FlyFrom(CoinStart(100f), new Vector2(40, 40), flight, _arrived.Add, 1, given);

        Assert.Equal(expected, flight.Ease);
    }

    /// <summary>
    /// After 60 frames, about 0.47 seconds, nothing may have arrived; after 68, about 0.53, the
    /// value must be there. Another second shows that it is not reported again. The blueprint
    /// survives because a copy flew.
    /// </summary>
    [Fact]
    public void AHudCoin_ArrivesAfterTheAnchorsTimeInRealTimeWhilePaused_AndReportsOnce()
    {
        Pauser.IsPaused = true;

        _anchor.FlyFrom(CoinStart(100f), new Vector2(40, 40), new MapHudCoinFly<int>(), _arrived.Add, 7);
        var copy = Assert.Single(Flying());
        Assert.NotSame(_coin, copy);
        Step(60);
        Assert.Empty(_arrived);
        Step(8);

        Assert.Equal([7], _arrived);
        Assert.True(copy.IsDestroyed);
        Assert.False(_coin.IsDestroyed);
        Step(128);
        Assert.Equal([7], _arrived);
    }

    /// <summary>
    /// Without copying, the blueprint is moved under the anchor and destroyed on arrival. Nothing
    /// is left to fly afterwards, so a second call throws.
    /// </summary>
    [Fact]
    public void WithoutInstantiating_TheBlueprintItselfFlies_Once()
    {
        _anchor.UseInstantiate = false;

        _anchor.FlyFrom(CoinStart(100f), new Vector2(40, 40), new LinearFly<int>(), _arrived.Add, 1);
        Assert.Same(_coin, Assert.Single(Flying()));
        Step(70);

        Assert.Equal([1], _arrived);
        Assert.True(_coin.IsDestroyed);
        Assert.Throws<InvalidOperationException>(() =>
            _anchor.FlyFrom(CoinStart(100f), new Vector2(40, 40), new LinearFly<int>(), _arrived.Add, 2));
    }

    /// <summary>
    /// The anchor is destroyed after 20 frames, about 0.16 seconds into the flight. Its callback
    /// must then stay silent, even long after the arrival time.
    /// </summary>
    [Fact]
    public void AnAnchorDestroyedMidFlight_ReportsNothing()
    {
        _anchor.FlyFrom(CoinStart(100f), new Vector2(40, 40), new MapHudCoinFly<int>(), _arrived.Add, 3);
        Step(20);

        EngineObject.Destroy(_anchor.SceneObject);
        Step(128);

        Assert.Empty(_arrived);
    }

    /// <summary>The screen point (a canvas's world point) that many units below the target.</summary>
    private Vector2 CoinStart(float distance)
    {
        var target = _anchor.Target!.Position;
        return new Vector2(target.X, target.Y - distance);
    }

    /// <summary>
    /// Flying objects are children of the anchor; those already destroyed are left out.
    /// </summary>
    private IEnumerable<SceneObject> Flying() =>
        _anchor.Transform.Children.Select(c => c.SceneObject).Where(o => !o.IsDestroyed);

    private void Step(int frames) => _stage.Host.Step(frames, Frame);
}

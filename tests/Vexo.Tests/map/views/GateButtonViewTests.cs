/*
 * Tests the gate button of a real terrain: its medal counter, its taps and its opening animation.
 * The constructor takes the gate from the terrain, gives it a goods model and a signal that
 * records stage numbers, and points the camera at it. Taps go through the screen position of the
 * arch, so they depend on that camera placement. Init has to give the gate its stage before the
 * medals or the signal mean anything.
 */
using System.Numerics;
using Vexo.Engine.Animation;
using Vexo.Engine.Scene;
using Vexo.Map.Views;
using Vexo.Net.Messages;
using Vexo.Player.Models;
using Vexo.Signals.Map;

namespace Vexo.Tests.Map.Views;

/// <summary>The first stage's gate of the map content's terrain, looked at and tapped through the map camera.</summary>
public sealed class GateButtonViewTests : IDisposable
{
    private readonly MapStage _stage = new();
    private readonly GateButtonView _gate;
    private readonly List<int> _tapped = new();

    public GateButtonViewTests()
    {
        var terrain = _stage.Factory.CreateMapTerrainView(new SceneObject("Screen").Transform)!;
        _gate = terrain.GetPerStageObjects(0).GateButtonView!;
        // Medals are listed in stage order starting at stage 1, so stage 2 reads the second entry
        // and needs 7.
        _gate.GoodsModel = new GoodsModel { EpisodeSettings = [new EpisodeSettingsDto { Medals = 0 }, new EpisodeSettingsDto { Medals = 7 }] };
        _gate.ClickGateSignal = new ClickGateSignal();
        _gate.ClickGateSignal.AddListener(_tapped.Add);
        _stage.LookAt(_gate.Transform.Position + new Vector3(0f, 0.7f, 0f), 9f);
        _stage.Host.Step();
    }

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Reads the state on the animator's first layer and turns it into a name, with "other" for
    /// states such as a running press or opening.
    /// </summary>
    private string State => _gate.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0) is var info && info.IsName(GateButtonView.OpenedState)
        ? GateButtonView.OpenedState
        : info.IsName(GateButtonView.ClosedState) ? GateButtonView.ClosedState : "other";

    /// <summary>
    /// The target is a point 0.7 above the arch's origin, in the arch's own space, so the tap
    /// follows the gate wherever the terrain puts it.
    /// </summary>
    private void Tap() => _stage.Click(_stage.ScreenOf(_gate.Transform.Find("Content/Arch")!.TransformPoint(new Vector3(0f, 0.7f, 0f))));

    [Fact]
    public void Init_OnlyTheFirstTime_SetsTheStageAndItsMedals()
    {
        _gate.Init(2);
        // The second call must change nothing: the stage stays 2 and the counter stays at its 7
        // medals.
        _gate.Init(1);

        Assert.Equal(2, _gate.StageId);
        Assert.Equal("7", _gate.MedalCount!.Text);
    }

    [Fact]
    public void AStageBeyondTheSettings_NeedsNoMedals()
    {
        _gate.Init(9);

        Assert.Equal("0", _gate.MedalCount!.Text);
    }

    [Fact]
    public void UnderAMirroredParent_TheCounterFlipsBack_SoItsDigitsReadRight()
    {
        var mirror = new SceneObject("Mirror");
        mirror.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        // The gate goes under the mirror before Init and keeps its local values. The counter ends
        // with a local x of -1, and -1 times the mirror's -1 gives a positive world scale.
        _gate.Transform.SetParent(mirror.Transform, false);

        _gate.Init(2);

        Assert.Equal(-1f, _gate.MedalCounter!.LocalScale.X);
        Assert.True(_gate.MedalCounter.LossyScale.X > 0f);
    }

    [Fact]
    public void ATapOnAClosedGate_AsksForItsStageOnceItsPressHasPlayed()
    {
        _gate.Init(2);
        _gate.SetOpened(false);

        Tap();
        // The count is read before time passes, to show that the tap does not send the signal at
        // once.
        var early = _tapped.Count;
        _stage.Wait(0.5f);

        Assert.Equal(0, early);
        Assert.Equal([2], _tapped);
    }

    [Fact]
    public void AnOpenGate_TakesNoTaps_AndShowsItselfOpenWhenEnabledAgain()
    {
        _gate.Init(2);
        _gate.SetOpened(true);
        // Switching the object off and on without a new SetOpened shows that the gate brings back
        // its open state by itself.
        _gate.SceneObject.SetActive(false);
        _gate.SceneObject.SetActive(true);
        _stage.Host.Step();
        var shown = State;

        Tap();
        _stage.Wait(0.5f);

        Assert.Equal(GateButtonView.OpenedState, shown);
        Assert.Empty(_tapped);
    }

    [Fact]
    public void PlayOpen_CallsBackWhenTheOpeningHasPlayed_AndLeavesTheGateOpen()
    {
        _gate.Init(2);
        var done = 0;

        _gate.PlayOpen(() => done++);
        // The opening is still running after 0.3 s and has ended by 0.8 s, and the counter also
        // shows that the callback came once.
        _stage.Wait(0.3f);
        var early = done;
        _stage.Wait(0.5f);

        Assert.Equal((0, 1), (early, done));
        Assert.True(_gate.IsOpened);
        Assert.Equal(GateButtonView.OpenedState, State);
    }
}

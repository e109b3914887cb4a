/*
 * Checks a map level button: its looks for a given record, its clicks, and its completion, unlock
 * and idle animations. The constructor has the factory build the button under a placeholder and
 * aims the camera at it; each test then calls Init with a record before anything else. Animations
 * advance only with the stage's frames, so the tests stop between steps to look at meshes, dots,
 * sounds and callbacks. The button changes its own record as it animates, which is why Data is
 * read back too.
 */
using System.Numerics;
using Vexo.Engine.Scene;
using Vexo.Map;

namespace Vexo.Tests.Map;

/// <summary>One level button made by the factory from the map content, shown and clicked through the camera.</summary>
public sealed class LevelButtonViewTests : IDisposable
{
    private readonly MapStage _stage = new();
    private readonly LevelButtonView _button;
    private readonly LevelButtonAssetConfig _config;
    private int _clicks;

    public LevelButtonViewTests()
    {
        var placeholder = new SceneObject("Placeholder");
        _button = _stage.Factory.CreateLevelButton(placeholder.Transform)!;
        // Counts the clicks the button reports, which is not the same as clicks it receives: a
        // locked button takes the click without raising this.
        _button.GetClickedIventHandler += _ => _clicks++;
        _config = _button.AssetConfig!;
        _stage.LookAt(Vector3.Zero, 8f);
    }

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Derives the all-completed flag from the two counts, so a record cannot contradict itself,
    /// and marks the level as visible. A test for a hidden button must build its own record.
    /// </summary>
    private static ViewLevelButtonData Record(int versions, int completed = 0, bool locked = false, bool puzzle = false) => new()
    {
        HasPuzzle = puzzle,
        LevelId = 7,
        VersionCount = versions,
        CompletedVersion = completed,
        IsAllVersionsCompleted = completed >= versions,
        IsLocked = locked,
        IsLevelVisibleOnMap = true,
    };

    private int DotsShown => _button.DifficultySticks.Count(static d => d.ActiveSelf);

    /// <summary>
    /// Turns the animator's current state on layer 0 into one of the four known names, or "other".
    /// The var pattern matches whatever it is given and serves to name the info for the lookup.
    /// </summary>
    private string State => _button.GetComponent<Vexo.Engine.Animation.Animator>()!.GetCurrentAnimatorStateInfo(0) is var info
        ? new[] { LevelButtonView.GoldState, LevelButtonView.MedalState, LevelButtonView.UnlockState, LevelButtonView.IdleState }.FirstOrDefault(info.IsName) ?? "other"
        : "none";

    [Fact]
    public void ALockedButton_ShowsTheLockedPlateAlone_AndItsClickOnlyPlaysTheDisabledSound()
    {
        _button.Init(Record(3, locked: true));
        _stage.Host.Step();

        _stage.Click(_button);

        Assert.Same(_config.LockedMesh, _button.ButtonMesh!.SharedMesh);
        Assert.False(_button.LevelLabel!.SceneObject.ActiveSelf);
        Assert.Equal(0, DotsShown);
        Assert.Equal(0, _clicks);
        // The disabled sound is the whole list, so the normal click sound was not played as well.
        Assert.Equal([_config.DisabledClickSound!.Name], _stage.Audio.Played);
    }

    [Fact]
    public void AnOpenButton_PlaysItsClickAndReportsIt()
    {
        _button.Init(Record(1));
        _stage.Host.Step();

        _stage.Click(_button);

        Assert.Equal(1, _clicks);
        Assert.Equal([_config.ClickSound!.Name], _stage.Audio.Played);
    }

    [Fact]
    public void AnInvisibleRecord_HidesTheWholeButton()
    {
        // Visibility is not set and so stays false, which hides the button although its level and
        // version count are filled in.
        _button.Init(new ViewLevelButtonData { LevelId = 7, VersionCount = 1 });

        Assert.False(_button.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AOneVersionLevel_ShowsItsNumberWithoutDots_AndItsFirstCompletionGoesGold()
    {
        _button.Init(Record(1));
        Assert.Same(_config.NoDotsMesh, _button.ButtonMesh!.SharedMesh);
        Assert.Equal(("7", 0), (_button.LevelLabel!.Text, DotsShown));
        var done = 0;

        // The coin and puzzle callbacks may be null; the button then plays on without them. With a
        // single version, this one completion finishes the level.
        _button.PlayCompleteAnimation(null, null, () => done++);
        _stage.Wait(0.6f);

        Assert.Equal(LevelButtonView.GoldState, State);
        Assert.True(_button.Data!.IsAllVersionsCompleted);
        Assert.Same(_config.CompletedMesh, _button.ButtonMesh.SharedMesh);
        Assert.False(_button.LevelLabel.SceneObject.ActiveSelf);
        Assert.Equal(1, done);
        Assert.Equal([_config.AddMedalSound!.Name, _config.BecomeGoldSound!.Name], _stage.Audio.Played);
    }

    [Fact]
    public void AThreeVersionLevel_AddsAMedalDot_ThenGoesGoldOnItsLastVersion()
    {
        _button.Init(Record(3, completed: 1));
        Assert.Equal(1, DotsShown);
        Assert.Same(_config.NormalMesh, _button.ButtonMesh!.SharedMesh);

        // Goes from one of three versions to two, which adds a dot. The second call reaches three
        // of three and turns the button gold, and the dots then disappear.
        _button.PlayCompleteAnimation(null, null, null);
        // Two frames are enough for the animator to enter its state; the longer wait that follows
        // lets the animation end before the dots are counted or the next one starts.
        _stage.Host.Step(2);
        var first = State;
        _stage.Wait(0.6f);
        var dots = DotsShown;
        _button.PlayCompleteAnimation(null, null, null);
        _stage.Host.Step(2);
        var second = State;
        _stage.Wait(0.6f);

        Assert.Equal((LevelButtonView.MedalState, 2, LevelButtonView.GoldState), (first, dots, second));
        Assert.Same(_config.CompletedMesh, _button.ButtonMesh.SharedMesh);
        Assert.Equal(0, DotsShown);
    }

    [Fact]
    public void ACompletionWithAPuzzleStep_HidesTheIconAt01Seconds_WithTheCoinStep()
    {
        _button.Init(Record(3, puzzle: true));
        var steps = new List<string>();

        _button.PlayCompleteAnimation(() => steps.Add("coins"), () => steps.Add("puzzle"), () => steps.Add("done"));
        // Six frames stop just short of the step at 0.1 seconds and the seventh reaches it. Both
        // callbacks come in that frame, coins before puzzle, while the final one waits for the end
        // of the animation.
        _stage.Host.Step(6);
        var before = (_button.PuzzleIcon!.SceneObject.ActiveSelf, steps.Count);
        _stage.Host.Step(1);

        Assert.Equal((true, 0), before);
        Assert.False(_button.PuzzleIcon.SceneObject.ActiveSelf);
        Assert.False(_button.Data!.HasPuzzle);
        Assert.Equal(["coins", "puzzle"], steps);
        _stage.Wait(0.5f);
        Assert.Equal(["coins", "puzzle", "done"], steps);
    }

    [Fact]
    public void AButtonDestroyedDuringItsGoldCompletion_NeverCallsBack()
    {
        _button.Init(Record(1));
        var done = 0;

        _button.PlayCompleteAnimation(null, null, () => done++);
        _stage.Host.Step(3);
        // Destroys the placeholder above the button, so the button goes with its parent while its
        // completion is running. The wait of a second outlasts the point where the callback would
        // have come.
        Vexo.Engine.EngineObject.Destroy(_button.Transform.Parent!.SceneObject);
        _stage.Wait(1f);

        Assert.Equal(0, done);
    }

    [Fact]
    public void AnUnlock_OpensTheRecordAt025Seconds_AndCallsBackAt05WithoutItsEffect()
    {
        _button.Init(Record(1, locked: true));
        _button.Effect = _stage.Factory.GetLevelButtonEffect();
        var done = 0;

        _button.PlayUnlockAnimation(() => done++);
        // 14 frames end before the 0.25 second mark and two more pass it, which brackets the
        // moment the record opens. The label is hidden while locked, so its return shows that the
        // looks were refreshed too.
        _stage.Host.Step(14);
        var early = _button.Data!.IsLocked;
        _stage.Host.Step(2);
        var unlocked = (_button.Data.IsLocked, _button.LevelLabel!.SceneObject.ActiveSelf);
        _stage.Wait(0.3f);

        Assert.True(early);
        Assert.Equal((false, true), unlocked);
        Assert.Equal(1, done);
        // The effect was handed over before the animation, and the button has let go of it by the
        // time it calls back.
        Assert.Null(_button.Effect);
        Assert.Equal([_config.LevelUnlockSound!.Name], _stage.Audio.Played);
    }

    [Fact]
    public void TheIdleEffect_FollowsTheButton_AndGoesBackToItsPoolOnReset()
    {
        _button.Init(Record(1));
        var effect = _stage.Factory.GetLevelButtonEffect()!;

        _button.PlayIdleAnimation(effect);
        // Evaluated before Reset, which detaches the effect. Afterwards the effect object can
        // still be read and is merely inactive, since it is pooled and not destroyed.
        var attached = effect.Transform.Parent == _button.Transform && effect.SceneObject.ActiveInHierarchy;
        _button.Reset();

        Assert.True(attached);
        Assert.Null(_button.IdleEffect);
        Assert.False(effect.SceneObject.ActiveInHierarchy);
    }
}

/*
 * Checks how the map's mediator answers map events by moving the camera, the terrain, the gates
 * and the level buttons. Each test calls Open, which builds a screen stage with a given number of
 * wins, lets the test adjust it, and only then opens the map. Requests go in through Send; the
 * answers are recorded with their frame numbers, and Until runs frames up to a given answer. Most
 * sequences span many frames, so the result is checked after the answer, while refusals and empty
 * requests are checked right after Send.
 */
using System.Numerics;
using Vexo.Core;
using Vexo.Map;
using Vexo.Player.Models;
using Vexo.Signals.Map;

namespace Vexo.Tests.Map;

/// <summary>"MapView" of map 1 (levels 1-10 | 11-20) in the application's own context, driven by the map events.</summary>
public sealed class MapMediatorTests : IDisposable
{
    /// <summary>
    /// Set by Open, so it is still null at Dispose if a test fails before the stage exists.
    /// </summary>
    private MapScreenStage? _stage;
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _stage?.Dispose();
    }

    /// <summary>
    /// The before action runs between building and opening the stage. Changes the mediator must see
    /// when it registers, such as the last played level, belong there; made after Open they come
    /// too late.
    /// </summary>
    private MapScreenStage Open(int won, int episodeIndex = 0, Action<MapScreenStage>? before = null)
    {
        _stage = new MapScreenStage(won, episodeIndex);
        before?.Invoke(_stage);
        _stage.Open();
        return _stage;
    }

    /// <summary>
    /// Height is ignored, because only the rig's place over the ground is compared with the button.
    /// </summary>
    private static float Distance2D(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    [Fact]
    public void Registration_BuildsTheMap_AndPutsTheCameraOnTheFocusedLevelWhenNoneWasPlayed()
    {
        var stage = Open(won: 3);

        // Three wins make level 4 the open and focused one, so the rig must start there.
        var button = stage.View.GetButtonByLevelId(4)!;
        Assert.Equal(4, stage.Maps.FocusedLevelId);
        Assert.Same(button, stage.View.LevelButtons!.IdleButton);
        Assert.True(Distance2D(button.Transform.Position, stage.RigPosition) < 0.5f, $"rig at {stage.RigPosition}, level 4 at {button.Transform.Position}");
        Assert.NotNull(stage.Mediator.Tracker);
        Assert.Same(stage.View.WorldCamera, CameraUtils.WorldCamera);
    }

    [Fact]
    public void TheEpisodeUnlock_FliesOut_Converts_WaitsThreeAndOneSeconds_RevealsTheStage_AndSettlesAt35()
    {
        var stage = Open(won: 10);
        var terrain = stage.View.TerrainView!;
        var gate = terrain.GetPerStageObjects(0).GateButtonView!;
        int? converting = null, gateOpened = null, revealed = null;
        float zoomOut = 0f;

        stage.Send(MapLocationEvents.UnlockNextEpisode);
        var started = stage.Answers.Find(static a => a.Key == MapLocationEvents.StartUnlockNextEpisode).Frame;
        // Ends at the answer or after 900 frames, 15 seconds at 60 a second, so a sequence that
        // stalls cannot hang the test.
        for (var frame = 0; frame < 900 && !stage.Answers.Exists(a => a.Key == MapLocationEvents.NextEpisodeUnlocked); frame++)
        {
            stage.Host.Step();
            var now = stage.Host.World.Time.FrameCount;
            // Only the first frame of the conversion counts. The zoom is read in that same frame,
            // to prove that the camera had already flown out to 50.
            if (converting is null && terrain.Updating)
            {
                (converting, zoomOut) = (now, stage.Zoom);
            }

            // The assignment runs only while the value is null, so each variable keeps the first
            // frame in which its condition held.
            gateOpened ??= gate.IsOpened ? now : null;
            revealed ??= stage.View.GetButtonByLevelId(11)!.SceneObject.ActiveSelf ? now : null;
        }

        var done = stage.Until(MapLocationEvents.NextEpisodeUnlocked);
        Assert.Equal(50f, zoomOut, 2);
        // 180 frames are three seconds. If either frame was never recorded the comparison with
        // null is false, so a missing step fails here too.
        Assert.True(gateOpened - converting >= 180, $"the gate opened {gateOpened - converting} frames after the conversion began");
        // One second is 60 frames; up to four more are allowed for steps that end a frame late.
        Assert.InRange(revealed!.Value - gateOpened!.Value, 60, 64);
        // Ten buttons at 0.2 s each, 12 frames, take at least 120 frames after the first one
        // shows.
        Assert.True(done > revealed + (10 * 12), "the ten buttons appear one after another first");
        Assert.Equal(35f, stage.Zoom, 1);
        Assert.True(Distance2D(stage.View.GetButtonByLevelId(11)!.Transform.Position, stage.RigPosition) < 1.5f);
        Assert.False(stage.Mediator.IsUnlocking);
        Assert.True(converting > started);
    }

    [Fact]
    public void UnlockingTheEpisodeAfterTheMapsLastStageInPlay_OpensTheLastGate_NotAStage()
    {
        var stage = Open(won: 20, episodeIndex: 1);
        // Episode index 1 is the second and last stage of the map, so there is no further stage to
        // convert: only the gate opens, and the zoom stays at 50 and does not return to 35.
        var lastGate = stage.View.GetGateForStage(1)!;

        stage.Send(MapLocationEvents.UnlockNextEpisode);
        stage.Until(MapLocationEvents.NextEpisodeUnlocked);

        Assert.True(lastGate.IsOpened);
        Assert.False(stage.View.TerrainView!.Updating);
        Assert.Equal(50f, stage.Zoom, 1);
    }

    [Fact]
    public void AProgressUpdateOrASecondUnlockDuringAnUnlock_IsRefused()
    {
        var stage = Open(won: 10);

        // No frame is run between the three requests, so the first unlock is still under way when
        // the others arrive. Both are refused with the same warning, and the start is answered
        // once.
        stage.Send(MapLocationEvents.UnlockNextEpisode);
        stage.Send(MapLocationEvents.UnlockNextEpisode);
        stage.Send(MapLocationEvents.UpdateLevelProgress);

        Assert.Equal(2, _log.Messages(LogLevel.Warning).Count(static m => m == "Stage is unlocking!"));
        Assert.Single(stage.Answers, static a => a.Key == MapLocationEvents.StartUnlockNextEpisode);
    }

    [Fact]
    public void ACompletionWithThreeCoins_SpawnsThreeAtTheButton_AndAnswers()
    {
        var stage = Open(won: 3, before: s => s.Player.LastPlayedLevel = new SelectedLevelData(3, 1));
        var spawned = new List<(Vector3 At, int Amount)>();
        stage.Get<SpawnCoinSignal>().AddListener((at, amount) => spawned.Add((at, amount)));
        // Level 3 was already won when the map opened. Its button is set back to no versions done,
        // so that the completion has something to show.
        stage.View.GetButtonByLevelId(3)!.Data!.CompletedVersion = 0;
        stage.View.GetButtonByLevelId(3)!.Data!.IsAllVersionsCompleted = false;

        stage.Send(MapLocationEvents.CompleteCurrentLevel, new LevelCompleteReward { CointCount = 3 });
        stage.Until(MapLocationEvents.CurrentLevelCompleted);

        var at = stage.View.GetButtonByLevelId(3)!.Transform.Position;
        // A reward of three is sent as three signals of one coin each, all from the button's
        // position.
        Assert.Equal([(at, 1), (at, 1), (at, 1)], spawned);
    }

    [Theory]
    [InlineData(MapLocationEvents.CompleteCurrentLevel, MapLocationEvents.CurrentLevelCompleted)]
    [InlineData(MapLocationEvents.UnlockNextLevel, MapLocationEvents.NextLevelUnlocked)]
    public void ARequestForALevelWithoutAButton_IsStillAnswered_WithAWarning(MapLocationEvents request, MapLocationEvents answer)
    {
        // No level was played yet, and with every level won there is no next one on the map.
        var stage = Open(won: 20, before: s => s.Player.LastPlayedLevel = default);

        // With no last played level, or with all 20 levels won, there is no button to animate. The
        // answer must still come, because whoever sent the request waits for it.
        stage.Send(request, new LevelCompleteReward());
        stage.Until(answer);

        Assert.Contains(_log.Messages(LogLevel.Warning), static m => m.StartsWith("No button of level", StringComparison.Ordinal));
    }

    [Fact]
    public void AResetOfAnEmptyRange_AnswersAtOnce()
    {
        var stage = Open(won: 3);

        // The start lies after the end, so there is nothing to reset. No frame is run before the
        // check: the answer comes within Send itself.
        stage.Send(MapLocationEvents.ResetAnimationStart, new LevelsResetRequest { StartLevel = 5, EndLevel = 4 });

        Assert.Contains(stage.Answers, static a => a.Key == MapLocationEvents.ResetAnimationFinished);
    }

    [Fact]
    public void FocusingALevelOnAMapBehindThePlayers_GoesToItsLastLevelInPlay()
    {
        var stage = Open(won: 3, before: s => s.Player.PlayerMapId = 2);

        // The player is on map 2 while map 1 is open, so the requested level 2 is passed over and
        // the camera goes to level 20, the last of map 1.
        stage.Send(MapLocationEvents.FocusCameraOnLevel, 2);
        stage.Until(MapLocationEvents.CameraFocusedOnCurrentLevel);

        var last = stage.View.GetButtonByLevelId(20)!.Transform.Position;
        Assert.True(Distance2D(last, stage.RigPosition) < 1.5f, $"rig at {stage.RigPosition}, level 20 at {last}");
    }

    [Fact]
    public void FinishingTheCutScene_RestoresTheMapBeforeItAnswers()
    {
        var stage = Open(won: 10);
        bool? shownAtAnswer = null;
        // The listener reads the terrain at the moment of the answer, which a check after Send
        // could not tell apart from a later restore. The value stays null if the answer never
        // comes, and that fails the assertion too.
        stage.Dispatcher.AddListener(MapLocationEvents.CutSceneFinished, () => shownAtAnswer = stage.View.TerrainView!.SceneObject.ActiveSelf);

        stage.Send(MapLocationEvents.StartCutScene);
        var hidden = !stage.View.TerrainView!.SceneObject.ActiveSelf && !stage.View.LevelButtons!.SceneObject.ActiveSelf;
        stage.Send(MapLocationEvents.FinishCutScene);

        Assert.True(hidden);
        Assert.True(shownAtAnswer);
        Assert.Equal(11, stage.Maps.FocusedLevelId);
    }

    [Fact]
    public void FreezeAndUnFreeze_SwitchTheMapsInput()
    {
        var stage = Open(won: 3);
        var rig = stage.View.CutSceneCameraController!.DraggableCameraController;

        stage.Send(MapLocationEvents.Freeze);
        // Read between the two events, because UnFreeze overwrites it.
        var frozen = rig.Enabled;
        stage.Send(MapLocationEvents.UnFreeze);

        Assert.False(frozen);
        Assert.True(rig.Enabled);
    }

    [Fact]
    public void UnlockNextLevel_UnlocksTheNextButton_AndFocusesIt()
    {
        var stage = Open(won: 3);
        stage.View.GetButtonByLevelId(5)!.Data!.IsLocked = true;
        // The next level is the last opened one plus one, so 4 here makes level 5 the target,
        // which was locked just above.
        stage.Mediator.Data!.LastOpenedLevelId = 4;

        stage.Send(MapLocationEvents.UnlockNextLevel);
        stage.Until(MapLocationEvents.NextLevelUnlocked);

        Assert.False(stage.View.GetButtonByLevelId(5)!.Data!.IsLocked);
        Assert.Equal(5, stage.Maps.FocusedLevelId);
    }
}

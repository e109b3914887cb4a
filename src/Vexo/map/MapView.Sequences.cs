using System.Numerics;
using Vexo.Content.Audio;
using Vexo.Core;
using Vexo.Core.ObjectPools;

namespace Vexo.Map;

public sealed partial class MapView
{
    /// <summary>How long the stage sequence watches the conversion before it moves on, and waits at the gate.</summary>
    public const float ConversionWatchSeconds = 3f;
    public const float GateWaitSeconds = 1f;

    /// <summary>How long the energy wave stays out before it goes back to its pool.</summary>
    public const float EnergyWaveSeconds = 6f;

    /// <summary>Puts the rig over the level's button at once.</summary>
    public void PositionCameraToCurrentLevel(int levelId)
    {
        if (ButtonPosition(levelId) is { } position)
        {
            CutSceneCameraController!.PositionTo(position);
        }
    }

    public void PlayStartCameraZoomIn(int levelId, Action? callback)
    {
        if (ButtonPosition(levelId) is not { } position)
        {
            callback?.Invoke();
            return;
        }

        CutSceneCameraController!.SetValues(position, StartZoom, StartRotation);
        CutSceneCameraController.MoveTo(position, LevelZoom, true, callback);
    }

    public void FocusCameraOnLevel(int levelId, Action? callback)
    {
        if (ButtonPosition(levelId) is not { } position)
        {
            callback?.Invoke();
            return;
        }

        CutSceneCameraController!.MoveTo(position, LevelZoom, true, callback);
    }

    public void ShowCharacter(int characterId, Action? callback)
    {
        if (GetCharacterById(characterId) is not { } character)
        {
            Log.Warning($"The map has no character {characterId} to show.");
            callback?.Invoke();
            return;
        }

        CutSceneCameraController!.MoveTo(character.Transform.Position, CharacterZoom, false, callback);
    }

    public void PlayCompleteCurrentLevelAnimation(int levelId, Action? spawnCoins, Action? collectPuzzle, Action? callback) =>
        LevelButtons!.PlayCompleteLevelAnimation(levelId, spawnCoins, collectPuzzle, callback);

    /// <summary>Moves to the level at the rig's zoom limit, then unlocks its button.</summary>
    public void PlayUnlockNextLevel(int nextLevelId, Action? callback)
    {
        var position = ButtonPosition(nextLevelId) ?? CutSceneCameraController!.Transform.Position;
        CutSceneCameraController!.MoveTo(position, Rig.MaxZoom, true, () => LevelButtons!.PlayUnlockLevelAnimation(nextLevelId, callback));
    }

    /// <summary>
    /// The opening of stage <paramref name="nextStage"/>: out to the stage, the energy wave and the 6-second
    /// conversion, after 3 s back to the last level of the stage left, its gate opens, a second later the new
    /// stage's buttons appear one by one, its gate and (on the last stage with levels) the coming-soon sign appear,
    /// and the rig settles on the new stage's first level.
    /// </summary>
    public void PlayUnlockNextStageAnimationSequence(int nextStage, StageData currentStageData, StageData nextStageData, Action? callback)
    {
        var terrain = TerrainView!;
        var start = ButtonPosition(currentStageData.LastLevel) ?? Vector3.Zero;
        var end = ButtonPosition(nextStageData.FirstLevel) ?? start;
        var stage = terrain.GetPerStageObjects(nextStage);
        var previous = nextStage - 1;
        terrain.HideMedalsOnGate(previous, null);
        var cut = CutSceneCameraController!;
        cut.MoveTo(stage.ZoomOutTarget?.Position ?? end, StageZoom, false, () =>
        {
            SendEnergyWave(stage.EnergyWaveTransform?.Position ?? end);
            terrain.PrepareUnlockAnimation(previous);
            terrain.StartUpdateAnimation(null);
            if (CircleSound is not null)
            {
                AudioManager.Play(CircleSound);
            }

            After(ConversionWatchSeconds, () => cut.MoveTo(start, StageZoom, false, () =>
            {
                terrain.OpenTheGate(previous, null);
                After(GateWaitSeconds, () => LevelButtons!.PlayUnlockStageAnimation(nextStageData.FirstLevel, nextStageData.LastLevel, null, () =>
                {
                    terrain.AppearNextGate(nextStage, null);
                    terrain.AppearComingSoon(nextStage);
                    cut.MoveTo(end, StageEndZoom, true, callback);
                }));
            }));
        });
    }

    /// <summary>The map's last gate: its medals go, the rig moves to it, it opens, and a second later the callback.</summary>
    public void PlayUnlockNextMapAnimationSequence(int currentStage, Action? callback)
    {
        var terrain = TerrainView!;
        terrain.HideMedalsOnGate(currentStage, null);
        var gate = terrain.GetPerStageObjects(currentStage).GateButtonView;
        CutSceneCameraController!.MoveTo(gate?.Transform.Position ?? CutSceneCameraController.Transform.Position, StageZoom, false, () =>
        {
            terrain.OpenTheGate(currentStage, null);
            After(GateWaitSeconds, () => callback?.Invoke());
        });
    }

    /// <summary>Shows the location's cut scene in place of the map.</summary>
    public void StartCutScene()
    {
        CutScene = MapViewFactory.CreateCutScene(Transform);
        AudioManager.Play(CutSceneMusic);
        CutScene?.SetActive(true);
        ShowMap(false);
    }

    /// <summary>Removes the cut scene and shows the map again before calling back.</summary>
    public void FinishCutScene(Action? callback)
    {
        if (CutScene is not null)
        {
            Engine.EngineObject.Destroy(CutScene);
            CutScene = null;
        }

        AudioManager.Play(MapMusic);
        ShowMap(true);
        callback?.Invoke();
    }

    private void ShowMap(bool shown)
    {
        TerrainView?.SceneObject.SetActive(shown);
        LevelButtons?.SceneObject.SetActive(shown);
        CharactersView?.SceneObject.SetActive(shown);
        CutSceneCameraController?.SceneObject.SetActive(shown);
    }

    private void SendEnergyWave(Vector3 at)
    {
        if (EnergyCircleTemplate is null || ObjectPool.Spawn(EnergyCircleTemplate) is not { } wave)
        {
            return;
        }

        wave.Transform.SetParent(Transform, false);
        wave.Transform.Position = at;
        wave.SetActive(true);
        After(EnergyWaveSeconds, () => ObjectPool.Recycle(wave));
    }

    private Vector3? ButtonPosition(int levelId) => GetButtonByLevelId(levelId)?.Transform.Position;
}

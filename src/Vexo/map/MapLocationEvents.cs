namespace Vexo.Map;

/// <summary>The map's request and answer events on the context's shared dispatcher; the values are fixed.</summary>
public enum MapLocationEvents
{
    UnlockNextLevel = 0,
    NextLevelUnlocked = 1,
    UnlockNextEpisode = 2,

    /// <summary>An episode or map unlock begins.</summary>
    StartUnlockNextEpisode = 3,
    NextEpisodeUnlocked = 4,
    UpdateLevelProgress = 5,
    StartCameraZoomIn = 6,
    StartCameraZoomInFinished = 7,

    /// <summary>Asks the HUD to run its map update.</summary>
    UpdateMapProgress = 8,

    /// <summary>Carries a <see cref="LevelCompleteReward"/>.</summary>
    CompleteCurrentLevel = 9,
    CurrentLevelCompleted = 10,
    StartCutScene = 11,
    FinishCutScene = 12,
    CutSceneFinished = 13,
    Freeze = 14,
    UnFreeze = 15,
    EnableTutorialMode = 16,
    DisableTutorialMode = 17,

    /// <summary>Carries the character id.</summary>
    ShowCharacter = 18,
    CharacterShown = 19,

    /// <summary>Carries the level id.</summary>
    FocusCameraOnLevel = 20,
    CameraFocusedOnCurrentLevel = 21,

    /// <summary>Carries a <see cref="LevelsResetRequest"/>.</summary>
    ResetAnimationStart = 22,
    ResetAnimationFinished = 23,
}

/*
 * Ties the map view to the shared dispatcher for as long as the view is registered. OnRegister
 * builds the map, places the camera, applies the level data and only then subscribes the handlers,
 * since they rely on _map, _data and the buttons being there. A request then runs a method here or
 * directly on MapView, and sequences that report back do so through Answer. OnRemove takes the
 * subscriptions back and turns the base audio listener on again.
 */
using System.Numerics;
using Vexo.Content.Audio;
using Vexo.Core;
using Vexo.Engine.Ioc;
using Vexo.Player.Models;
using Vexo.Signals.Map;

namespace Vexo.Map;

/// <summary>
/// The mediator of <see cref="MapView"/>: builds the map when the view registers and answers every map request on
/// the context's shared dispatcher with its sequence, dispatching the matching answer when the sequence ends.
/// </summary>
public sealed partial class MapMediator : Mediator
{
    public const string GoldCollectedSound = "gold_collected";
    public const string PuzzleReachAlbumSound = "photo_part_reach_album";

    /// <summary>
    /// Keeps each delegate as it was added, because removal needs that same instance and the
    /// lambdas in OnRegister are referenced nowhere else in this class.
    /// </summary>
    private readonly List<(MapLocationEvents Key, Action<object?> Handler)> _handlers = new();
    /// <summary>
    /// Read once in OnRegister; a later change of CurrentMapId does not replace it.
    /// </summary>
    private MapConfig _map = null!;
    /// <summary>
    /// True from an accepted UnlockNextEpisode until EndUnlock or the end of a cut scene.
    /// </summary>
    private bool _isUnlocking;
    /// <summary>
    /// Null until OnRegister applies the first data; replaced by ApplyLevelData and ResetAnimation,
    /// and changed in place by AdvanceOpenedLevel.
    /// </summary>
    private MapLevelsData? _data;

    [Inject]
    public IMapDataFactory MapDataFactory { get; set; } = null!;

    [Inject]
    public MapView MapView { get; set; } = null!;

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public MapModel MapModel { get; set; } = null!;

    [Inject]
    public GameSettingsModel GameSettingsModel { get; set; } = null!;

    [Inject]
    public SpawnCoinSignal SpawnCoinSignal { get; set; } = null!;

    [Inject]
    public CollectPuzzleSignal CollectPuzzleSignal { get; set; } = null!;

    [Inject(ContextKeys.ContextDispatcher)]
    public IEventDispatcher Dispatcher { get; set; } = null!;

    /// <summary>The frame-rate watch added to the view's object at registration.</summary>
    public PerformanceTracker? Tracker { get; private set; }

    /// <summary>The level data last applied.</summary>
    public MapLevelsData? Data => _data;

    public bool IsUnlocking => _isUnlocking;

    public override void OnRegister()
    {
        AudioManager.ActiveBaseAudioListener = false;
        _map = MapModel.CurrentMap;
        // Must come before StartLevel, which looks for the level's button and would otherwise find
        // none and fall back.
        MapView.CreateMap(_map.Name);
        MapView.PositionCameraToCurrentLevel(StartLevel());
        ApplyLevelData(resetCache: false);
        Tracker = MapView.SceneObject.AddComponent<PerformanceTracker>();
        if (GameSettingsModel.PerformanceTestRequired)
        {
            Tracker.StartTracking = true;
        }

        Listen(MapLocationEvents.UnlockNextLevel, _ => UnlockNextLevel());
        Listen(MapLocationEvents.UnlockNextEpisode, _ => UnlockNextEpisode());
        Listen(MapLocationEvents.UpdateLevelProgress, _ => UpdateLevelProgress());
        // StartLevel is evaluated on each request, so the zoom follows the level played last at
        // that time.
        Listen(MapLocationEvents.StartCameraZoomIn, _ => MapView.PlayStartCameraZoomIn(StartLevel(), () => Answer(MapLocationEvents.StartCameraZoomInFinished)));
        Listen(MapLocationEvents.CompleteCurrentLevel, data => CompleteCurrentLevel((LevelCompleteReward)data!));
        Listen(MapLocationEvents.StartCutScene, _ => StartCutScene());
        Listen(MapLocationEvents.FinishCutScene, _ => FinishCutScene());
        Listen(MapLocationEvents.Freeze, _ => MapView.FreezeMap());
        Listen(MapLocationEvents.UnFreeze, _ => MapView.UnFreezeMap());
        Listen(MapLocationEvents.EnableTutorialMode, _ => MapView.CharacterTutorialMode(true));
        Listen(MapLocationEvents.DisableTutorialMode, _ => MapView.CharacterTutorialMode(false));
        // The cast unboxes, so the payload must be a boxed int; null or another number type
        // throws.
        Listen(MapLocationEvents.ShowCharacter, data => ShowCharacter((int)data!));
        Listen(MapLocationEvents.FocusCameraOnLevel, data => FocusCameraOnLevel((int)data!));
        Listen(MapLocationEvents.ResetAnimationStart, data => ResetAnimation((LevelsResetRequest)data!));
    }

    public override void OnRemove()
    {
        for (var i = _handlers.Count - 1; i >= 0; i--)
        {
            Dispatcher.RemoveListener(_handlers[i].Key, _handlers[i].Handler);
        }

        _handlers.Clear();
        AudioManager.ActiveBaseAudioListener = true;
    }

    /// <summary>The player's last played level, else the focused level; the map's second level when it has no button.</summary>
    private int StartLevel()
    {
        var played = PlayerModel.LastPlayedLevel.LevelId;
        // Zero or less counts as no level played. If the fallback level has no button either,
        // positioning leaves the rig where it is.
        var level = played >= 1 ? played : MapModel.FocusedLevelId;
        return MapView.GetButtonByLevelId(level) is null ? _map.Stages[0].FirstLevel + 1 : level;
    }

    private void ApplyLevelData(bool resetCache)
    {
        var index = MapModel.OpenedEpisodeIndex;
        // The index is capped to the list, so one past the end still uses the last stage.
        var stage = _map.Stages[Math.Min(index, _map.Stages.Count - 1)];
        _data = MapDataFactory.GetViewMapLevelsData(MapType.Default, stage.LastLevel, resetCache);
        // An entirely open map passes one more than its last index: with 5 stages,
        // UpdateOpenedEpisode leaves index 4 and the view gets 5, while a map opened up to index 2
        // passes 2. Stage ids are global, so the first stage's id goes along as the offset.
        MapView.ApplyLevelData(MapModel.IsOpenAllMap ? index + 1 : index, _map.Stages[0].Id, MapModel.GetCountEpisodes(), _data);
    }

    private void Listen(MapLocationEvents key, Action<object?> handler)
    {
        Dispatcher.AddListener(key, handler);
        _handlers.Add((key, handler));
    }

    private void Answer(MapLocationEvents key) => Dispatcher.Dispatch(key);

    /// <summary>The next level is one further than the data's last opened level.</summary>
    private void AdvanceOpenedLevel()
    {
        // Raises the id in the same object handed out through Data, then focuses that level: 12
        // becomes 13 in both places. Runs only after _data is set, so not before OnRegister.
        _data!.LastOpenedLevelId++;
        MapModel.FocusedLevelId = _data.LastOpenedLevelId;
    }

    private static Vector3 ScreenSize(float width, float height) => new(width, height, 0f);
}

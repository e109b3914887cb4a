using System.Numerics;
using Vexo.Content.Audio;
using Vexo.Core;
using Vexo.Core.Frame;
using Vexo.Engine;
using Vexo.Engine.Ioc;
using Vexo.Engine.Physics;
using Vexo.Engine.Scene;
using Vexo.Map.Camera;
using Vexo.Map.Views;
using Vexo.Map.Waypoints;
using Vexo.Signals.Map;
using Vexo.Ui.Toolkit;
using EngineCamera = Vexo.Engine.Drawing.Camera;

namespace Vexo.Map;

/// <summary>
/// The screen "MapView": the 3D map of one location (terrain, level buttons, characters and their graph, the camera
/// rig, for a while a cut scene), built from the current map's templates, and every visible change of the map as a
/// sequence of camera moves, terrain transitions and button steps, each ending in a call back to its mediator. Its
/// delays are tied to it and dropped when it is destroyed.
/// </summary>
public sealed partial class MapView : ViewBase
{
    public const string ViewId = "MapView";

    /// <summary>The zooms of the map's scripted moves: the current level, the start zoom, a character, a stage's
    /// opening and its end.</summary>
    public const float LevelZoom = 30f;
    public const float StartZoom = 60f;
    public const float CharacterZoom = 15f;
    public const float StageZoom = 50f;
    public const float StageEndZoom = 35f;

    public const string CutSceneMusic = "cut_scene";
    public const string MapMusic = "map_bg";

    /// <summary>How the start zoom turns the rig before it settles.</summary>
    public static readonly Vector3 StartRotation = new(80f, 195f, 0f);

    [Inject]
    public IMapViewFactory MapViewFactory { get; set; } = null!;

    [field: NotCloned]
    public MapTerrainView? TerrainView { get; private set; }

    [field: NotCloned]
    public MapLevelButtonsView? LevelButtons { get; private set; }

    [field: NotCloned]
    public CutSceneCameraController? CutSceneCameraController { get; private set; }

    [field: NotCloned]
    public CharactersView? CharactersView { get; private set; }

    [field: NotCloned]
    public WaypointGraph? WaypointGraph { get; private set; }

    [field: NotCloned]
    public SceneObject? CutScene { get; private set; }

    /// <summary>The energy wave that runs over a stage as it opens; pooled.</summary>
    public SceneObject? EnergyCircleTemplate { get; set; }

    public SoundSettings? CircleSound { get; set; }

    /// <summary>The camera that shows the map.</summary>
    [field: NotCloned]
    public EngineCamera? WorldCamera { get; private set; }

    protected override bool AutoRegisterWithContext => false;

    private DraggableCameraController Rig => CutSceneCameraController!.DraggableCameraController;

    /// <summary>Builds the map of the section <paramref name="mapName"/>.</summary>
    public void CreateMap(string mapName)
    {
        CutSceneCameraController = GetComponentInChildren<CutSceneCameraController>(includeInactive: true)
            ?? throw new InvalidOperationException("The map view has no camera rig among its children.");
        CharactersView = GetComponentInChildren<CharactersView>(includeInactive: true);
        MapViewFactory.SetMapName(mapName);
        TerrainView = MapViewFactory.CreateMapTerrainView(Transform);
        LevelButtons = MapViewFactory.CreateLevelsMenuVexo(Transform);
        if (CharactersView is not null)
        {
            WaypointGraph = MapViewFactory.CreateWaypointGraph(CharactersView.Transform);
        }

        WorldCamera = Rig.Camera;
        CameraUtils.WorldCamera = WorldCamera;
        LevelButtons?.Init();
        CharactersView?.Init(Rig, WaypointGraph);
        if (TerrainView is null)
        {
            Log.Error($"The map {mapName} has no terrain; it is shown without one.");
            return;
        }

        var settings = TerrainView.Settings;
        if (TryGetComponent<BoxCollider>(out var surface))
        {
            surface.Center = surface.Center with { Y = settings.BottomPoint };
        }

        Rig.SetupBounds(settings.MinBound, settings.MaxBound, settings.CameraY);
    }

    public void ApplyLevelData(int stageIndex, int stageOffset, int maxStages, MapLevelsData data)
    {
        TerrainView?.ApplyData(stageIndex, stageOffset, maxStages);
        LevelButtons?.ApplyData(data, showCurrentLevel: true);
        CharactersView?.ApplyData();
    }

    /// <summary>Gives the buttons new records without redrawing them.</summary>
    public void SetData(MapLevelsData data) => LevelButtons?.SetData(data);

    /// <summary>Replays the state change of the queued buttons one after another.</summary>
    public void PlayResetAnimation(Queue<int> levels, Action? callback)
    {
        if (LevelButtons is null)
        {
            callback?.Invoke();
            return;
        }

        LevelButtons.PlayChangeLevelStatesAnimation(levels, callback);
    }

    public LevelButtonView? GetButtonByLevelId(int levelId) => LevelButtons?.GetViewLevelButtonByLevelId(levelId);

    public MapCharacter? GetCharacterById(int characterId) => CharactersView?.GetCharacterById(characterId);

    /// <summary>The gate at the end of a stage of this map (counted from 0).</summary>
    public GateButtonView? GetGateForStage(int stageId) =>
        TerrainView is { } terrain && stageId >= 0 && stageId < terrain.Linker.MapStages.Count ? terrain.GetPerStageObjects(stageId).GateButtonView : null;

    public void FreezeMap() => CutSceneCameraController?.SetClickEnabled(false);

    public void UnFreezeMap() => CutSceneCameraController?.SetClickEnabled(true);

    public void CharacterTutorialMode(bool on) => CharactersView?.SetTutorialMode(on);

    public void EnableTutorialMode() => CharacterTutorialMode(true);

    public void DisableTutorialMode() => CharacterTutorialMode(false);

    protected override void Start()
    {
        RegisterWithContext();
        base.Start();
    }

    protected override void OnDestroy()
    {
        UpdateNotifier.StopAllDelayedProcesses(this);
        if (ReferenceEquals(CameraUtils.WorldCamera, WorldCamera))
        {
            CameraUtils.WorldCamera = null;
        }

        base.OnDestroy();
    }

    private void After(float seconds, Action step) => UpdateNotifier.ExecuteWithDelay(step, this, seconds);
}

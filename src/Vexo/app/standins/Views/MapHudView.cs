using Vexo.App.Actions;
using Vexo.App.Names;
using Vexo.Core.Actions;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;
using Vexo.Map;
using Vexo.Player.Models;
using Vexo.Signals;
using Vexo.Ui.Toolkit;

namespace Vexo.App.StandIns;

/// <summary>
/// Stands in for the map's head-up display, which holds nothing yet: the map selects its own levels. Shown on the
/// return from a level, it asks the map to play the level's result step by step; otherwise it lets the start-up
/// windows come, as the map does when its opening move has ended. Its owner replaces it.
/// </summary>
public sealed class MapHudView : ViewBase
{
    private ActionQueue? _returnQueue;

    [Inject]
    public MapModel MapModel { get; set; } = null!;

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public LevelSessionModel LevelSession { get; set; } = null!;

    [Inject(ContextKeys.ContextDispatcher)]
    public IEventDispatcher Dispatcher { get; set; } = null!;

    [Inject]
    public ShowStartupModalsSignal ShowStartupModalsSignal { get; set; } = null!;

    protected override void Awake()
    {
        base.Awake();
        if (Options is MapHudArgs && Dispatcher is not null)
        {
            // Back from a level: the map plays the result once the way back has shown what covers it, which may be
            // before this view's first frame.
            Dispatcher.AddListener(MapLocationEvents.UpdateMapProgress, OnUpdateMapProgress);
        }
    }

    protected override void Start()
    {
        base.Start();
        if (Options is not MapHudArgs)
        {
            ShowStartupModalsSignal.Dispatch();
        }
    }

    protected override void OnDestroy()
    {
        Dispatcher?.RemoveListener(MapLocationEvents.UpdateMapProgress, OnUpdateMapProgress);
        _returnQueue?.Destroy();
        base.OnDestroy();
    }

    private void OnUpdateMapProgress()
    {
        Dispatcher.RemoveListener(MapLocationEvents.UpdateMapProgress, OnUpdateMapProgress);
        if (_returnQueue is null)
        {
            PlayReturnFromLevel();
        }
    }

    private void PlayReturnFromLevel()
    {
        var queue = _returnQueue = new ActionQueue();
        var levelId = LevelSession.LevelId;
        queue.AddAction(new EventDispatcherAction(Dispatcher, MapLocationEvents.Freeze));
        if (levelId >= 1 && PlayerModel.GetLevelVersionId(levelId) > LevelSession.PreviouseLevelVersion)
        {
            var reward = new LevelCompleteReward
            {
                CointCount = Math.Max(0, LevelSession.GoldReward),
                CharacterId = (short)(LevelSession.PuzzleReward?.Puzzle.CharacterId ?? 0),
            };
            queue.AddAction(new EventDispatcherAction(Dispatcher, MapLocationEvents.CompleteCurrentLevel, MapLocationEvents.CurrentLevelCompleted, reward));
        }

        if (LevelSession.IsOpenNewLevel)
        {
            queue.AddAction(new EventDispatcherAction(Dispatcher, MapLocationEvents.UnlockNextLevel, MapLocationEvents.NextLevelUnlocked));
        }

        queue.InvokeMethod(FinishReturn);
        queue.AddAction(new EventDispatcherAction(Dispatcher, MapLocationEvents.UnFreeze));
        queue.AddAction(new EventDispatcherAction(Dispatcher, MapLocationEvents.UpdateLevelProgress));
        queue.Start();
    }

    /// <summary>The result is shown: the session is done with, so a later opening does not play it again.</summary>
    private void FinishReturn()
    {
        MapModel.UpdateOpenedEpisode(PlayerModel.PlayerMapId, PlayerModel.CurrentEpisodeIndex);
        LevelSession.Clear();
        Activate();
    }

    internal static SceneObject Build()
    {
        var root = StandInLayout.Stretched(ViewNames.MapHudView);
        root.SceneObject.AddComponent<MapHudView>();
        return root.SceneObject;
    }
}

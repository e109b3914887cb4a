using Vexo.App;
using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Core;
using Vexo.Core.App;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Inputs;
using Vexo.Engine.Scene;
using Vexo.Player.Models;
using Vexo.Signals.Level;
using Vexo.Ui.Level;
using Vexo.Ui.Toolkit;

namespace Vexo.Desktop.Level;

/// <summary>
/// Runs a level in the window: answers the age question of a first start as an adult, opens the level from the map
/// when the game does not start it by itself, lets the autoplayer play the level screen, takes the cascade
/// screenshot, and counts the garbage collections of a stretch of play for the figures. Autoplayed without a
/// screenshot it plays on: it takes the windows after each level and starts the next open level from the map.
/// </summary>
internal sealed class GameLevelDirector : Component
{
    /// <summary>The frames the age question stands before it is answered.</summary>
    public const int AnswerAfter = 5;

    private VexoRoot _root = null!;
    private int _level;
    private Autoplayer? _autoplayer;
    private CascadeShot? _shot;
    private int _asked;
    private bool _started;
    private int _frame;
    private LevelSessionModel? _moves;
    private GameView? _game;
    private CollectionCount? _collections;
    private bool _playsOn;
    private int _waited;
    private int _played;

    public void Setup(VexoRoot root, int level, ScriptedInputSource? pointer, string? screenshot, bool stats)
    {
        _root = root;
        _level = level;
        _collections = stats ? new CollectionCount() : null;
        _playsOn = pointer is not null && screenshot is null;
        if (pointer is not null)
        {
            _autoplayer = SceneObject.AddComponent<Autoplayer>();
            _autoplayer.Pointer = pointer;
            _autoplayer.Target = () => _game is { MatchFieldView: { } view, IsDeactivated: false } && Camera.Main is { } camera ? (view, camera) : null;
            if (screenshot is not null)
            {
                _shot = new CascadeShot(screenshot);
            }
        }

        Log.Info($"Playing pack level {level}{(pointer is null ? string.Empty : " on autoplay")}.");
    }

    protected override void Update()
    {
        _frame++;
        if (AppManager.GetInstance().ViewManager is ViewManager views && views.GetLayerById(ViewLayers.ScreenLayer).Current is { } current)
        {
            Follow(current);
            if (_playsOn)
            {
                PlayOn(current, views.GetLayerById(ViewLayers.WindowLayer).Current as WindowBase);
            }
        }

        _collections?.Step(_frame);
    }

    protected override void LateUpdate()
    {
        if (_shot is not null && _game is { MatchFieldView: { } view } && Camera.Main is { } camera
            && _shot.TryTake(view, camera, Time.FrameCount))
        {
            _shot = null;
        }
    }

    private void Follow(ViewBase current)
    {
        switch (current)
        {
            case AgeVerificationView age:
                // Answered once the question has stood a few frames, its buttons listening.
                if (++_asked == AnswerAfter)
                {
                    age.AdultButton?.OnClick.Invoke();
                }

                break;
            case GameView game:
                if (!_started || _moves is null)
                {
                    WatchMoves();
                }

                _started = true;
                _game = game;
                break;
            case MapHudView when !_started && _root.Context is { } context:
                // A player past the first level lands on the map: the level starts from there.
                _started = true;
                context.InjectionBinder.GetInstance<StartLevelSignal>().Dispatch(new SelectedLevelData(_level, 1));
                break;
        }

        if (current is not GameView)
        {
            _game = null;
        }
    }

    /// <summary>Between levels: each window that has played in is taken once it has stood a few frames, and the map,
    /// once it stands with no window over it, starts the next open level (the same one again after a loss).</summary>
    private void PlayOn(ViewBase screen, WindowBase? window)
    {
        var waiting = window is { IsEnabled: true } || (screen is MapHudView && window is null && _game is null && _started);
        _waited = waiting ? _waited + 1 : 0;
        if (_waited < AnswerAfter * 6)
        {
            return;
        }

        _waited = 0;
        if (window is not null)
        {
            EndWindows.Press(window);
        }
        else if (_root.Context is { } context)
        {
            var next = context.InjectionBinder.GetInstance<PlayerModel>().LastOpenedLevelId;
            Log.Info($"Levels played: {++_played}; starting level {next}.");
            context.InjectionBinder.GetInstance<StartLevelSignal>().Dispatch(new SelectedLevelData(next, 1));
        }
    }

    /// <summary>Says every change of the moves left, so that a scripted player can see its moves spent.</summary>
    private void WatchMoves()
    {
        if (_root.Context?.InjectionBinder.GetInstance<LevelSessionModel>() is { } session)
        {
            _moves = session;
            session.MovesLeftEvent += (_, left) => Log.Info($"Moves left: {left}");
        }
    }
}

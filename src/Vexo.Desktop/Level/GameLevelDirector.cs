using Rader3Iduriviru.GameEnum;
using Vexo.App;
using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Board.View;
using Vexo.Core;
using Vexo.Core.App;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Inputs;
using Vexo.Engine.Scene;
using Vexo.Player.Models;
using Vexo.Player.Services;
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
    private int _offered;
    private bool _started;
    private int _frame;
    private LevelSessionModel? _moves;
    private GameView? _game;
    private CollectionCount? _collections;
    private bool _playsOn;
    private int _waited;
    private int _played;
    private bool _warned;

    public void Setup(VexoRoot root, int level, ScriptedInputSource? pointer, string? screenshot, bool stats,
        LogicBoosterType booster = LogicBoosterType.None)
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

            if (booster != LogicBoosterType.None)
            {
                // Armed through the field's SetBooster event, as the boosters bar does (the bar shows only the
                // boosters the player has, and none on a fresh start).
                var keys = SceneObject.AddComponent<BoosterKeys>();
                keys.Setup(args => _root.Context?.Dispatcher.Dispatch(FieldEnvironmentEvents.SetBooster, args), null);
                _autoplayer.Booster = booster;
                _autoplayer.Boosters = () => _game is null ? null : keys;
            }
        }

        Log.Info($"Playing pack level {level}{(pointer is null ? string.Empty : " on autoplay")}.");
    }

    protected override void Update()
    {
        _frame++;
        if (AppManager.GetInstance().ViewManager is ViewManager views && views.GetLayerById(ViewLayers.ScreenLayer).Current is { } current)
        {
            var window = views.GetLayerById(ViewLayers.WindowLayer).Current as WindowBase;
            Follow(current);
            WarnOfMissingContent(window);
            if (_playsOn || (_autoplayer is not null && current is GameView))
            {
                // Shooting one level, only what stands over its screen is taken (a booster's first showing).
                PlayOn(current, window, startsLevels: _playsOn);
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
                    ReachLevel();
                    age.AdultButton?.OnClick.Invoke();
                }

                break;
            case SocialLoginView social when !_started:
                // A player past the first level is offered a sign-in first; played on without one.
                if (++_offered == AnswerAfter)
                {
                    social.PlayButton?.OnClick.Invoke();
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

    /// <summary>Each window that has played in is taken once it has stood a few frames; between levels the map, once it
    /// stands with no window over it, starts the next open level (the same one again after a loss).</summary>
    private void PlayOn(ViewBase screen, WindowBase? window, bool startsLevels)
    {
        var waiting = window is { IsEnabled: true } || (startsLevels && screen is MapHudView && window is null && _game is null && _started);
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
            if (_collections is not null)
            {
                // The figure the memory aim is stated for: after a number of levels played.
                Log.Info(MemoryFigures.Format($"after {_played} levels"));
            }

            context.InjectionBinder.GetInstance<StartLevelSignal>().Dispatch(new SelectedLevelData(next, 1));
        }
    }

    /// <summary>A fresh start opens only level 1, which the game then starts by itself: a later level is played as by
    /// a player who has just reached it, the levels before it done (in this run's memory only), so that the game
    /// goes to the map, where the level is started.</summary>
    private void ReachLevel()
    {
        if (_root.Context?.InjectionBinder.GetInstance<PlayerModel>() is not { GameProgress: { } progress } player)
        {
            return;
        }

        if (progress.Count + 1 >= _level)
        {
            return;
        }

        for (var done = progress.Count + 1; done < _level; done++)
        {
            progress.Add(new PlayerLevelProgressData { LevelId = done, UserId = player.GetUserId(), LevelVersionId = 1 });
        }

        // The map and its stage follow the levels done.
        _root.Context.InjectionBinder.GetInstance<IPlayerService>().UpdatePlayerEpisode();
    }

    /// <summary>A level on a map whose content is not all here waits for its download; offline it never starts, so the
    /// run says so instead of measuring the map.</summary>
    private void WarnOfMissingContent(WindowBase? window)
    {
        if (_warned || _game is not null || window?.Options is not DownloadContentArgs download)
        {
            return;
        }

        _warned = true;
        Log.Error($"Pack level {_level} is on map {download.LocationId}, whose content is not all here: the game does not start it. "
                  + "Its source plays on the board's own scene with --level-file.");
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

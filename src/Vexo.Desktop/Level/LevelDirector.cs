using Rader3Iduriviru.GameEnum;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Inputs;
using Vexo.Engine.Scene;

namespace Vexo.Desktop.Level;

/// <summary>
/// Runs the level in the window: builds its screen, rebuilds it when R is pressed, lets the autoplayer drive the
/// pointer, takes the cascade screenshot, and counts the garbage collections of a stretch of play for the figures.
/// </summary>
internal sealed class LevelDirector : Component
{
    private Func<LevelScreen?> _open = null!;
    private LevelScreen? _screen;
    private Autoplayer? _autoplayer;
    private CascadeShot? _shot;
    private EffectShot? _effectShot;
    private int _frame;
    private int _rebuildIn = -1;
    private CollectionCount? _collections;

    public void Setup(LevelChoice level, ScriptedInputSource? pointer, string? screenshot, bool stats, ShotWhen? shotWhen, Func<LevelScreen?> open,
        LogicBoosterType booster = LogicBoosterType.None)
    {
        _open = open;
        _collections = stats ? new CollectionCount() : null;
        if (screenshot is not null && shotWhen is not null)
        {
            _effectShot = new EffectShot(screenshot, shotWhen);
        }

        if (pointer is not null)
        {
            _autoplayer = SceneObject.AddComponent<Autoplayer>();
            _autoplayer.Pointer = pointer;
            _autoplayer.Booster = booster;
            if (screenshot is not null && shotWhen is null)
            {
                _shot = new CascadeShot(screenshot);
            }
        }

        Log.Info($"Playing {level}{(pointer is null ? string.Empty : " on autoplay")}.");
        _screen = _open();
        Bind();
    }

    protected override void Update()
    {
        _frame++;
        if (_rebuildIn >= 0 && --_rebuildIn < 0)
        {
            Log.Info("The level starts again.");
            _screen = _open();
            Bind();
        }
        else if (_screen is not null && World.Require().Input.GetKeyDown(KeyCode.R))
        {
            LevelScene.Close(_screen);
            _screen = null;
            Bind();
            // The old screen goes at the end of this frame; the new one is built in the next.
            _rebuildIn = 1;
        }

        _collections?.Step(_frame);
    }

    protected override void LateUpdate()
    {
        if (_shot is not null && _screen is not null && _shot.TryTake(_screen.View, _screen.Camera, Time.FrameCount))
        {
            _shot = null;
        }

        if (_effectShot is not null && _screen is not null && _effectShot.TryTake(_screen, Time.FrameCount, Time.DeltaTime))
        {
            _effectShot = null;
        }
    }

    private void Bind()
    {
        if (_autoplayer is not null)
        {
            var screen = _screen;
            _autoplayer.Target = () => screen is { IsOver: false } ? (screen.View, screen.Camera) : null;
            _autoplayer.Boosters = () => screen?.Boosters;
        }
    }
}

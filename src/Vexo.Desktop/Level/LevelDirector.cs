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
    /// <summary>The stretch of play whose collections are counted, in frames.</summary>
    public const int CountedFrom = 300;
    public const int CountedFrames = 600;

    private Func<LevelScreen?> _open = null!;
    private LevelScreen? _screen;
    private Autoplayer? _autoplayer;
    private CascadeShot? _shot;
    private EffectShot? _effectShot;
    private bool _stats;
    private int _frame;
    private int _rebuildIn = -1;
    private (int Gen0, int Gen1, int Gen2) _collections;

    public void Setup(LevelChoice level, ScriptedInputSource? pointer, string? screenshot, bool stats, ShotWhen? shotWhen, Func<LevelScreen?> open)
    {
        _open = open;
        _stats = stats;
        if (screenshot is not null && shotWhen is not null)
        {
            _effectShot = new EffectShot(screenshot, shotWhen);
        }

        if (pointer is not null)
        {
            _autoplayer = SceneObject.AddComponent<Autoplayer>();
            _autoplayer.Pointer = pointer;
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

        CountCollections();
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
        }
    }

    private void CountCollections()
    {
        if (!_stats)
        {
            return;
        }

        var now = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
        if (_frame == CountedFrom)
        {
            _collections = now;
        }
        else if (_frame == CountedFrom + CountedFrames)
        {
            Log.Info($"garbage collections over {CountedFrames} frames of play: gen0 {now.Item1 - _collections.Gen0}, "
                     + $"gen1 {now.Item2 - _collections.Gen1}, gen2 {now.Item3 - _collections.Gen2}");
        }
    }
}

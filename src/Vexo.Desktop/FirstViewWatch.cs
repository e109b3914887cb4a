using System.Diagnostics;
using System.Globalization;
using Vexo.App;
using Vexo.App.Names;
using Vexo.Core.App;
using Vexo.Engine;
using Vexo.Signals.Level;

namespace Vexo.Desktop;

/// <summary>
/// Notes how long the game took from the launch of the process to the end of the swap that showed the first drawn
/// frame with the first view the player acts on: the age check, the social login offer, the map's head-up display, or
/// level 1 being started.
/// </summary>
internal sealed class FirstViewWatch
{
    private static readonly string[] FirstViews =
        [ViewNames.AgeVerificationView, ViewNames.SocialLoginView, ViewNames.MapHudView, ViewNames.GameView];

    private readonly Stopwatch _sinceLaunch;
    private string? _levelStarted;
    private string? _drawnView;
    private int _frames;

    private FirstViewWatch(Stopwatch sinceLaunch)
    {
        _sinceLaunch = sinceLaunch;
    }

    /// <summary>The time to the first view and which it was; null until it is shown.</summary>
    public (TimeSpan Time, string View)? Reached { get; private set; }

    /// <summary>How many frames were drawn up to and including the one that first showed it.</summary>
    public int Frame { get; private set; }

    /// <summary>The methods the runtime had compiled by then: few when the build was compiled ahead.</summary>
    public long CompiledMethods { get; private set; }

    public static FirstViewWatch Start(World world, VexoRoot root, Stopwatch sinceLaunch)
    {
        var watch = new FirstViewWatch(sinceLaunch);
        root.Context?.InjectionBinder.GetInstance<StartLevelSignal>().AddListener(level => watch._levelStarted ??= "level " + level);
        world.AddFrameCallback(FrameStage.AfterDraw, watch.AfterDraw);
        return watch;
    }

    public string Format() => Reached is { } reached
        ? string.Format(CultureInfo.InvariantCulture, "launch to first view: {0:F2} s ({1}), {2} methods compiled on the way", reached.Time.TotalSeconds, reached.View, CompiledMethods)
        : "launch to first view: not reached";

    /// <summary>The window showed its frames up to this one (counted from 1, as the drawn ones).</summary>
    public void Shown(int frame)
    {
        // The window may show a drawn frame only after the next one's update: the time is taken at its swap.
        if (Reached is null && _drawnView is not null && frame >= Frame)
        {
            Reached = (_sinceLaunch.Elapsed, _drawnView);
        }
    }

    private void AfterDraw()
    {
        _frames++;
        if (_drawnView is not null)
        {
            return;
        }

        var shown = _levelStarted ?? FirstViews.FirstOrDefault(id => AppManager.GetInstance().ViewManager?.IsViewOpened(id) == true);
        if (shown is not null)
        {
            _drawnView = shown;
            CompiledMethods = System.Runtime.JitInfo.GetCompiledMethodCount();
            Frame = _frames;
        }
    }
}

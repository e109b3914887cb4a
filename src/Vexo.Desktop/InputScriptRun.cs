using Vexo.Core.Threading;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Inputs;
using Vexo.Engine.MonoGame;

namespace Vexo.Desktop;

/// <summary>The <c>--input</c> script of a run: read whole before the window opens, played as the window's mouse and
/// keyboard, its waits met by the screens that wait for the player, its shot taken as the run's screenshot.</summary>
internal static class InputScriptRun
{
    private static readonly TimeSpan WorkerPatience = TimeSpan.FromSeconds(10);

    /// <summary>Reads the script; a file that cannot be read or a malformed line is reported, with its line number.</summary>
    public static bool TryRead(string path, string? screenshot, out InputScript? script)
    {
        script = null;
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"--input: cannot read '{path}': {ex.Message}");
            return false;
        }

        if (!InputScript.TryParse(lines, PlayerWait.AllViews, out var parsed, out var error))
        {
            Console.Error.WriteLine($"--input {path}: {error}");
            return false;
        }

        if (parsed.HasShot && screenshot is null)
        {
            Console.Error.WriteLine($"--input {path}: the script's shot needs --screenshot FILE");
            return false;
        }

        script = parsed;
        return true;
    }

    /// <summary>Whether the script waits for a screen, which only the game's own screens do.</summary>
    public static bool Waits(InputScript script) => script.Events.Any(static e => e.Kind == InputScriptKind.Wait);

    /// <summary>Before each frame, the game's workers finish what they were given: their answers come in the same frame
    /// on any machine, as the frame clock needs.</summary>
    public static void KeepWorkersInStep(World world) =>
        world.AddFrameCallback(FrameStage.BeforeUpdate, static () =>
        {
            if (Loom.WaitForAllIdle(WorkerPatience) is { Count: > 0 } late)
            {
                Console.Out.WriteLine($"input: the workers {string.Join(", ", late)} were still busy after {WorkerPatience.TotalSeconds} s");
            }
        });

    /// <summary>The script as the input of the running game.</summary>
    public static InputScriptSource Source(InputScript script, Func<GameHost?> running, string? screenshot) =>
        new(script,
            () => running()?.World?.Screen is { } s
                ? new SurfaceFit(s.Width, s.Height, Math.Max(1, s.WindowWidth), Math.Max(1, s.WindowHeight))
                : new SurfaceFit(1, 1, 1, 1),
            view =>
            {
                // A screen that announces its wait once it waits for the player; any other view (a window, say) once
                // it is on top, since its opening runs on the frame clock from there.
                if ((PlayerWait.Screens.Contains(view) ? PlayerWait.WaitingView() : PlayerWait.TopView()) != view)
                {
                    return false;
                }

                // Asked before this frame's update: the frame last drawn is the one that met it.
                Console.Out.WriteLine($"input: {view} at frame {Time.FrameCount - 1}; the script's frames below count from it");
                return true;
            },
            () =>
            {
                if (running()?.World is { } world && screenshot is not null)
                {
                    world.RequestScreenshot(screenshot);
                    world.RequestQuit();
                    Console.Out.WriteLine($"screenshot at frame {Time.FrameCount}: the script's shot");
                }
            });

    /// <summary>Says where a script that was not played to its end stood when the run ended.</summary>
    public static void ReportUnfinished(InputScriptSource source, int frames)
    {
        switch (source.Next)
        {
            case { Kind: InputScriptKind.Wait } wait:
                Console.Out.WriteLine($"input: the run ended after frame {frames} while the script waited for {wait.View}");
                break;
            case { } next:
                Console.Out.WriteLine($"input: the run ended after frame {frames} before the script's {next.Kind.ToString().ToLowerInvariant()} at frame {next.Frame}");
                break;
        }
    }
}

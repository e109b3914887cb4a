using Vexo.App;
using Vexo.Core;
using Vexo.Desktop.Level;
using Vexo.Desktop.Samples;
using Vexo.Engine;
using Vexo.Engine.Inputs;
using Vexo.Engine.MonoGame;

namespace Vexo.Desktop;

public static class Program
{
    /// <summary>What the start-up may allocate before collections resume: a fresh profile's start allocates ~75 MB, 8-16
    /// of it in large arrays. The large-array share is kept near that: with the runtime's default (as much again as
    /// the whole) the heap kept ~45 MB more resident after the start.</summary>
    private const long StartUpCollectionHold = 128L << 20;

    private const long StartUpLargeObjectHold = 24L << 20;

    public static int Main(string[] args)
    {
        var sinceLaunch = System.Diagnostics.Stopwatch.StartNew();
        NativeHeap.MapLargeBlocksApart();
        JitProfile.Start();
        if (!CommandLine.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }

        // A script is read whole before the window opens, so a broken line stops the run at once.
        InputScript? script = null;
        if (options.Input is { } inputFile && !InputScriptRun.TryRead(inputFile, options.Screenshot, out script))
        {
            return 2;
        }

        // Without a scene of its own to show, the game starts.
        FirstViewWatch? firstView = null;
        PlayerWait? playerWait = null;
        Action<World>? show = options.ArtSheet ? ArtSheetScene.Build
            : options.Stress ? world => FirstScene.Build(world, stress: true)
            : null;
        if (options.Sample is { } name)
        {
            if (!SampleCatalog.TryGet(name, out var sample))
            {
                Console.Error.WriteLine($"unknown sample '{name}'; the samples are: {string.Join(", ", SampleCatalog.Names)}");
                return 2;
            }

            show = world => sample.Build(world, options.Stats || options.Stress);
        }

        // A level on autoplay is played by a scripted pointer, and takes its own screenshot (of a cascade).
        var pointer = options.Autoplay ? new ScriptedInputSource() : null;
        GameHost? running = null;
        IInputSource? input = pointer;
        var scripted = script is null ? null : InputScriptRun.Source(script, () => running, options.Screenshot);
        input ??= scripted;

        LevelChoice? level = options.Level is { } number ? LevelChoice.Pack(number) : null;
        if (options.LevelFile is { } file)
        {
            if (!LevelChoice.TryFile(file, out level, out var reason))
            {
                Console.Error.WriteLine(reason);
                return 2;
            }
        }

        // Only the game's own screens wait for the player: the game's start, and a pack level played through it.
        var playsGame = show is null && (level is null || (options.LevelFile is null && options.ShotWhen is null));
        if (script is not null && InputScriptRun.Waits(script) && !playsGame)
        {
            Console.Error.WriteLine($"--input {options.Input}: a script's wait is met on the game's own start or with --level N only");
            return 2;
        }

        // The game's own start loads behind its splash and preloader, on workers that keep much of what they make:
        // collections wait until it waits for the player (see ManagedMemory.HoldCollections).
        if (playsGame)
        {
            ManagedMemory.HoldCollections(StartUpCollectionHold, StartUpLargeObjectHold);
        }

        if (level is not null && options.LevelFile is null && options.ShotWhen is null && options.Level is { } pack)
        {
            // A pack level is played through the game itself, on its level screen (with the autoplayer's booster
            // too); the level's frames are also counted from its start on, without the start-up's loading frames.
            show = world =>
            {
                firstView = FirstViewWatch.Start(world,
                    GameLevelScene.Build(world, pack, pointer, options.Autoplay ? options.Screenshot : null, options.Stats, options.Booster),
                    sinceLaunch);
                playerWait = PlayerWait.Start(world, null, 0f);
            };
        }
        else if (level is not null)
        {
            show = world => LevelScene.Build(world, level, pointer, options.Screenshot, options.Stats, options.ShotWhen, options.Booster);
        }

        var defaults = new GameHostOptions();
        var hostOptions = new GameHostOptions
        {
            WindowWidth = options.Window?.Width ?? defaults.WindowWidth,
            WindowHeight = options.Window?.Height ?? defaults.WindowHeight,
            FrameLimit = options.Frames,
            // A level's own shot (of a cascade, or when asked) is taken by the level, the game's own start's when
            // asked by its wait for the player, a script's by its shot line; otherwise after the last frame.
            ScreenshotPath = options.Autoplay || options.ShotWhen is not null || script is { HasShot: true } ? null : options.Screenshot,
            Unthrottled = options.Stats,
            RecordsFrames = options.Stats,
            InputSource = input,
            // A script counts frames, so its game runs on a clock of frames too.
            FixedFrameSeconds = script is null ? null : 1.0 / 60,
        };

        // The root comes first: its creation launches the game, or, for a scene of its own, only hands over the
        // view manager that scene builds on.
        using var host = new GameHost(hostOptions, world =>
        {
            // A script counts frames: a worker's answer must not come later on a busier machine.
            if (script is not null)
            {
                InputScriptRun.KeepWorkersInStep(world);
            }

            // A level stands alone until the start-up chain opens levels; everything else builds on the root.
            if (level is null)
            {
                var root = RootScene.Build(world, new RootOptions { StartsGame = show is null });
                if (show is null)
                {
                    firstView = FirstViewWatch.Start(world, root, sinceLaunch);
                    playerWait = PlayerWait.Start(world, options.ShotWhen is { IsPlayerWait: true } ? options.Screenshot : null, options.ShotWhen?.Seconds ?? 0f);
                }
            }

            show?.Invoke(world);
        });
        running = host;
        host.FrameShown += frame => firstView?.Shown(frame);
        try
        {
            host.Run();
        }
        catch (Exception ex) when (ex is InvalidOperationException or PlatformNotSupportedException or DllNotFoundException
                                       or Microsoft.Xna.Framework.Graphics.NoSuitableGraphicsDeviceException)
        {
            // No display, no OpenGL or no native libraries: nothing can be shown, so say why and stop.
            Log.Error($"The game window could not start: {ex.Message}");
            return 1;
        }

        if (scripted is { IsDone: false })
        {
            InputScriptRun.ReportUnfinished(scripted, host.Frames);
        }

        if (options.Stats)
        {
            Console.Out.WriteLine(FrameStats.Format(host.FrameTimes));
            if (firstView?.Reached is not null && firstView.Frame < host.FrameTimes.Count)
            {
                // The frames of play, without the start-up's loading frames (the launch has its own figure).
                Console.Out.WriteLine(FrameStats.Format(host.FrameTimes.Skip(firstView.Frame).ToList(), "frame time from the first view on"));
            }

            if (playerWait?.FirstLevelWait is { } levelWait && levelWait < host.FrameTimes.Count)
            {
                // What the player sees once the board is theirs: swaps, cascades, effects.
                Console.Out.WriteLine(FrameStats.Format(host.FrameTimes.Skip(levelWait).ToList(), "frame time in play", fromStart: false));
            }

            if (firstView is not null)
            {
                (string, int?)[] stages = [("before the first view", firstView.Reached is null ? null : firstView.Frame),
                                           ("until the level waits for the player", playerWait?.FirstLevelWait), ("play", null)];
                Console.Out.WriteLine(FrameStats.FormatSlowFrames(host.FrameTimes, stages));

                // The game's own share, without the wait for the driver to show the frame (the software fill).
                Console.Out.WriteLine(FrameStats.FormatSlowFrames(host.Phases.Select(p => p.Update + p.Draw + p.AfterDraw).ToList(), stages, "frames whose update, draw and after draw took"));
            }

            Console.Out.WriteLine(FrameStats.FormatDrawCalls(host.DrawCalls));
            Console.Out.WriteLine(FrameStats.FormatPhases(host.FrameTimes, host.Phases));
            Console.Out.WriteLine(MemoryFigures.Format());
            if (firstView is not null)
            {
                Console.Out.WriteLine(firstView.Format());
            }

            Console.Out.WriteLine("sounds started on the sound device: " + (host.StartedSounds.Count == 0 ? "none" : string.Join(", ", host.StartedSounds)));
        }

        return options.Screenshot is not null && !host.ScreenshotSaved ? 1 : 0;
    }
}

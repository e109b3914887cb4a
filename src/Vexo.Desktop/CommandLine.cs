using Rader3Iduriviru.GameEnum;
using System.Globalization;

namespace Vexo.Desktop;

/// <summary>The executable's options: <c>--frames N</c> (quit after N frames), <c>--screenshot FILE</c> (save the
/// reference surface as PNG after the last frame), <c>--stats</c> (print frame-time and memory figures; runs unthrottled) and
/// <c>--stress</c> (shows the placeholder board in place of the game, with 500 moving sprites and 50 labels, for measuring) and
/// <c>--window WxH</c> (the window's starting size; the surface keeps its own and is letterboxed) and
/// <c>--sample NAME</c> (builds a named sample scene in place of the game) and
/// <c>--art-sheet</c> (shows every sprite of the board atlas in a labelled grid in place of the game) and
/// <c>--level N</c> (plays pack level N in place of the game) and <c>--autoplay</c> (with a level: a scripted
/// pointer plays the hint's swap whenever the board waits; a screenshot is then taken in the first frame that plays a
/// second cascade pass, and the game quits; without a screenshot it plays on, level after level) and <c>--level-file FILE</c> (plays a level text, or a level source, in
/// place of the game) and <c>--shot-when CLASS+S</c> (with a level and a screenshot: the screenshot is taken S seconds
/// after the first effect of class CLASS starts, or, for <c>idle+S</c>, after S seconds of a still board; on the
/// game's own start <c>waiting+S</c> takes it once the first screen has waited S seconds for the player) and
/// <c>--input FILE</c> (plays a script of timed pointer and key events in window pixels into the game's input in
/// place of the mouse and keyboard, on a clock of 1/60 s a frame, with waits for a view and a shot; see
/// <see cref="Engine.Inputs.InputScript"/> and <see cref="InputScriptRun"/>).</summary>
internal sealed record CommandLine(int? Frames, string? Screenshot, bool Stats, bool Stress, (int Width, int Height)? Window = null, string? Sample = null,
    bool ArtSheet = false, int? Level = null, bool Autoplay = false, string? LevelFile = null, ShotWhen? ShotWhen = null,
    LogicBoosterType Booster = LogicBoosterType.None, string? Input = null)
{
    public const string Usage =
        "usage: Vexo.Desktop [--frames N] [--screenshot FILE] [--stats] [--stress] [--window WxH] [--sample NAME] [--art-sheet] "
        + "[--level N | --level-file FILE] [--autoplay [--booster KIND]] [--shot-when CLASS+S|idle+S|waiting+S] [--input FILE]\n"
        + "  --input FILE plays events one a line, FRAME down|move|up X Y (window pixels, left button) or FRAME key NAME,\n"
        + "  e.g. '60 down 270 480', '64 move 330 480', '68 up 330 480', '90 key Escape'; the clock then moves 1/60 s a frame;\n"
        + "  'wait VIEW' (e.g. 'wait GameView', 'wait LevelWinWindow') holds the script until that view waits for the player\n"
        + "  or is on top, and the frames below it count from there; 'FRAME shot' takes the --screenshot picture and ends the run";

    /// <summary>The boosters <c>--booster</c> may arm.</summary>
    public static readonly IReadOnlyList<LogicBoosterType> Boosters =
    [
        LogicBoosterType.SingleRemove, LogicBoosterType.PlusRemove, LogicBoosterType.CreateMegaBomb,
        LogicBoosterType.CreateLineAreaTargetBomb, LogicBoosterType.ChangeColor,
    ];

    public static bool TryParse(IReadOnlyList<string> args, out CommandLine options, out string? error)
    {
        int? frames = null;
        string? screenshot = null;
        bool stats = false, stress = false, artSheet = false, autoplay = false;
        int? level = null;
        (int, int)? window = null;
        string? sample = null;
        string? levelFile = null;
        ShotWhen? shotWhen = null;
        var booster = LogicBoosterType.None;
        string? input = null;
        options = new CommandLine(null, null, false, false);
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--frames" when i + 1 < args.Count:
                    if (!TryPositive(args[++i], out var n))
                    {
                        error = $"--frames needs a positive whole number, not '{args[i]}'";
                        return false;
                    }

                    frames = n;
                    break;
                case "--screenshot" when i + 1 < args.Count:
                    screenshot = args[++i];
                    break;
                case "--window" when i + 1 < args.Count:
                    var parts = args[++i].Split('x');
                    if (parts.Length != 2 || !TryPositive(parts[0], out var w) || !TryPositive(parts[1], out var h) || w > 8192 || h > 8192)
                    {
                        error = $"--window needs WIDTHxHEIGHT in pixels, not '{args[i]}'";
                        return false;
                    }

                    window = (w, h);
                    break;
                case "--sample" when i + 1 < args.Count:
                    sample = args[++i];
                    break;
                case "--stats":
                    stats = true;
                    break;
                case "--stress":
                    stress = true;
                    break;
                case "--art-sheet":
                    artSheet = true;
                    break;
                case "--level" when i + 1 < args.Count:
                    if (!TryPositive(args[++i], out var number))
                    {
                        error = $"--level needs a positive level number, not '{args[i]}'";
                        return false;
                    }

                    level = number;
                    break;
                case "--input" when i + 1 < args.Count:
                    input = args[++i];
                    break;
                case "--autoplay":
                    autoplay = true;
                    break;
                case "--level-file" when i + 1 < args.Count:
                    levelFile = args[++i];
                    break;
                case "--booster" when i + 1 < args.Count:
                    var kind = args[++i];
                    booster = Boosters.FirstOrDefault(b => b.ToString() == kind);
                    if (booster == LogicBoosterType.None)
                    {
                        error = $"--booster needs one of {string.Join(", ", Boosters)}, not '{args[i]}'";
                        return false;
                    }

                    break;
                case "--shot-when" when i + 1 < args.Count:
                    if (!ShotWhen.TryParse(args[++i], out shotWhen))
                    {
                        error = $"--shot-when needs CLASS+SECONDS, idle+SECONDS or waiting+SECONDS, not '{args[i]}'";
                        return false;
                    }

                    break;
                default:
                    error = $"unknown or incomplete option '{args[i]}'";
                    return false;
            }
        }

        if (level is not null && levelFile is not null)
        {
            error = "--level and --level-file each choose the level: give one of them";
            return false;
        }

        if (autoplay && level is null && levelFile is null)
        {
            error = "--autoplay plays a level: give --level N or --level-file FILE as well";
            return false;
        }

        if (booster != LogicBoosterType.None && !autoplay)
        {
            error = "--booster is used by the autoplayer: give --autoplay as well";
            return false;
        }

        var isGameStart = level is null && levelFile is null && sample is null && !artSheet && !stress;
        if (shotWhen is { IsPlayerWait: true } && (screenshot is null || !isGameStart))
        {
            error = "--shot-when waiting+S times the screenshot of the game's own start: give --screenshot FILE and no scene of its own";
            return false;
        }

        if (shotWhen is { IsPlayerWait: false } && (screenshot is null || (level is null && levelFile is null)))
        {
            error = "--shot-when times the screenshot of a level: give --screenshot FILE and --level N or --level-file FILE as well";
            return false;
        }

        if (autoplay && input is not null)
        {
            error = "--autoplay and --input both drive the pointer: give one of them";
            return false;
        }

        options = new CommandLine(frames, screenshot, stats, stress, window, sample, artSheet, level, autoplay, levelFile, shotWhen, booster, input);
        error = null;
        return true;
    }

    private static bool TryPositive(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;
}

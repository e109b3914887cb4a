using System.Globalization;

namespace Vexo.Desktop;

/// <summary>The executable's options: <c>--frames N</c> (quit after N frames), <c>--screenshot FILE</c> (save the
/// reference surface as PNG after the last frame), <c>--stats</c> (print frame-time figures; runs unthrottled) and
/// <c>--stress</c> (adds 500 moving sprites and 50 labels to the first scene, for measuring).</summary>
internal sealed record CommandLine(int? Frames, string? Screenshot, bool Stats, bool Stress)
{
    public const string Usage = "usage: Vexo.Desktop [--frames N] [--screenshot FILE] [--stats] [--stress]";

    public static bool TryParse(IReadOnlyList<string> args, out CommandLine options, out string? error)
    {
        int? frames = null;
        string? screenshot = null;
        bool stats = false, stress = false;
        options = new CommandLine(null, null, false, false);
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--frames" when i + 1 < args.Count:
                    if (!int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
                    {
                        error = $"--frames needs a positive whole number, not '{args[i]}'";
                        return false;
                    }

                    frames = n;
                    break;
                case "--screenshot" when i + 1 < args.Count:
                    screenshot = args[++i];
                    break;
                case "--stats":
                    stats = true;
                    break;
                case "--stress":
                    stress = true;
                    break;
                default:
                    error = $"unknown or incomplete option '{args[i]}'";
                    return false;
            }
        }

        options = new CommandLine(frames, screenshot, stats, stress);
        error = null;
        return true;
    }
}

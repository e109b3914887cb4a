using System.Globalization;
using System.Numerics;

namespace Vexo.Engine.Inputs;

/// <summary>A recorded player: pointer and key events at frame numbers, with pointer points in window pixels (from
/// the window's top-left corner). One event a line: <c>FRAME down X Y</c>, <c>FRAME move X Y</c>, <c>FRAME up X Y</c>
/// (the left button) or <c>FRAME key NAME</c> (pressed in that frame, let go in the next). Frames count from 1 and never
/// go back; blank lines and lines starting with <c>#</c> are skipped.
/// <para>A line <c>wait VIEW</c> (or <c>FRAME wait VIEW</c>, looking from that frame on) holds the script, once the
/// events above it are played, until the screen VIEW waits for the player; the frames of the lines below it count
/// from the frame in which it did (1 is the next frame), up to the next wait. So a script plays the same however long
/// the game took to get there. <c>FRAME shot</c> takes the run's picture in that frame and ends the script.</para></summary>
public sealed class InputScript
{
    private InputScript(IReadOnlyList<InputScriptEvent> events) => Events = events;

    public IReadOnlyList<InputScriptEvent> Events { get; }

    /// <summary>Whether the script takes its own picture (a <c>shot</c> line).</summary>
    public bool HasShot => Events.Count > 0 && Events[^1].Kind == InputScriptKind.Shot;

    /// <summary>Reads a script whose waits may name any screen; a line that is not an event is refused with its line number.</summary>
    public static bool TryParse(IEnumerable<string> lines, out InputScript script, out string? error) =>
        TryParse(lines, null, out script, out error);

    /// <summary>Reads a script whose waits name one of <paramref name="views"/> (any name when null); a line that is
    /// not an event is refused with its line number.</summary>
    public static bool TryParse(IEnumerable<string> lines, IReadOnlyCollection<string>? views, out InputScript script, out string? error)
    {
        var events = new List<InputScriptEvent>();
        script = new InputScript(events);
        var number = 0;
        var lastFrame = 1;
        foreach (var raw in lines)
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }

            if (!TryParseLine(line, lastFrame, views, out var e, out var why))
            {
                error = $"line {number}: {why}: '{line}'";
                return false;
            }

            if (e.Frame < lastFrame)
            {
                error = $"line {number}: frame {e.Frame} comes before frame {lastFrame} of the line above: '{line}'";
                return false;
            }

            if (script.HasShot)
            {
                error = $"line {number}: the script ends with its shot, so nothing can follow it: '{line}'";
                return false;
            }

            // The frames below a wait count from the frame in which it was met.
            lastFrame = e.Kind == InputScriptKind.Wait ? 1 : e.Frame;
            events.Add(e);
        }

        error = null;
        return true;
    }

    private static bool TryParseLine(string line, int lastFrame, IReadOnlyCollection<string>? views, out InputScriptEvent e, out string why)
    {
        e = default;
        var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var frame = lastFrame;
        if (words[0] != "wait")
        {
            if (!int.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out frame) || frame < 1)
            {
                why = "an event starts with its frame number (1 or more)";
                return false;
            }

            words = words[1..];
        }

        var kind = words.Length > 0 ? words[0] : string.Empty;
        switch (kind)
        {
            case "down" or "move" or "up":
                if (words.Length != 3 || !TryPixel(words[1], out var x) || !TryPixel(words[2], out var y))
                {
                    why = $"'{kind}' needs the pointer's X and Y in window pixels";
                    return false;
                }

                var type = kind == "down" ? InputScriptKind.Down : kind == "move" ? InputScriptKind.Move : InputScriptKind.Up;
                e = new InputScriptEvent(frame, type, new Vector2(x, y), KeyCode.None);
                break;
            case "key":
                if (words.Length != 2 || !Enum.TryParse<KeyCode>(words[1], ignoreCase: false, out var key) ||
                    key == KeyCode.None || !Enum.IsDefined(key) || char.IsDigit(words[1][0]))
                {
                    why = "'key' needs one key name (such as Escape, Return, Space, A)";
                    return false;
                }

                e = new InputScriptEvent(frame, InputScriptKind.Key, Vector2.Zero, key);
                break;
            case "wait":
                if (words.Length != 2 || !IsViewName(words[1], views))
                {
                    why = views is null
                        ? "'wait' needs the name of one screen"
                        : $"'wait' needs the name of a screen that waits for the player: {string.Join(", ", views)}";
                    return false;
                }

                e = new InputScriptEvent(frame, InputScriptKind.Wait, Vector2.Zero, KeyCode.None, words[1]);
                break;
            case "shot" when words.Length == 1:
                e = new InputScriptEvent(frame, InputScriptKind.Shot, Vector2.Zero, KeyCode.None);
                break;
            case "shot":
                why = "'shot' takes nothing more";
                return false;
            default:
                why = "the event is down, move, up, key, wait or shot";
                return false;
        }

        why = string.Empty;
        return true;
    }

    private static bool IsViewName(string name, IReadOnlyCollection<string>? views) =>
        views?.Contains(name) ?? name.All(static c => char.IsAsciiLetterOrDigit(c) || c == '_');

    private static bool TryPixel(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && value is >= -100_000 and <= 100_000;
}

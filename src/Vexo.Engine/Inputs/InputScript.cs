using System.Globalization;
using System.Numerics;

namespace Vexo.Engine.Inputs;

/// <summary>A recorded player: pointer and key events at frame numbers, with pointer points in window pixels (from
/// the window's top-left corner). One event a line: <c>FRAME down X Y</c>, <c>FRAME move X Y</c>, <c>FRAME up X Y</c>
/// (the left button) or <c>FRAME key NAME</c> (pressed in that frame, let go in the next). Frames count from 1 and never
/// go back; blank lines and lines starting with <c>#</c> are skipped.</summary>
public sealed class InputScript
{
    private InputScript(IReadOnlyList<InputScriptEvent> events) => Events = events;

    public IReadOnlyList<InputScriptEvent> Events { get; }

    /// <summary>Reads a script; a line that is not an event is refused with its line number.</summary>
    public static bool TryParse(IEnumerable<string> lines, out InputScript script, out string? error)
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

            if (!TryParseLine(line, out var e, out var why))
            {
                error = $"line {number}: {why}: '{line}'";
                return false;
            }

            if (e.Frame < lastFrame)
            {
                error = $"line {number}: frame {e.Frame} comes before frame {lastFrame} of the line above: '{line}'";
                return false;
            }

            lastFrame = e.Frame;
            events.Add(e);
        }

        error = null;
        return true;
    }

    private static bool TryParseLine(string line, out InputScriptEvent e, out string why)
    {
        e = default;
        var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (!int.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1)
        {
            why = "an event starts with its frame number (1 or more)";
            return false;
        }

        var kind = words.Length > 1 ? words[1] : string.Empty;
        switch (kind)
        {
            case "down" or "move" or "up":
                if (words.Length != 4 || !TryPixel(words[2], out var x) || !TryPixel(words[3], out var y))
                {
                    why = $"'{kind}' needs the pointer's X and Y in window pixels";
                    return false;
                }

                var type = kind == "down" ? InputScriptKind.Down : kind == "move" ? InputScriptKind.Move : InputScriptKind.Up;
                e = new InputScriptEvent(frame, type, new Vector2(x, y), KeyCode.None);
                break;
            case "key":
                if (words.Length != 3 || !Enum.TryParse<KeyCode>(words[2], ignoreCase: false, out var key) ||
                    key == KeyCode.None || !Enum.IsDefined(key) || char.IsDigit(words[2][0]))
                {
                    why = "'key' needs one key name (such as Escape, Return, Space, A)";
                    return false;
                }

                e = new InputScriptEvent(frame, InputScriptKind.Key, Vector2.Zero, key);
                break;
            default:
                why = "the event is down, move, up or key";
                return false;
        }

        why = string.Empty;
        return true;
    }

    private static bool TryPixel(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && value is >= -100_000 and <= 100_000;
}

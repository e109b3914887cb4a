/*
 * Turns label text with inline tags into a flat list of TextRun values, each holding one stretch
 * of text in one style, or one sprite. Parse walks the text once, gathering characters in a buffer
 * and closing the current run just before a tag changes the style. The Try helpers read entities,
 * tag values, colours and lengths and report failure instead of throwing, which lets Parse show a
 * tag it can't read as plain text. Escape works the other way, rewriting the special characters so
 * that Parse gives the same text back.
 */
using System.Globalization;
using System.Text;

namespace Vexo.Engine.Ui;

/// <summary>
/// The rich-text subset of labels: <c>&lt;color=red&gt;</c> or <c>&lt;color=#RRGGBB[AA]&gt;</c>, <c>&lt;size=N&gt;</c>
/// (canvas units, <c>N%</c> of the size in force or <c>Nem</c>), <c>&lt;b&gt;</c>, <c>&lt;voffset=N&gt;</c> (raises the
/// text; the same units) and <c>&lt;sprite name=X&gt;</c> (a picture of the label's sprite set, as high as the text),
/// each closed by its end tag (<c>&lt;/color&gt;</c> and so on); and the escapes <c>&amp;lt;</c>, <c>&amp;gt;</c>,
/// <c>&amp;amp;</c>. Anything else in angle brackets is shown as written. Tags never take room.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> s_named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Color.Black,
        ["blue"] = Color.Blue,
        ["green"] = Color.Green,
        ["orange"] = new Color(1f, 0.5f, 0f),
        ["purple"] = new Color(0.63f, 0.13f, 0.94f),
        ["red"] = Color.Red,
        ["white"] = Color.White,
        ["yellow"] = Color.Yellow,
    };

    /// <summary>The text as a label shows it literally, tags and all: for texts from players or the network.</summary>
    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        if (text.AsSpan().IndexOfAny('<', '>', '&') < 0)
        {
            return text;
        }

        var sb = new StringBuilder(text.Length + 8);
        // One pass replaces each source character once, so the ampersand that starts a new entity
        // is not itself escaped again.
        foreach (var c in text)
        {
            sb.Append(c switch
            {
                '<' => "&lt;",
                '>' => "&gt;",
                '&' => "&amp;",
                _ => c.ToString(),
            });
        }

        return sb.ToString();
    }

    /// <summary>Whether the text needs parsing at all.</summary>
    internal static bool HasMarkup(string text) => text.AsSpan().IndexOfAny('<', '&') >= 0;

    /// <summary>Splits marked-up text into runs of one style. <paramref name="unitPixels"/> is pixels per canvas unit.
    /// Text outside colour tags has no colour of its own: it is drawn in the label's.</summary>
    internal static List<TextRun> Parse(string text, float pixelSize, float unitPixels, bool markup)
    {
        var runs = new List<TextRun>();
        // Plain text takes a short way out as a single run in the base style; with markup off,
        // entities stay undecoded too.
        if (!markup || !HasMarkup(text))
        {
            runs.Add(new TextRun(text, pixelSize, null, false, 0f, null));
            return runs;
        }

        // One stack per property holds the values to return to, so end tags may overlap: closing a
        // colour leaves a size opened inside it in force.
        var sizes = new Stack<float>();
        var colors = new Stack<Color?>();
        var offsets = new Stack<float>();
        var bold = 0;
        float size = pixelSize, offset = 0f;
        Color? current = null;
        var sb = new StringBuilder();

        // A run takes the style in force at the moment of the flush, so a branch must flush before
        // it changes the style; otherwise text already gathered would take on the new one. An
        // empty buffer adds no run.
        void Flush()
        {
            if (sb.Length > 0)
            {
                runs.Add(new TextRun(sb.ToString(), size, current, bold > 0, offset, null));
                sb.Clear();
            }
        }

        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            // A decoded entity goes straight to the buffer and is stepped over whole, so a decoded
            // less-than sign can't open a tag.
            if (c == '&' && TryEntity(text, i, out var entity, out var entityLength))
            {
                sb.Append(entity);
                i += entityLength;
                continue;
            }

            if (c != '<')
            {
                sb.Append(c);
                i++;
                continue;
            }

            var end = text.IndexOf('>', i + 1);
            if (end < 0)
            {
                sb.Append(c);
                i++;
                continue;
            }

            var tag = text.AsSpan(i + 1, end - i - 1).Trim();
            var handled = true;
            if (tag.Equals("b", StringComparison.OrdinalIgnoreCase))
            {
                Flush();
                bold++;
            }
            else if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase))
            {
                Flush();
                // A stray end tag is swallowed and the depth stays at zero, so the next start tag
                // still turns bold on.
                bold = Math.Max(0, bold - 1);
            }
            else if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
            {
                Flush();
                current = colors.Count > 0 ? colors.Pop() : null;
            }
            else if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
            {
                Flush();
                size = sizes.Count > 0 ? sizes.Pop() : pixelSize;
            }
            else if (tag.Equals("/voffset", StringComparison.OrdinalIgnoreCase))
            {
                Flush();
                offset = offsets.Count > 0 ? offsets.Pop() : 0f;
            }
            else if (TryValue(tag, "color", out var colorText) && TryColor(colorText, out var tagColor))
            {
                Flush();
                colors.Push(current);
                current = tagColor;
            }
            else if (TryValue(tag, "size", out var sizeText) && TryLength(sizeText, size, unitPixels, out var newSize) && newSize > 0f)
            {
                // Percentages and em build on the size in force, so nested sizes multiply: 150% at
                // 20 pixels gives 30, and 50% inside that gives 15. A result of zero or less fails
                // the condition, and the tag is shown as text.
                Flush();
                sizes.Push(size);
                size = newSize;
            }
            else if (TryValue(tag, "voffset", out var offsetText) && TryLength(offsetText, size, unitPixels, out var newOffset))
            {
                // A new offset replaces the one in force and is not added to it. It may be
                // negative, and its percentages and em refer to the text size.
                Flush();
                offsets.Push(offset);
                offset = newOffset;
            }
            else if (TrySpriteName(tag, out var spriteName))
            {
                // Flushing first keeps the picture in its place between the texts around it.
                Flush();
                runs.Add(new TextRun(string.Empty, size, current, false, offset, spriteName));
            }
            else
            {
                handled = false;
            }

            if (handled)
            {
                i = end + 1;
            }
            else
            {
                // Just the bracket becomes text and scanning resumes at the next character. A lone
                // less-than sign before a bold tag spans up to that tag's closing bracket and
                // matches nothing, yet the bold tag is still read in its turn.
                sb.Append(c);
                i++;
            }
        }

        Flush();
        // Text made of style tags alone leaves no runs, so one empty run is added: callers get at
        // least one.
        if (runs.Count == 0)
        {
            runs.Add(new TextRun(string.Empty, pixelSize, null, false, 0f, null));
        }

        return runs;
    }

    private static bool TryEntity(string text, int at, out char value, out int length)
    {
        var rest = text.AsSpan(at);
        (value, length) = rest.StartsWith("&lt;") ? ('<', 4) : rest.StartsWith("&gt;") ? ('>', 4) : rest.StartsWith("&amp;") ? ('&', 5) : ('\0', 0);
        return length > 0;
    }

    /// <summary>The value of a tag written <c>name=value</c> (quotes taken off).</summary>
    private static bool TryValue(ReadOnlySpan<char> tag, string name, out string value)
    {
        value = string.Empty;
        // The length test comes first, as it makes the index of the equals sign valid and demands
        // at least one character after it.
        if (tag.Length <= name.Length + 1 || !tag.StartsWith(name, StringComparison.OrdinalIgnoreCase) || tag[name.Length] != '=')
        {
            return false;
        }

        value = tag[(name.Length + 1)..].Trim().Trim('"').Trim('\'').ToString();
        return value.Length > 0;
    }

    private static bool TrySpriteName(ReadOnlySpan<char> tag, out string name)
    {
        name = string.Empty;
        if (!tag.StartsWith("sprite", StringComparison.OrdinalIgnoreCase) || tag.Length < 7)
        {
            return false;
        }

        var rest = tag[6..].Trim();
        // Two spellings are read, sprite=X and sprite name=X; with anything else the name stays
        // empty and the tag is refused.
        if (rest.StartsWith("="))
        {
            name = rest[1..].Trim().Trim('"').ToString();
        }
        else if (rest.StartsWith("name=", StringComparison.OrdinalIgnoreCase))
        {
            name = rest[5..].Trim().Trim('"').Trim('\'').ToString();
        }

        return name.Length > 0;
    }

    private static bool TryColor(string text, out Color color)
    {
        if (s_named.TryGetValue(text, out color))
        {
            return true;
        }

        // The lengths include the hash sign, so 3, 4, 6 or 8 digits pass.
        if (text.Length is 4 or 5 or 7 or 9 && text[0] == '#' && uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var hex))
        {
            var digits = text.Length - 1;
            if (digits <= 4)
            {
                // #RGB or #RGBA: each digit doubled.
                var n = digits;
                var channels = new byte[4] { 255, 255, 255, 255 };
                for (var k = 0; k < n; k++)
                {
                    // Digits are taken from the left, and multiplying by 17 repeats a hex digit:
                    // #F80 gives 255, 136 and 0, with alpha left at 255.
                    var d = (hex >> (4 * (n - 1 - k))) & 0xF;
                    channels[k] = (byte)(d * 17);
                }

                color = Color.FromBytes(channels[0], channels[1], channels[2], channels[3]);
                return true;
            }

            if (digits == 6)
            {
                // Six digits carry no alpha, so full opacity is appended: FF8000 becomes FF8000FF
                // and unpacks like eight digits.
                hex = (hex << 8) | 0xFF;
            }

            color = Color.FromBytes((byte)(hex >> 24), (byte)(hex >> 16), (byte)(hex >> 8), (byte)hex);
            return true;
        }

        color = default;
        return false;
    }

    /// <summary>A length in pixels: canvas units (optionally "px"), a percentage of the size in force, or em.</summary>
    private static bool TryLength(string text, float currentPixels, float unitPixels, out float pixels)
    {
        var span = text.AsSpan().Trim();
        float scale;
        // The suffix picks the scale. At a current size of 24 pixels and 2 pixels per unit, 50%
        // gives 12, 1.5em gives 36, and both 10 and 10px give 20.
        if (span.EndsWith("%"))
        {
            span = span[..^1];
            scale = currentPixels / 100f;
        }
        else if (span.EndsWith("em", StringComparison.OrdinalIgnoreCase))
        {
            span = span[..^2];
            scale = currentPixels;
        }
        else
        {
            if (span.EndsWith("px", StringComparison.OrdinalIgnoreCase))
            {
                span = span[..^2];
            }

            scale = unitPixels;
        }

        // Parsing can yield infinity or NaN, which are refused here before they reach a size or an
        // offset.
        if (float.TryParse(span, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value))
        {
            pixels = value * scale;
            return true;
        }

        pixels = 0f;
        return false;
    }
}

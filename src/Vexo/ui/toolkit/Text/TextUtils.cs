using System.Globalization;
using System.Text;

namespace Vexo.Ui.Toolkit;

/// <summary>
/// The text renderer lays every string out left to right, so names written in Hebrew or Arabic are reversed before
/// they are shown. A name counts as right-to-left when more than 70 % of its UTF-16 units are Hebrew points,
/// letters and marks (the two holam signs excepted) or Arabic.
/// </summary>
public static class TextUtils
{
    private const float RightToLeftShare = 0.7f;

    /// <summary>Whether more than 70 % of the text's UTF-16 units are right-to-left characters; false when empty.</summary>
    public static bool RightToLeftText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length == 0)
        {
            return false;
        }

        var count = 0;
        foreach (var c in text)
        {
            if (IsRightToLeft(c))
            {
                count++;
            }
        }

        return (float)count / text.Length > RightToLeftShare;
    }

    /// <summary>The text with its characters in reverse order. A character is a whole text element (a letter with
    /// its combining marks, a surrogate pair), so each keeps its marks after it and stays valid text.</summary>
    public static string Reverse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length < 2)
        {
            return text;
        }

        var builder = new StringBuilder(text.Length);
        var ends = text.Length;
        // Text elements are found front to back; walk their starts from the last.
        var starts = StringInfo.ParseCombiningCharacters(text);
        for (var i = starts.Length - 1; i >= 0; i--)
        {
            builder.Append(text, starts[i], ends - starts[i]);
            ends = starts[i];
        }

        return builder.ToString();
    }

    /// <summary>Whether the UTF-16 unit is one of the right-to-left characters counted by <see cref="RightToLeftText"/>.</summary>
    public static bool IsRightToLeft(char c) =>
        c is (>= '\u0591' and <= '\u05B8') or (>= '\u05BB' and <= '\u05C7') or (>= '\u05D0' and <= '\u05EA')
            or (>= '\u05F0' and <= '\u05F4') or (>= '\u0600' and <= '\u06FF');
}

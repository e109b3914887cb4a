using System.Text.RegularExpressions;

namespace Vexo.App.Commands.Social;

/// <summary>A social network's error text as it may be logged: e-mail addresses and token-like runs taken out.</summary>
internal static partial class SocialErrorText
{
    public const int MaxLength = 200;

    public static string ForLog(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return "(no text)";
        }

        var cleaned = TokenLike().Replace(Email().Replace(text, "[e-mail]"), "[removed]");
        return cleaned.Length <= MaxLength ? cleaned : cleaned[..MaxLength] + "...";
    }

    [GeneratedRegex(@"[^\s@]+@[^\s@]+")]
    private static partial Regex Email();

    // Access tokens, codes and ids are long runs without blanks; words of a message are not.
    [GeneratedRegex(@"[A-Za-z0-9_\-\.=%|]{20,}")]
    private static partial Regex TokenLike();
}

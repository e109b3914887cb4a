using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Vexo.Desktop;

/// <summary>When a level's screenshot is taken: <see cref="Seconds"/> after the first effect of the class named
/// <see cref="EffectClass"/> starts, or, without a class, after that long of a still board. On the game's own start
/// (<see cref="IsPlayerWait"/>): once the first screen has waited that long for the player.</summary>
internal sealed record ShotWhen(string? EffectClass, float Seconds, bool IsPlayerWait = false)
{
    public const string Idle = "idle";

    public const string Waiting = "waiting";

    /// <summary>Reads "CLASS+S", "idle+S" or "waiting+S" (S in seconds, 0 or more).</summary>
    public static bool TryParse(string text, [NotNullWhen(true)] out ShotWhen? when)
    {
        when = null;
        var plus = text.LastIndexOf('+');
        if (plus <= 0 || !float.TryParse(text.AsSpan(plus + 1), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds)
            || !float.IsFinite(seconds))
        {
            return false;
        }

        var name = text[..plus];
        if (!name.All(static c => char.IsAsciiLetterOrDigit(c) || c == '_'))
        {
            return false;
        }

        when = name == Waiting ? new ShotWhen(null, seconds, IsPlayerWait: true) : new ShotWhen(name == Idle ? null : name, seconds);
        return true;
    }
}

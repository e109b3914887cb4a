using System.Globalization;

namespace Vexo.Board.View.Cheers;

/// <summary>The localisation keys of the cheerful messages a level screen shows.</summary>
public static class CheerfulKeys
{
    /// <summary>The cascade power from which a move is cheered.</summary>
    public const int MinCascadePower = 4;

    public const string Final = "cheerful_message_final";

    public const string BossPrefix = "boss_";

    /// <summary>The key of a cheer after a cascade: "{0}cheerful_message_{1}_{2}", {0} "boss_" in a boss level, {1}
    /// the tier of the power (1 below 6, 2 below 8, 3 below 10, else 4) and {2} the variant, 1 to 3.</summary>
    public static string ForCascade(int cascadePower, bool isBossLevel, int variant)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(variant, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(variant, 3);
        var tier = cascadePower < 6 ? 1 : cascadePower < 8 ? 2 : cascadePower < 10 ? 3 : 4;
        return string.Format(CultureInfo.InvariantCulture, "{0}cheerful_message_{1}_{2}", isBossLevel ? BossPrefix : string.Empty, tier, variant);
    }

    /// <summary>The key for a move's cascade power with a random variant, or null for a power too small to cheer.</summary>
    public static string? ForMove(int cascadePower, bool isBossLevel, Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        return cascadePower < MinCascadePower ? null : ForCascade(cascadePower, isBossLevel, random.Next(1, 4));
    }
}

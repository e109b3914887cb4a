using System.Globalization;

namespace Vexo.Content;

/// <summary>The device language as one of the game's twelve language codes.</summary>
public static class DeviceLocaleConverter
{
    private static readonly Dictionary<string, string> Codes = new(StringComparer.OrdinalIgnoreCase)
    {
        ["it"] = "it", ["ja"] = "ja", ["ko"] = "ko", ["pt"] = "pt", ["ru"] = "ru", ["fr"] = "fr",
        ["de"] = "de", ["es"] = "es", ["tr"] = "tr",
    };

    /// <summary>The code of the system language; English for every language the game lacks.</summary>
    public static string GetSystemLanguage() => GetLanguage(CultureInfo.CurrentUICulture.Name);

    /// <summary>The code for a culture name such as "pt-BR" or "zh-Hans".</summary>
    public static string GetLanguage(string? cultureName)
    {
        if (string.IsNullOrEmpty(cultureName))
        {
            return "en";
        }

        var parts = cultureName.Split('-', '_');
        var language = parts[0];
        if (language.Equals("zh", StringComparison.OrdinalIgnoreCase))
        {
            // Plain Chinese counts as traditional; the simplified script or a simplified region picks zh_cn.
            var simplified = parts.Skip(1).Any(p => p.Equals("Hans", StringComparison.OrdinalIgnoreCase)
                || p.Equals("CN", StringComparison.OrdinalIgnoreCase) || p.Equals("SG", StringComparison.OrdinalIgnoreCase));
            var traditional = parts.Skip(1).Any(p => p.Equals("Hant", StringComparison.OrdinalIgnoreCase));
            return simplified && !traditional ? "zh_cn" : "zh_tw";
        }

        return Codes.TryGetValue(language, out var code) ? code : "en";
    }

    /// <summary>Whether the language needs the East Asian fonts.</summary>
    public static bool IsAsian(string lang) => lang is "ja" or "ko" or "zh_cn" or "zh_tw";
}

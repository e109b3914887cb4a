using System.Text.RegularExpressions;
using Vexo.Core.Resources;
using Vexo.Engine.Resources;

namespace Vexo.Core;

/// <summary>The per-language text files of the localisation: downloaded ones in the persistent folder, packed ones
/// in the resource cache.</summary>
public static partial class LocalizationUtils
{
    /// <summary>The file of a language's texts: "Localization/{language}.txt" under the persistent folder, which is
    /// made when missing. The language comes from outside (preferences, server), so only a plain language tag is
    /// accepted, and the result must stay inside the folder.</summary>
    public static string GetFilePath(string language)
    {
        if (!IsLanguageTag(language))
        {
            throw new ArgumentException($"Not a language tag: '{language}'.", nameof(language));
        }

        var folder = Path.GetFullPath(Path.Combine(FileUtils.GetPersistandPath(), "Localization"));
        Directory.CreateDirectory(folder);
        var path = Path.GetFullPath(Path.Combine(folder, string.Format("{0}.txt", language)));
        if (!path.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            throw new ArgumentException($"The language '{language}' leads outside the localisation folder.", nameof(language));
        }

        return path;
    }

    /// <summary>The texts of a language: the downloaded file when there is one, else the packed text asset named
    /// after the language in the section. Throws when there is neither.</summary>
    public static string Read(string language, string section)
    {
        var path = GetFilePath(language);
        if (File.Exists(path))
        {
            return File.ReadAllText(path);
        }

        var asset = ResourcesCache.GetObject<TextAsset>(section, language)
            ?? throw new FileNotFoundException($"No texts for the language '{language}': no file {path} and no packed asset in the section '{section}'.", path);
        return asset.Text;
    }

    /// <summary>Whether the text is a plain language tag ("en", "zh_tw", "pt-BR").</summary>
    public static bool IsLanguageTag(string? text) => text is not null && LanguageTag().IsMatch(text);

    [GeneratedRegex("^[A-Za-z]{2,8}([-_][A-Za-z0-9]{1,8})*$", RegexOptions.CultureInvariant)]
    private static partial Regex LanguageTag();
}

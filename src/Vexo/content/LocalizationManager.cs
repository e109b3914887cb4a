using System.Globalization;
using Tarvisk.Core.Json;
using System.Text.RegularExpressions;
using Vexo.Core;
using Vexo.Core.App;
using Vexo.Engine;
using Vexo.Engine.Resources;

namespace Vexo.Content;

/// <summary>The texts of the selected language, key to text, handed out with placeholders filled in. Reads no
/// files: the shell gives it a language's whole table as JSON. Main thread only.</summary>
public sealed partial class LocalizationManager : ILocalizationManager
{
    // Kept for a later choice on non-breaking punctuation; no lookup applies it.
    private static readonly string[] NobrSequences = { " :", " ;", " \u00AB", " \u00BB", " !", " ?" };

    private Dictionary<string, string> _langcopys = new(StringComparer.Ordinal);
    private List<string> _keyOrder = new();
    private readonly Dictionary<string, string> _globalOptions = new(StringComparer.Ordinal);
    private readonly List<string> _globalOrder = new();

    /// <summary>The code of the loaded language; null until the first table is installed.</summary>
    public string? SelectedLocale { get; private set; }

    /// <summary>Raised after a new table was installed.</summary>
    public Action? OnLocaleChanged { get; set; }

    /// <summary>Installs a language's table, a JSON object of string members. A text that is not one (it comes from
    /// a downloaded or packed file) is logged and refused: the previous table and language stay, and no change is
    /// raised.</summary>
    public bool SetCopyKeys(string data, string locale)
    {
        if (!TryParse(data, out var table, out var order, out var error))
        {
            Log.Error($"[Localization] The texts of '{locale}' are not a JSON object of strings, keeping '{SelectedLocale}': {error}");
            return false;
        }

        SelectedLocale = locale;
        _langcopys = table;
        _keyOrder = order;
        OnLocaleChanged?.Invoke();
        return true;
    }

    /// <summary>Reads a language with <see cref="LocalizationUtils.Read"/> (the downloaded file, else the text asset
    /// named after the language in the section of the loaded asset links) and installs it. A bad language code, missing texts or a broken table are logged and
    /// leave the current table in force.</summary>
    public bool LoadLanguage(string language, string section)
    {
        string text;
        try
        {
            text = LocalizationUtils.Read(language, section);
        }
        catch (Exception e) when (e is ArgumentException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Localization] Can't read the texts of '{language}': {e.Message}");
            return false;
        }

        if (string.IsNullOrEmpty(text))
        {
            Log.Error($"[Localization] The texts of '{language}' are empty.");
            return false;
        }

        return SetCopyKeys(text, language);
    }

    /// <summary>Sets a placeholder filled into every text found; kept across language changes.</summary>
    public void AddGlobalOption(string key, string value)
    {
        if (!_globalOptions.ContainsKey(key))
        {
            _globalOrder.Add(key);
        }

        _globalOptions[key] = value;
    }

    /// <summary>The text of a key (lower-cased) with the global placeholders filled in; a missing key comes back
    /// lower-cased, as is. <paramref name="enableNobr"/> has no effect.</summary>
    public string GetTextByKey(string key, bool enableNobr = false)
    {
        var lower = key.ToLowerInvariant();
        if (!_langcopys.TryGetValue(lower, out var text))
        {
            Log.Info("No Text by Key: " + lower);
            return lower;
        }

        foreach (var name in _globalOrder)
        {
            text = text.Replace("{" + name + "}", _globalOptions[name], StringComparison.Ordinal);
        }

        return text;
    }

    /// <summary>The basic lookup, then each named placeholder of the dictionary filled in (null as empty).</summary>
    public string GetTextByKey(string key, IDictionary<string, object?>? options, bool enableNobr = false)
    {
        var text = GetTextByKey(key, enableNobr);
        if (options is null)
        {
            return text;
        }

        foreach (var (name, value) in options)
        {
            text = text.Replace("{" + name + "}", value?.ToString() ?? string.Empty, StringComparison.Ordinal);
        }

        return text;
    }

    /// <summary>The basic lookup, then composite formatting with the values as positional arguments. A text that
    /// does not format (a stray brace in a file) is logged and returned unformatted.</summary>
    public string GetTextByKey(string key, object?[]? options, bool enableNobr = false)
    {
        var text = GetTextByKey(key, enableNobr);
        if (options is null)
        {
            return text;
        }

        try
        {
            return string.Format(CultureInfo.CurrentCulture, text, options);
        }
        catch (FormatException e)
        {
            Log.Error($"[Localization] The text of '{key.ToLowerInvariant()}' does not format with {options.Length} values: {e.Message}");
            return text;
        }
    }

    /// <summary>The array lookup, then each variation group "[a|b|c]" replaced by the plural form of its count.</summary>
    public string GetTextByKey(string key, object?[]? options, IList<int> endings) =>
        SetCorrectEndings(GetTextByKey(key, options, false), endings);

    /// <summary>Whether the table has exactly this key (no lower-casing).</summary>
    public bool IsTextExist(string key) => _langcopys.ContainsKey(key);

    /// <summary>How many of key + 1, key + 2, ... are present in a row (exact keys).</summary>
    public int GetCountKeys(string key)
    {
        var count = 0;
        while (_langcopys.ContainsKey(key + (count + 1).ToString(CultureInfo.InvariantCulture)))
        {
            count++;
        }

        return count;
    }

    /// <summary>Every key beginning with the alias, in the table's order.</summary>
    public List<string> GetByAlias(string alias) =>
        _keyOrder.Where(k => k.StartsWith(alias, StringComparison.Ordinal)).ToList();

    private static string SetCorrectEndings(string changeString, IList<int> counts)
    {
        var indexes = new int[counts.Count];
        for (var i = 0; i < counts.Count; i++)
        {
            indexes[i] = GetIndexForEnding(counts[i]);
        }

        return SetTextVariation(changeString, indexes);
    }

    /// <summary>The plural form (0, 1 or 2) of a count by the East Slavic rule.</summary>
    internal static int GetIndexForEnding(int value)
    {
        if (Math.Floor(value % 100.0 / 10.0) == 1.0)
        {
            return 2;
        }

        return (value % 10) switch
        {
            1 => 0,
            2 or 3 or 4 => 1,
            _ => 2,
        };
    }

    /// <summary>Replaces the i-th "[a|b|...]" group by its variant number <c>args[i]</c> (the last variant when the
    /// number is too high). Groups beyond the given numbers are left as they stand (a text from a file may carry
    /// more groups than its caller counts), and a negative number picks the first variant.</summary>
    internal static string SetTextVariation(string changeString, IList<int> args)
    {
        var groups = VariationGroup().Matches(changeString);
        var result = changeString;
        for (var i = 0; i < groups.Count && i < args.Count; i++)
        {
            var group = groups[i].Value;
            var inner = VariantRun().Match(group);
            var variants = inner.Success ? inner.Value.Split('|') : new[] { string.Empty };
            var chosen = variants[Math.Clamp(args[i], 0, variants.Length - 1)];
            var at = result.IndexOf(group, StringComparison.Ordinal);
            result = result.Remove(at, group.Length).Insert(at, chosen);
        }

        return result;
    }

    internal static string SetNobr(string text)
    {
        foreach (var sequence in NobrSequences)
        {
            text = text.Replace(sequence, "<nobr>" + sequence + "</nobr>", StringComparison.Ordinal);
        }

        return text;
    }

    // The game's own JSON reader, as the server's texts use it: lenient about commas, reading escapes its own way,
    // dropping unknown ones. A duplicated key is refused by it, as is a member that cannot be read as text.
    private static bool TryParse(string? data, out Dictionary<string, string> table, out List<string> order, out string error)
    {
        table = new Dictionary<string, string>(StringComparer.Ordinal);
        order = new List<string>();
        error = string.Empty;
        if (string.IsNullOrEmpty(data))
        {
            error = "the text is empty";
            return false;
        }

        Dictionary<string, string?>? read;
        try
        {
            read = JsonMain.FromJsonStr<Dictionary<string, string?>>(data);
        }
        catch (Tarvisk.Core.Json.Core.JsonException e)
        {
            error = e.Message;
            return false;
        }

        if (read is null)
        {
            error = "the text holds no JSON value";
            return false;
        }

        // The reader fills the table in document order, which the alias lookup keeps.
        foreach (var (key, text) in read)
        {
            if (text is null)
            {
                error = $"the member '{key}' is null";
                return false;
            }

            table.Add(key, text);
            order.Add(key);
        }

        return true;
    }

    [GeneratedRegex(@"\[.*?\]", RegexOptions.CultureInvariant)]
    private static partial Regex VariationGroup();

    [GeneratedRegex(@"[^\[\]]+", RegexOptions.CultureInvariant)]
    private static partial Regex VariantRun();
}

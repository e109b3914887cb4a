/*
 * Contract for loading localised text and looking it up by key, with options given either by name
 * or by position.
 */
namespace Vexo.Core.App;

/// <summary>The localisation manager as everyone reaches it through <see cref="AppManager.Localization"/>.</summary>
public interface ILocalizationManager
{
    string? SelectedLocale { get; }

    /// <summary>
    /// A plain delegate property, not an event: add a handler with +=, because assigning with =
    /// replaces those already there.
    /// </summary>
    Action? OnLocaleChanged { get; set; }

    bool SetCopyKeys(string data, string locale);

    bool LoadLanguage(string language, string section);

    void AddGlobalOption(string key, string value);

    string GetTextByKey(string key, bool enableNobr = false);

    string GetTextByKey(string key, IDictionary<string, object?>? options, bool enableNobr = false);

    string GetTextByKey(string key, object?[]? options, bool enableNobr = false);

    string GetTextByKey(string key, object?[]? options, IList<int> endings);

    bool IsTextExist(string key);

    int GetCountKeys(string key);

    List<string> GetByAlias(string alias);
}

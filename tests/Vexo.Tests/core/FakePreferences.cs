/*
 * Keeps integers and strings together in one dictionary, which tests can also inspect directly
 * through Values.
 */
using Vexo.Core;

namespace Vexo.Tests.Core;

/// <summary>An in-memory preference store.</summary>
internal sealed class FakePreferences : IPreferences
{
    public Dictionary<string, object> Values { get; } = new();

    public bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>
    /// A value of the other type counts as missing: after SetString("a", "1"), GetInt("a", 5) gives
    /// 5 although HasKey is true.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => Values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public string GetString(string key, string defaultValue = "") => Values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Values[key] = value;

    public void SetString(string key, string value) => Values[key] = value;
}

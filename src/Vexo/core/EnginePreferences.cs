/*
 * Forwards each call to the static Engine.Preferences and keeps no values itself, so code that
 * takes an IPreferences reaches the engine's store.
 */
namespace Vexo.Core;

/// <summary>The running world's preference store behind <see cref="IPreferences"/>.</summary>
public sealed class EnginePreferences : IPreferences
{
    /// <summary>
    /// The private constructor makes this the one instance; holding no state, it can be shared
    /// freely.
    /// </summary>
    public static readonly EnginePreferences Instance = new();

    private EnginePreferences()
    {
    }

    public bool HasKey(string key) => Engine.Preferences.HasKey(key);

    public int GetInt(string key, int defaultValue = 0) => Engine.Preferences.GetInt(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Engine.Preferences.GetString(key, defaultValue);

    public void SetInt(string key, int value) => Engine.Preferences.SetInt(key, value);

    public void SetString(string key, string value) => Engine.Preferences.SetString(key, value);
}

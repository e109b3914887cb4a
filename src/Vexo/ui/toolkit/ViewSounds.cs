/*
 * Sends each Play overload through its own replaceable static delegate, which starts out calling
 * the audio manager. Replacing one leaves the other overload as it was, and a replacement stays in
 * force for the whole process until Reset restores both.
 */
using Vexo.Content.Audio;

namespace Vexo.Ui.Toolkit;

/// <summary>How views play their sounds; the audio manager unless replaced (tests listen here).</summary>
public static class ViewSounds
{
    internal static Action<SoundSettings> PlaySettings { get; set; } = DefaultPlaySettings;

    internal static Action<string> PlayByName { get; set; } = DefaultPlayByName;

    public static void Play(SoundSettings settings) => PlaySettings(settings);

    public static void Play(string settingsName) => PlayByName(settingsName);

    internal static void Reset()
    {
        PlaySettings = DefaultPlaySettings;
        PlayByName = DefaultPlayByName;
    }

    private static void DefaultPlaySettings(SoundSettings settings) => AudioManager.Play(settings);

    private static void DefaultPlayByName(string name) => AudioManager.Play(name);
}

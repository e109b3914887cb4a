/*
 * Builds a SoundSettings from the JSON of an authored sound. BundleAssets registers Read under
 * that type's name and calls it while parsing the entry, then caches the result per bundle, so
 * later loads share one instance. Clips are loaded during the read, not on first play.
 */
using Vexo.Content.Bundles;
using Vexo.Engine.Audio;

namespace Vexo.Content.Audio;

/// <summary>
/// Reads an authored sound: its fields by name, clips as paths from the bundle's root ("AudioClip", and "AudioClips"
/// of "AudioClip" and "Possibility"), the mixer group by name. A missing field keeps its default.
/// </summary>
public static class SoundSettingsJson
{
    /// <summary>
    /// A member of the wrong kind throws FormatException, which BundleAssets logs, and the whole
    /// sound is then read as null.
    /// </summary>
    public static SoundSettings Read(AuthoredAssetContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var root = context.Root;
        // Fallbacks come from a fresh instance, so the field initialisers stay their only source:
        // without "MinVolume" the result is 1, and a JSON null counts as missing too.
        var defaults = new SoundSettings();
        var settings = new SoundSettings
        {
            AudioClip = context.Load<AudioClip>(AuthoredAssetContext.String(root, nameof(SoundSettings.AudioClip))),
            AudioType = AuthoredAssetContext.Enum(root, nameof(SoundSettings.AudioType), defaults.AudioType),
            Priority = AuthoredAssetContext.Int(root, nameof(SoundSettings.Priority), defaults.Priority),
            Loop = AuthoredAssetContext.Bool(root, nameof(SoundSettings.Loop), defaults.Loop),
            Interrupted = AuthoredAssetContext.Bool(root, nameof(SoundSettings.Interrupted), defaults.Interrupted),
            FadeIn = AuthoredAssetContext.Float(root, nameof(SoundSettings.FadeIn), defaults.FadeIn),
            FadeOut = AuthoredAssetContext.Float(root, nameof(SoundSettings.FadeOut), defaults.FadeOut),
            Timeout = AuthoredAssetContext.Float(root, nameof(SoundSettings.Timeout), defaults.Timeout),
            MinPitch = AuthoredAssetContext.Float(root, nameof(SoundSettings.MinPitch), defaults.MinPitch),
            MaxPitch = AuthoredAssetContext.Float(root, nameof(SoundSettings.MaxPitch), defaults.MaxPitch),
            MinVolume = AuthoredAssetContext.Float(root, nameof(SoundSettings.MinVolume), defaults.MinVolume),
            MaxVolume = AuthoredAssetContext.Float(root, nameof(SoundSettings.MaxVolume), defaults.MaxVolume),
            MinSecondsDiff = AuthoredAssetContext.Float(root, nameof(SoundSettings.MinSecondsDiff), defaults.MinSecondsDiff),
        };
        if (AuthoredAssetContext.String(root, nameof(SoundSettings.AudioMixerGroup)) is { Length: > 0 } group)
        {
            // Each sound gets its own group object, so two sounds naming the same group match by
            // Name, not by reference.
            settings.AudioMixerGroup = new AudioMixerGroup(group);
        }

        foreach (var entry in AuthoredAssetContext.Array(root, nameof(SoundSettings.AudioClips)))
        {
            // An entry without "Possibility" gets weight 0; one whose clip is not in the bundle is
            // still added, with a null clip.
            settings.AudioClips.Add(new SoundPossibility
            {
                AudioClip = context.Load<AudioClip>(AuthoredAssetContext.String(entry, nameof(SoundPossibility.AudioClip))),
                Possibility = AuthoredAssetContext.Int(entry, nameof(SoundPossibility.Possibility)),
            });
        }

        return settings;
    }
}

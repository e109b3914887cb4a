/*
 * Hands each sound request to one of a fixed set of channels built under a parent object. Init
 * must run first, since it creates the channels and binds each one back to this pool. Play checks
 * the settings, lets GetAvailableChannel choose or refuse, then passes the sound to that channel
 * and returns its source as the handle for Stop. Channels read the mute switch and type volume
 * from here when they start a sound, while the setters push changes to channels already holding
 * one.
 */
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Audio;
using Vexo.Engine.Scene;

namespace Vexo.Content.Audio;

/// <summary>The channel pool with a mute switch and a volume per audio type; picks the channel for each request.</summary>
public sealed class AudioCore
{
    private readonly List<AudioChannel> _channels = new();
    private readonly Dictionary<AudioType, bool> _mute = new();
    private readonly Dictionary<AudioType, float> _volume = new();
    private SceneObject? _parent;

    public IReadOnlyList<AudioChannel> Channels => _channels;

    /// <summary>False once the pool's objects went with their world.</summary>
    internal bool IsAlive => _parent.IsAlive();

    public void Init(SceneObject parent, int countChannels)
    {
        _parent = parent;
        _mute.Clear();
        _volume.Clear();
        for (var i = 0; i < countChannels; i++)
        {
            var child = new SceneObject("AudioChannel", parent.Transform);
            // Added before Bind, which picks up an existing source on the object and adds one only
            // if none is found.
            child.AddComponent<AudioSource>();
            var channel = child.AddComponent<AudioChannel>();
            channel.Bind(this);
            _channels.Add(channel);
        }
    }

    public AudioSource? Play(SoundSettings? soundSettings, Action? onPlayComplete, SceneObject? positionObjects)
    {
        if (soundSettings is null)
        {
            Log.Warning("SoundSettings is null");
            return null;
        }

        if (soundSettings.AudioClip is null && soundSettings.AudioClips.Count == 0)
        {
            Log.Warning("No audio clip(s) attached to SoundSettings");
            return null;
        }

        var channel = GetAvailableChannel(soundSettings);
        if (channel is null)
        {
            // Refused: every channel is busy with nothing to take over, or the same sound started
            // too recently.
            return null;
        }

        channel.PlayAudio(soundSettings, onPlayComplete, positionObjects);
        return channel.AudioSource;
    }

    /// <summary>Writes the clip into the shared settings (later plays keep it), then plays them.</summary>
    public AudioSource? Play(SoundSettings? soundSettings, AudioClip? audioClip, Action? onPlayComplete, SceneObject? positionObjects)
    {
        if (soundSettings is not null)
        {
            soundSettings.AudioClip = audioClip;
        }

        return Play(soundSettings, onPlayComplete, positionObjects);
    }

    /// <summary>A takeover of a busy interruptible channel wins; else the first free channel; a repeat of a
    /// non-interruptible sound within its shortest gap is refused.</summary>
    public AudioChannel? GetAvailableChannel(SoundSettings soundSettings)
    {
        // The first free channel is only remembered, because a later busy channel may still claim
        // the request or refuse it.
        AudioChannel? candidate = null;
        foreach (var channel in _channels)
        {
            var busy = channel.SoundSettings;
            if (busy is null)
            {
                candidate ??= channel;
                continue;
            }

            var sameName = string.Equals(busy.Name, soundSettings.Name, StringComparison.Ordinal);
            if (busy.Interrupted)
            {
                var priority = soundSettings.Priority;
                // A request of priority 2 takes over a busy priority 2 sound whatever its name,
                // but not one of priority 3; at priority 0 the names must match.
                if ((priority > 0 && priority == busy.Priority) || (priority == 0 && sameName))
                {
                    return channel;
                }
            }
            else if (sameName && Time.RealtimeSinceStartup - channel.TimeStartPlay < busy.MinSecondsDiff)
            {
                // With a gap of 0.1 s, a repeat 0.04 s after the last was accepted ends here, even
                // if a free channel was found.
                return null;
            }
        }

        return candidate;
    }

    /// <summary>
    /// The source identifies a channel, so whatever sound that channel holds now is stopped; a free
    /// channel is left alone.
    /// </summary>
    public void Stop(AudioSource? audioSource, float fadeOut)
    {
        if (audioSource is null)
        {
            return;
        }

        foreach (var channel in _channels)
        {
            if (ReferenceEquals(channel.AudioSource, audioSource) && channel.SoundSettings is not null)
            {
                channel.StopAudio(fadeOut);
                return;
            }
        }
    }

    public void Pause(string audioName) => SetPause(audioName, true);

    public void UnPause(string audioName) => SetPause(audioName, false);

    /// <summary>
    /// Returns the first match in pool order, so pausing by name reaches one channel even when
    /// several hold that sound.
    /// </summary>
    public AudioChannel? GetChannel(string soundName) =>
        _channels.Find(c => c.SoundSettings is not null && string.Equals(c.SoundSettings.Name, soundName, StringComparison.Ordinal));

    /// <summary>The cached switch, else the stored one (cached once found); unstored means on.</summary>
    public bool GetMuteByType(AudioType type)
    {
        if (_mute.TryGetValue(type, out var muted))
        {
            return muted;
        }

        var key = type.ToString();
        if (!Preferences.HasKey(key))
        {
            // Not cached, so a value stored later is still picked up.
            return false;
        }

        muted = Preferences.GetInt(key) != 0;
        _mute[type] = muted;
        return muted;
    }

    public void SetMuteByType(AudioType type, bool value)
    {
        _mute[type] = value;
        foreach (var channel in _channels)
        {
            channel.SetMute(type, value);
        }

        Preferences.SetInt(type.ToString(), value ? 1 : 0);
    }

    public float GetVolumeByType(AudioType type) => _volume.TryGetValue(type, out var volume) ? volume : 1f;

    /// <summary>Kept in memory only; applies at once to the sounds of that type.</summary>
    public void SetVolumeByType(AudioType type, float value)
    {
        // Must be stored before the loop, because each channel reads it back through
        // GetVolumeByType: 0.5 here with a sound maximum of 0.8 gives 0.4.
        _volume[type] = value;
        foreach (var channel in _channels)
        {
            channel.UpdateGlobalVolume(type);
        }
    }

    private void SetPause(string audioName, bool value)
    {
        var channel = GetChannel(audioName);
        if (channel is not null)
        {
            channel.Pause = value;
        }
    }
}

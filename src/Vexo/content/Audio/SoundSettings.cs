using Vexo.Core;
using Vexo.Engine.Audio;
using Vexo.Engine.Scene;

namespace Vexo.Content.Audio;

/// <summary>Which mute switch and volume a sound follows; the name is also the switch's preference key.</summary>
public enum AudioType
{
    Sound = 0,
    Music = 1,
}

/// <summary>An output group a channel can be routed to. The engine has no mixer yet, so the channel only records
/// the group it was switched to.</summary>
public sealed class AudioMixerGroup
{
    public AudioMixerGroup(string name) => Name = name;

    public string Name { get; }
}

/// <summary>One clip of a sound with its weight; weight 0 is never drawn.</summary>
[Serializable]
public sealed class SoundPossibility
{
    public AudioClip? AudioClip;
    public int Possibility;
}

/// <summary>The authored description of one sound; sounds are named by this asset's name.</summary>
public sealed class SoundSettings : ConfigBase
{
    public AudioClip? AudioClip;
    public List<SoundPossibility> AudioClips = new();
    public AudioType AudioType = AudioType.Sound;
    public AudioMixerGroup? AudioMixerGroup;
    public int Priority;
    public bool Loop;
    public bool Interrupted = true;
    public float FadeIn;
    public float FadeOut;
    public float Timeout;
    public float MinPitch;
    public float MaxPitch;
    public float MinVolume = 1f;
    public float MaxVolume = 1f;
    public float MinSecondsDiff = 0.01f;
}

/// <summary>A request waiting for its channel's fade-out to end.</summary>
public sealed class AudioObject
{
    public AudioObject(SoundSettings soundSettings, SceneObject? objectPosition)
    {
        SoundSettings = soundSettings;
        ObjectPosition = objectPosition;
    }

    public SoundSettings SoundSettings { get; }

    public SceneObject? ObjectPosition { get; }
}

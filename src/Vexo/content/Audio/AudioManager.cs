using Vexo.Core;
using Vexo.Core.Resources;
using Vexo.Engine;
using Vexo.Engine.Audio;
using Vexo.Engine.Scene;

namespace Vexo.Content.Audio;

/// <summary>The scene component that makes the channel pool, and the static facade through which the game plays,
/// stops and pauses sounds and switches sound and music. The first manager makes the pool; later ones stay inert.</summary>
public sealed class AudioManager : Component
{
    public const string SdkError = "AudioManager is not inititlized";

    private static AudioCore? _instance;
    private static BaseAudioListener? _baseStaticAudioListener;

    /// <summary>The number of channels; authored on the scene.</summary>
    public int MaxChannels { get; set; } = 7;

    /// <summary>The scene's audio listener; authored.</summary>
    public BaseAudioListener? BaseAudioListenerRef { get; set; }

    /// <summary>The resource section where sounds and clips are looked up.</summary>
    public static string DefaultSection { get; set; } = "Audio";

    public static bool IsMusicOn
    {
        get => !GetMuteByType(AudioType.Music);
        set => SetMuteByType(AudioType.Music, !value);
    }

    public static bool IsSoundOn
    {
        get => !GetMuteByType(AudioType.Sound);
        set => SetMuteByType(AudioType.Sound, !value);
    }

    /// <summary>Switches the first manager's listener on or off.</summary>
    public static bool ActiveBaseAudioListener
    {
        set
        {
            if (_baseStaticAudioListener.IsAlive())
            {
                _baseStaticAudioListener.Enabled = value;
            }
        }
    }

    /// <summary>Makes the manager's object with its authored values in place before it wakes (the pool is made
    /// as it wakes).</summary>
    public static AudioManager Create(string name = "AudioManager", int maxChannels = 7, BaseAudioListener? listener = null)
    {
        var root = new SceneObject(name);
        root.SetActive(false);
        var manager = root.AddComponent<AudioManager>();
        manager.MaxChannels = maxChannels;
        manager.BaseAudioListenerRef = listener;
        root.SetActive(true);
        return manager;
    }

    public static AudioSource? Play(SoundSettings? soundSettings, Action? onComplete = null, SceneObject? positionObjects = null) =>
        Core() is { } core ? core.Play(soundSettings, onComplete, positionObjects) : null;

    public static AudioSource? Play(string settingsName, Action? onComplete = null, SceneObject? positionObjects = null) =>
        Core() is { } core ? core.Play(FindSettings(settingsName), onComplete, positionObjects) : null;

    /// <summary>The section is accepted for the callers' sake; sounds are always found in <see cref="DefaultSection"/>.</summary>
    public static AudioSource? Play(string sectionName, string settingsName, Action? onComplete = null, SceneObject? positionObjects = null) =>
        Play(settingsName, onComplete, positionObjects);

    /// <summary>Writes the clip into the shared settings, then plays them.</summary>
    public static AudioSource? Play(SoundSettings? soundSettings, AudioClip? audioClip, Action? onComplete = null, SceneObject? positionObjects = null) =>
        Core() is { } core ? core.Play(soundSettings, audioClip, onComplete, positionObjects) : null;

    /// <summary>Reads the named sounds now, their clips decoded, so that a sound's first play does not stall its frame;
    /// the number found.</summary>
    public static int Preload(IEnumerable<string> settingsNames)
    {
        ArgumentNullException.ThrowIfNull(settingsNames);
        var found = 0;
        foreach (var name in settingsNames)
        {
            if (FindSettings(name) is not null)
            {
                found++;
            }
        }

        return found;
    }

    /// <summary>Plays the settings of one name with the clip of another (a character's voice line).</summary>
    public static AudioSource? PlayBySource(string settingsName, string audioClipName, Action? onComplete = null, SceneObject? positionObjects = null)
    {
        if (Core() is not { } core)
        {
            return null;
        }

        var settings = FindSettings(settingsName);
        var clip = ResourcesCache.GetObject<AudioClip>(DefaultSection, audioClipName);
        if (clip is null)
        {
            Log.Info("AudioManager - No AudioClip with name " + audioClipName);
            return null;
        }

        return core.Play(settings, clip, onComplete, positionObjects);
    }

    public static void Stop(AudioSource? audioSource, float fadeOut = 0f) => Core()?.Stop(audioSource, fadeOut);

    public static void Pause(string settingsName) => Core()?.Pause(settingsName);

    public static void UnPause(string settingsName) => Core()?.UnPause(settingsName);

    public static bool GetMuteByType(AudioType type) => Core()?.GetMuteByType(type) ?? true;

    public static void SetMuteByType(AudioType type, bool value) => Core()?.SetMuteByType(type, value);

    public static float GetVolumeByType(AudioType type) => Core()?.GetVolumeByType(type) ?? 0f;

    public static void SetVolumeByType(AudioType type, float value) => Core()?.SetVolumeByType(type, value);

    protected override void Awake()
    {
        // A pool whose objects went with an earlier world is replaced rather than kept half-dead.
        if ((_instance is not null && _instance.IsAlive) || !Application.IsPlaying)
        {
            return;
        }

        _baseStaticAudioListener = BaseAudioListenerRef;
        var core = new AudioCore();
        _instance = core;
        core.Init(SceneObject, Math.Max(0, MaxChannels));
        DontDestroyOnLoad(SceneObject);
    }

    /// <summary>The pool, for tests.</summary>
    internal static AudioCore? Instance => _instance;

    /// <summary>Forgets the pool; for tests.</summary>
    internal static void Reset()
    {
        _instance = null;
        _baseStaticAudioListener = null;
    }

    private static AudioCore? Core()
    {
        if (_instance is { IsAlive: true })
        {
            return _instance;
        }

        Log.Info(SdkError);
        return null;
    }

    private static SoundSettings? FindSettings(string settingsName) =>
        ResourcesCache.GetObject<SoundSettings>(DefaultSection, settingsName);
}

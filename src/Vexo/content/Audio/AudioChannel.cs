using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Audio;
using Vexo.Engine.Scene;

namespace Vexo.Content.Audio;

/// <summary>One channel of the pool: plays one sound at a time with its start delay, fades, random pitch and
/// volume, a clip drawn by weight, and optional following of an object. Fades, the start delay and the completion
/// watcher are stepped each frame in real time.</summary>
public sealed class AudioChannel : Component
{
    internal static Random Random { get; set; } = new();

    private AudioCore? _core;
    private bool _isPaused;
    private AudioObject? _tmpAudioObject;
    private Action? _onPlayComplete;
    private SceneObject? _objectPosition;

    private bool _startPending;
    private float _startAt;
    private Action? _startCallback;
    private bool _fadingIn;
    private float _fadeInFrom;
    private bool _fadingOut;
    private float _fadeOutFrom;
    private float _fadeOutLength;
    private bool _watching;
    private float _watchUntil;
    private Action? _watchCallback;

    /// <summary>The channel's engine source; also the handle the play operations return.</summary>
    public AudioSource AudioSource { get; private set; } = null!;

    /// <summary>The sound the channel holds; null when the channel is free.</summary>
    public SoundSettings? SoundSettings { get; private set; }

    /// <summary>Real time at which the current sound was accepted, before any start delay.</summary>
    public float TimeStartPlay { get; private set; }

    // The engine source has no spatial settings or mixer yet; the channel keeps what it would set on them.
    public float SpatialBlend { get; private set; }

    public float DopplerLevel { get; private set; } = 1f;

    public bool LinearRolloff { get; private set; }

    public float MaxDistance { get; private set; } = 500f;

    public AudioMixerGroup? OutputAudioMixerGroup { get; private set; }

    /// <summary>True while a sound waits for its start delay.</summary>
    public bool IsWaitingToStart => _startPending;

    public bool Pause
    {
        set
        {
            if (_isPaused == value)
            {
                return;
            }

            _isPaused = value;
            if (value)
            {
                AudioSource.Pause();
            }
            else
            {
                AudioSource.UnPause();
            }
        }
    }

    /// <summary>Sets the source's volume to the type volume times the value.</summary>
    public float Volume
    {
        set
        {
            var type = SoundSettings?.AudioType ?? AudioType.Sound;
            AudioSource.Volume = (_core?.GetVolumeByType(type) ?? 1f) * value;
        }
    }

    internal void Bind(AudioCore core)
    {
        _core = core;
        AudioSource = GetComponent<AudioSource>() ?? SceneObject.AddComponent<AudioSource>();
    }

    public void PlayAudio(SoundSettings soundSettings, Action? onPlayComplete, SceneObject? objectPosition)
    {
        if (SoundSettings is not null)
        {
            // A takeover: the same clip goes on; anything else waits for the current sound to fade out. Without a
            // clip on either side the names count as different.
            var held = AudioSource.Clip?.Name;
            var asked = soundSettings.AudioClip?.Name;
            if (held is not null && asked is not null && held == asked)
            {
                Pause = false;
                return;
            }

            _tmpAudioObject = new AudioObject(soundSettings, objectPosition);
            _onPlayComplete = onPlayComplete;
            StopAudio(0f);
            return;
        }

        SetNewSound(soundSettings);
        AudioSource.Mute = _core?.GetMuteByType(soundSettings.AudioType) ?? false;
        TimeStartPlay = Now;
        SetPosition(objectPosition);
        if (soundSettings.Timeout == 0f)
        {
            StartPlayback(onPlayComplete);
        }
        else
        {
            _startPending = true;
            _startAt = Now + soundSettings.Timeout;
            _startCallback = onPlayComplete;
        }
    }

    /// <summary>Stops the sound, fading over <paramref name="fadeOut"/> seconds (0 or less: the sound's own length).
    /// A start still waiting is cancelled, so it cannot act on a channel that no longer holds it.</summary>
    public void StopAudio(float fadeOut)
    {
        _fadingIn = false;
        _fadingOut = false;
        _watching = false;
        _watchCallback = null;
        _startPending = false;
        _startCallback = null;
        var length = fadeOut > 0f ? fadeOut : SoundSettings?.FadeOut ?? 0f;
        if (length > 0f)
        {
            _fadingOut = true;
            _fadeOutFrom = Now;
            _fadeOutLength = length;
            StepFadeOut(Now);
        }
        else
        {
            OnAudioStopped();
        }
    }

    public void SetMute(AudioType type, bool value)
    {
        if (SoundSettings is not null && SoundSettings.AudioType == type)
        {
            AudioSource.Mute = value;
        }
    }

    public void UpdateGlobalVolume(AudioType type)
    {
        if (SoundSettings is not null && SoundSettings.AudioType == type)
        {
            Volume = SoundSettings.MaxVolume;
        }
    }

    protected override void Update()
    {
        var now = Now;
        if (_objectPosition is not null && _objectPosition.IsAlive())
        {
            Transform.Position = _objectPosition.Transform.Position;
        }

        if (_startPending && now >= _startAt)
        {
            _startPending = false;
            var callback = _startCallback;
            _startCallback = null;
            StartPlayback(callback);
        }

        if (_fadingIn && SoundSettings is not null)
        {
            var t = now - _fadeInFrom;
            if (t < SoundSettings.FadeIn)
            {
                Volume = CubicInOut(t, 0f, SoundSettings.MaxVolume, SoundSettings.FadeIn);
            }
            else
            {
                Volume = SoundSettings.MaxVolume;
                _fadingIn = false;
            }
        }

        if (_fadingOut)
        {
            StepFadeOut(now);
        }

        if (_watching && now >= _watchUntil)
        {
            _watching = false;
            var callback = _watchCallback;
            _watchCallback = null;
            SoundSettings = null;
            callback?.Invoke();
        }
    }

    private static float Now => Time.RealtimeSinceStartup;

    private void SetNewSound(SoundSettings soundSettings)
    {
        _tmpAudioObject = null;
        _onPlayComplete = null;
        _isPaused = false;
        SoundSettings = soundSettings;
        AudioSource.Loop = soundSettings.Loop;
        if (soundSettings.AudioClips.Count == 0)
        {
            AudioSource.Clip = soundSettings.AudioClip;
        }
        else
        {
            var total = GetTotalPossibilitys(soundSettings.AudioClips);
            var drawn = total > 1 ? GetSoundPossibility(soundSettings.AudioClips, Random.Next(1, total)) : null;
            if (drawn is not null)
            {
                AudioSource.Clip = drawn.AudioClip;
            }
        }

        AudioSource.Pitch = soundSettings.MinPitch >= 0.5f && soundSettings.MaxPitch <= 2.0f
            ? Between(soundSettings.MinPitch, soundSettings.MaxPitch)
            : 1f;
        Volume = soundSettings.MinVolume == soundSettings.MaxVolume
            ? soundSettings.MaxVolume
            : Between(soundSettings.MinVolume, soundSettings.MaxVolume);
        if (soundSettings.AudioMixerGroup is not null)
        {
            OutputAudioMixerGroup = soundSettings.AudioMixerGroup;
        }
    }

    private static float Between(float a, float b) => a + (float)Random.NextDouble() * (b - a);

    private void SetPosition(SceneObject? objectPosition)
    {
        if (objectPosition is not null)
        {
            _objectPosition = objectPosition;
            SpatialBlend = 1f;
            DopplerLevel = 0f;
            LinearRolloff = true;
            MaxDistance = 15f;
            Transform.Position = objectPosition.Transform.Position;
        }
        else if (_objectPosition is not null)
        {
            _objectPosition = null;
            Transform.Position = Vector3.Zero;
            SpatialBlend = 0f;
        }
    }

    private void StartPlayback(Action? onPlayComplete)
    {
        var settings = SoundSettings;
        if (settings is null)
        {
            return;
        }

        if (settings.FadeIn > 0f)
        {
            _fadingIn = true;
            _fadeInFrom = Now;
            Volume = 0f;
        }

        if (!settings.Loop)
        {
            _watching = true;
            _watchUntil = Now + (AudioSource.Clip?.Length ?? 0f);
            _watchCallback = onPlayComplete;
        }

        AudioSource.Play();
    }

    private void StepFadeOut(float now)
    {
        var max = SoundSettings?.MaxVolume ?? 1f;
        var t = now - _fadeOutFrom;
        if (t < _fadeOutLength)
        {
            Volume = max + CubicInOut(t, 0f, -max, _fadeOutLength);
        }
        else
        {
            _fadingOut = false;
            OnAudioStopped();
        }
    }

    private void OnAudioStopped()
    {
        if (AudioSource.IsPlaying)
        {
            AudioSource.Stop();
        }

        SoundSettings = null;
        _objectPosition = null;
        Transform.Position = Vector3.Zero;
        SpatialBlend = 0f;
        var waiting = _tmpAudioObject;
        var callback = _onPlayComplete;
        _tmpAudioObject = null;
        _onPlayComplete = null;
        if (waiting is not null)
        {
            PlayAudio(waiting.SoundSettings, callback, waiting.ObjectPosition);
        }
    }

    /// <summary>Sum of the weights plus one: the exclusive top of the draw.</summary>
    internal static int GetTotalPossibilitys(List<SoundPossibility> clips)
    {
        var total = 1;
        foreach (var clip in clips)
        {
            total += clip.Possibility;
        }

        return total;
    }

    /// <summary>The entry whose running weight first reaches <paramref name="r"/> (1 to the sum); null when none.</summary>
    internal static SoundPossibility? GetSoundPossibility(List<SoundPossibility> clips, int r)
    {
        var sum = 0;
        foreach (var clip in clips)
        {
            sum += clip.Possibility;
            if (clip.Possibility > 0 && sum >= r)
            {
                return clip;
            }
        }

        return null;
    }

    internal static float CubicInOut(float t, float b, float c, float d)
    {
        var u = t / (d / 2f);
        if (u < 1f)
        {
            return c / 2f * u * u * u + b;
        }

        var v = u - 2f;
        return c / 2f * (v * v * v + 2f) + b;
    }
}

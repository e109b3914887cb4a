/*
 * Plays one main voice for the clip and a list of one-shot voices, all made by the world's audio
 * backend. Play creates the main voice or reuses it, and PlayOneShot adds a new voice each time.
 * Update passes on changes of the master settings and disposes one-shots that have ended. There
 * are two pauses, the source's own and the mix's, and the main voice resumes only when neither is
 * set.
 */
namespace Vexo.Engine.Audio;

/// <summary>Plays a clip: play, stop, pause and resume, looping, volume, pitch and mute; one-shot sounds on top.</summary>
public sealed class AudioSource : Scene.Component
{
    private readonly List<IAudioVoice> _oneShots = new();
    private IAudioVoice? _voice;
    /// <summary>
    /// The clip _voice was made for; Play compares it with Clip to see whether the voice still
    /// fits.
    /// </summary>
    private AudioClip? _voiceClip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;
    private bool _isPaused;
    /// <summary>
    /// Mix versions start at 0, so -1 makes the first Update apply the master settings.
    /// </summary>
    private int _mixVersion = -1;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>Plays the clip when the source is first enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>The volume, 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            // Not clamped. Without a voice the value waits in the field until Play passes it on.
            _pitch = value;
            _voice?.SetPitch(value);
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    /// <summary>Whether the clip is playing (not paused, not ended).</summary>
    public bool IsPlaying => _voice is not null && !_isPaused && _voice.IsPlaying;

    public void Play()
    {
        var clip = Clip;
        if (clip is null || clip.IsDestroyed)
        {
            return;
        }

        // A voice belongs to one clip, so a changed Clip needs a new one and the old one is
        // released first.
        if (_voice is null || !ReferenceEquals(_voiceClip, clip))
        {
            _voice?.Dispose();
            _voice = Mix.Backend.CreateVoice(clip);
            _voiceClip = clip;
        }

        _isPaused = false;
        _voice.Play(EffectiveVolume(_volume), _pitch, Loop);
        // Pausing right after the start lets the voice begin once the mix is unpaused, through
        // Update.
        if (Mix.IsPaused)
        {
            _voice.Pause();
        }
    }

    public void Stop()
    {
        _isPaused = false;
        _voice?.Stop();
    }

    public void Pause()
    {
        _isPaused = true;
        _voice?.Pause();
    }

    public void UnPause()
    {
        _isPaused = false;
        // While the mix is paused only the flag is cleared; Update resumes the voice when the
        // mix's version changes.
        if (!Mix.IsPaused)
        {
            _voice?.Resume();
        }
    }

    /// <summary>Plays a clip once over whatever else the source plays.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var voice = Mix.Backend.CreateVoice(clip);
        voice.Play(EffectiveVolume(_volume * volumeScale), _pitch, false);
        _oneShots.Add(voice);
    }

    private AudioMix Mix => SceneObject.World.AudioMix;

    protected internal override void OnEnable()
    {
        // An existing voice means the source has played before, so enabling it again doesn't
        // restart the clip.
        if (PlayOnAwake && _voice is null)
        {
            Play();
        }
    }

    protected internal override void Update()
    {
        var mix = Mix;
        if (_mixVersion != mix.Version)
        {
            _mixVersion = mix.Version;
            ApplyVolume();
            // A voice paused by its own source stays paused when the mix resumes; one-shots follow
            // the mix alone.
            foreach (var v in VoicesWithOneShots())
            {
                if (mix.IsPaused)
                {
                    v.Pause();
                }
                else if (!ReferenceEquals(v, _voice) || !_isPaused)
                {
                    v.Resume();
                }
            }
        }

        // Runs backwards so that RemoveAt doesn't shift entries still to be visited.
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            // Skipped while the mix is paused, since a paused one-shot may report that it isn't
            // playing and would be lost.
            if (!mix.IsPaused && !_oneShots[i].IsPlaying)
            {
                _oneShots[i].Dispose();
                _oneShots.RemoveAt(i);
            }
        }
    }

    protected internal override void OnDisable()
    {
        // Voices are stopped but kept: the main one for the next Play, the one-shots until a later
        // Update disposes them.
        foreach (var v in VoicesWithOneShots())
        {
            v.Stop();
        }
    }

    protected internal override void OnDestroy()
    {
        foreach (var v in VoicesWithOneShots())
        {
            v.Dispose();
        }

        _oneShots.Clear();
        _voice = null;
    }

    /// <summary>
    /// Returns a copy, so the list may change while a caller walks the result.
    /// </summary>
    private IEnumerable<IAudioVoice> VoicesWithOneShots() =>
        _voice is null ? _oneShots.ToArray() : [_voice, .. _oneShots];

    /// <summary>
    /// Source and master volume multiply: 0.5 under a master of 0.5 gives 0.25.
    /// </summary>
    private float EffectiveVolume(float volume) => _mute ? 0f : volume * Mix.Volume;

    private void ApplyVolume() => _voice?.SetVolume(EffectiveVolume(_volume));
}

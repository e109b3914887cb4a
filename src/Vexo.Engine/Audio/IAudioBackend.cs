namespace Vexo.Engine.Audio;

/// <summary>Plays clips: the sound device of the window host, or silence.</summary>
public interface IAudioBackend
{
    /// <summary>A short name for the log ("OpenAL", "silent").</summary>
    string Name { get; }

    /// <summary>A new voice that plays the clip.</summary>
    IAudioVoice CreateVoice(AudioClip clip);
}

/// <summary>One playing sound.</summary>
public interface IAudioVoice : IDisposable
{
    bool IsPlaying { get; }

    void Play(float volume, float pitch, bool loop);

    void Stop();

    void Pause();

    void Resume();

    void SetVolume(float volume);

    void SetPitch(float pitch);
}

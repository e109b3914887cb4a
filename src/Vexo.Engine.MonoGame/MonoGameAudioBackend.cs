using Microsoft.Xna.Framework.Audio;
using Vexo.Engine.Audio;

namespace Vexo.Engine.MonoGame;

/// <summary>Plays clips through MonoGame's sound effects (OpenAL). Each clip becomes one sound effect, made on first
/// use; each voice is a sound effect instance.</summary>
internal sealed class MonoGameAudioBackend : IAudioBackend
{
    // Enough to name every sound a run starts; later ones are not noted.
    private const int MaxNoted = 256;

    private readonly List<string> _started = new();

    public string Name => "OpenAL";

    /// <summary>The clips that started playing on the device, each once, in the order they first did (a looping one
    /// marked "(loop)").</summary>
    public IReadOnlyList<string> Started
    {
        get
        {
            lock (_started)
            {
                return _started.ToArray();
            }
        }
    }

    /// <summary>Whether an exception means the machine has no usable sound device.</summary>
    public static bool IsNoDevice(Exception ex) => ex is NoAudioHardwareException or DllNotFoundException or TypeInitializationException { InnerException: NoAudioHardwareException or DllNotFoundException };

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        if (clip.BackendHandle is not SoundEffect effect)
        {
            var bytes = new byte[clip.Samples.Length * 2];
            System.Runtime.InteropServices.MemoryMarshal.AsBytes(clip.Samples).CopyTo(bytes);
            if (!BitConverter.IsLittleEndian)
            {
                throw new PlatformNotSupportedException("Sound data is little-endian PCM.");
            }

            effect = new SoundEffect(bytes, clip.Frequency, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
            clip.BackendHandle = effect;
        }

        return new Voice(this, clip.Name, effect.CreateInstance());
    }

    private void Note(string sound)
    {
        lock (_started)
        {
            if (_started.Count < MaxNoted && !_started.Contains(sound))
            {
                _started.Add(sound);
            }
        }
    }

    /// <summary>A pitch factor (1 is unchanged) as MonoGame's octave offset, which spans one octave each way.</summary>
    private static float ToOctaves(float pitch) => Math.Clamp(MathF.Log2(MathF.Max(pitch, 0.01f)), -1f, 1f);

    private sealed class Voice : IAudioVoice
    {
        private readonly MonoGameAudioBackend _backend;
        private readonly string _clip;
        private readonly SoundEffectInstance _instance;

        public Voice(MonoGameAudioBackend backend, string clip, SoundEffectInstance instance)
        {
            _backend = backend;
            _clip = clip;
            _instance = instance;
        }

        public bool IsPlaying => _instance.State == SoundState.Playing;

        public void Play(float volume, float pitch, bool loop)
        {
            _instance.Stop();
            _instance.IsLooped = loop;
            _instance.Volume = Math.Clamp(volume, 0f, 1f);
            _instance.Pitch = ToOctaves(pitch);
            _instance.Play();
            if (_instance.State == SoundState.Playing)
            {
                _backend.Note(loop ? _clip + " (loop)" : _clip);
            }
        }

        public void Stop() => _instance.Stop();

        public void Pause()
        {
            if (_instance.State == SoundState.Playing)
            {
                _instance.Pause();
            }
        }

        public void Resume()
        {
            if (_instance.State == SoundState.Paused)
            {
                _instance.Resume();
            }
        }

        public void SetVolume(float volume) => _instance.Volume = Math.Clamp(volume, 0f, 1f);

        public void SetPitch(float pitch) => _instance.Pitch = ToOctaves(pitch);

        public void Dispose() => _instance.Dispose();
    }
}

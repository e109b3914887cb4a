using Vexo.Core;

namespace Vexo.Engine.Audio;

/// <summary>
/// Uses a device backend until it reports that there is no sound device, then switches to a silent one for good:
/// the failing call is repeated on the silent backend, the switch is logged once at warning level, and the game goes on.
/// </summary>
public sealed class FallbackAudioBackend : IAudioBackend
{
    private readonly IAudioBackend _device;
    private readonly IAudioBackend _silent;
    private readonly Func<Exception, bool> _isNoDevice;

    public FallbackAudioBackend(IAudioBackend device, IAudioBackend silent, Func<Exception, bool> isNoDevice)
    {
        _device = device;
        _silent = silent;
        _isNoDevice = isNoDevice;
    }

    /// <summary>Whether the device failed and sound is off.</summary>
    public bool IsSilent { get; private set; }

    public string Name => IsSilent ? _silent.Name : _device.Name;

    public IAudioVoice CreateVoice(AudioClip clip) => new Voice(this, clip);

    private void MarkSilent(Exception ex)
    {
        if (IsSilent)
        {
            return;
        }

        IsSilent = true;
        Log.Warning($"No audio device ({ex.Message}); sound is off.");
    }

    private T Run<T>(Func<IAudioBackend, T> call)
    {
        if (!IsSilent)
        {
            try
            {
                return call(_device);
            }
            catch (Exception ex) when (_isNoDevice(ex))
            {
                MarkSilent(ex);
            }
        }

        return call(_silent);
    }

    /// <summary>A voice that moves to the silent backend when the device fails under it.</summary>
    private sealed class Voice : IAudioVoice
    {
        private readonly FallbackAudioBackend _owner;
        private readonly AudioClip _clip;
        private IAudioVoice _inner;
        private bool _innerIsSilent;

        public Voice(FallbackAudioBackend owner, AudioClip clip)
        {
            _owner = owner;
            _clip = clip;
            _inner = owner.Run(b => b.CreateVoice(clip));
            _innerIsSilent = owner.IsSilent;
        }

        public bool IsPlaying => Call(v => v.IsPlaying);

        public void Play(float volume, float pitch, bool loop) => Call(v => Done(() => v.Play(volume, pitch, loop)));

        public void Stop() => Call(v => Done(v.Stop));

        public void Pause() => Call(v => Done(v.Pause));

        public void Resume() => Call(v => Done(v.Resume));

        public void SetVolume(float volume) => Call(v => Done(() => v.SetVolume(volume)));

        public void SetPitch(float pitch) => Call(v => Done(() => v.SetPitch(pitch)));

        public void Dispose() => _inner.Dispose();

        private static bool Done(Action action)
        {
            action();
            return true;
        }

        private T Call<T>(Func<IAudioVoice, T> call)
        {
            if (_owner.IsSilent && !_innerIsSilent)
            {
                SwitchToSilent();
            }

            if (!_innerIsSilent)
            {
                try
                {
                    return call(_inner);
                }
                catch (Exception ex) when (_owner._isNoDevice(ex))
                {
                    _owner.MarkSilent(ex);
                    SwitchToSilent();
                }
            }

            return call(_inner);
        }

        private void SwitchToSilent()
        {
            try
            {
                _inner.Dispose();
            }
            catch (Exception ex) when (_owner._isNoDevice(ex))
            {
                // The device is gone already; nothing is left to release.
            }

            _inner = _owner._silent.CreateVoice(_clip);
            _innerIsSilent = true;
        }
    }
}

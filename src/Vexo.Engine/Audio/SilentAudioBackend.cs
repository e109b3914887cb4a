/*
 * Sound is simulated by arithmetic on the clock: no timer runs, and whether a voice still plays is
 * worked out when asked. Each voice banks the clip time already played and adds the stretch since
 * its last start, resume or pitch change.
 */
namespace Vexo.Engine.Audio;

/// <summary>A backend without sound that still keeps time: a voice plays for its clip's length (divided by the pitch),
/// so code waiting for a sound to end behaves as with a device.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly IClock _clock;

    public SilentAudioBackend(IClock clock)
    {
        _clock = clock;
    }

    public string Name => "silent";

    public IAudioVoice CreateVoice(AudioClip clip) => new Voice(_clock, clip.Length);

    private sealed class Voice : IAudioVoice
    {
        private readonly IClock _clock;
        private readonly double _length;
        private double _played;
        private double _resumedAt;
        private bool _running;
        private bool _isStarted;
        private bool _loop;
        private float _pitch = 1f;

        public Voice(IClock clock, double length)
        {
            _clock = clock;
            _length = length;
        }

        /// <summary>
        /// Reaching the end doesn't clear _running; a looping voice plays until stopped, paused or
        /// disposed.
        /// </summary>
        public bool IsPlaying => _running && (_loop || Elapsed < _length);

        /// <summary>
        /// With 1 banked, pitch 2 and 3 on the clock since _resumedAt, this gives 1 + 3 * 2 = 7.
        /// </summary>
        private double Elapsed => _played + (_running ? (_clock.Now - _resumedAt) * _pitch : 0);

        public void Play(float volume, float pitch, bool loop)
        {
            // The floor keeps time moving forward, so a zero or negative pitch still lets an
            // unlooped clip end.
            _pitch = Math.Max(pitch, 0.01f);
            _loop = loop;
            _played = 0;
            _resumedAt = _clock.Now;
            _running = true;
            _isStarted = true;
        }

        public void Stop()
        {
            _running = false;
            _isStarted = false;
            _played = 0;
        }

        public void Pause()
        {
            if (_running)
            {
                // Must precede clearing _running, which drops the running stretch from Elapsed.
                _played = Elapsed;
                _running = false;
            }
        }

        public void Resume()
        {
            if (!_running && _isStarted && (_loop || _played < _length))
            {
                _resumedAt = _clock.Now;
                _running = true;
            }
        }

        public void SetVolume(float volume)
        {
        }

        public void SetPitch(float pitch)
        {
            // Banks time at the old pitch first; otherwise the new pitch would rescale the stretch
            // already played.
            _played = Elapsed;
            _resumedAt = _clock.Now;
            _pitch = Math.Max(pitch, 0.01f);
        }

        public void Dispose() => _running = false;
    }
}

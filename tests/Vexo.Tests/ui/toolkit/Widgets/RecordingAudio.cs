/*
 * Takes the place of real sound output in tests: CreateVoice ties a voice to this backend and to
 * the clip's name, and playing the voice adds that name to Played, in the order of the calls.
 */
using Vexo.Engine.Audio;

namespace Vexo.Tests.Ui.Toolkit.Widgets;

/// <summary>A sound backend that notes the clip of every voice started; voices end at once.</summary>
internal sealed class RecordingAudio : IAudioBackend
{
    public List<string> Played { get; } = new();

    public string Name => "recording";

    public IAudioVoice CreateVoice(AudioClip clip) => new Voice(this, clip.Name);

    private sealed class Voice(RecordingAudio owner, string clip) : IAudioVoice
    {
        public bool IsPlaying => false;

        /// <summary>
        /// The name is noted here and not on creation, so a voice that is never played leaves no
        /// entry, and one played twice leaves two.
        /// </summary>
        public void Play(float volume, float pitch, bool loop) => owner.Played.Add(clip);

        public void Stop()
        {
        }

        public void Pause()
        {
        }

        public void Resume()
        {
        }

        public void SetVolume(float volume)
        {
        }

        public void SetPitch(float pitch)
        {
        }

        public void Dispose()
        {
        }
    }
}

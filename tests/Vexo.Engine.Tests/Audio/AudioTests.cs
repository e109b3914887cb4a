/*
 * Checks how WAV bytes become clips, how a source plays, pauses and loops, and how the fallback
 * backend gives up a device that fails. The host supplies the clock, which moves only when a test
 * steps it, so playing times are exact and need no sound card. Playback tests pass 0.02 s per
 * step, and clips at 1000 samples a second make their lengths easy to work out.
 */
using Vexo.Core;
using Vexo.Engine.Audio;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Tests.Audio;

public sealed class AudioTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each row holds two sample frames: 8 bytes at 2 channels of 16 bits are 8 / 4 = 2. The length
    /// is therefore 2 divided by the rate.
    /// </summary>
    [Theory]
    [InlineData(1, 16, 8000, 4, 2f / 8000)]
    [InlineData(2, 16, 44100, 8, 2f / 44100)]
    [InlineData(1, 8, 22050, 2, 2f / 22050)]
    public void Wav_Pcm_ReadsLayoutAndLength(int channels, int bits, int rate, int dataBytes, float length)
    {
        var bytes = TestWav.Wav(1, channels, rate, bits, new byte[dataBytes]);

        Assert.True(AudioClip.TryFromWav(bytes, "w", out var clip, out _));
        Assert.Equal(channels, clip.Channels);
        Assert.Equal(rate, clip.Frequency);
        Assert.Equal(length, clip.Length, 6);
    }

    [Fact]
    public void Wav_EightBitSilence_BecomesZeroSamples()
    {
        var bytes = TestWav.Wav(1, 1, 8000, 8, [128, 255, 0]);

        Assert.True(AudioClip.TryFromWav(bytes, "w", out var clip, out _));
        // Eight-bit samples are unsigned with silence at 128, so each becomes (b - 128) << 8: 128
        // gives 0, 255 gives 32512 and 0 gives -32768.
        Assert.Equal(new short[] { 0, 127 << 8, -128 << 8 }, clip.Samples.ToArray());
    }

    [Theory]
    [InlineData("not a wav at all")]
    [InlineData("RIFF\0\0\0\0WAVE")]
    public void Wav_Broken_IsRefusedWithReason(string content)
    {
        Assert.False(AudioClip.TryFromWav(System.Text.Encoding.ASCII.GetBytes(content), "w", out _, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void Wav_UnsupportedChannels_IsRefused()
    {
        // 12 bytes are one whole frame of 6 channels at 16 bits, so the channel count is the only
        // thing to refuse.
        Assert.False(AudioClip.TryFromWav(TestWav.Wav(1, 6, 8000, 16, new byte[12]), "w", out _, out var error));
        Assert.Contains("6 channels", error);
    }

    [Fact]
    public void Source_OnSilentBackend_PlaysForTheClipLengthUnlessLooping()
    {
        var clip = AudioClip.Create("c", 1, 1000, new short[500]);
        var source = new SceneObject("s").AddComponent<AudioSource>();
        source.Clip = clip;

        source.Play();
        // The clip lasts 500 / 1000 = 0.5 s. 20 steps reach 0.4 s, still playing, and 6 more reach
        // 0.52 s, past the end.
        _host.Step(20, 0.02f);
        Assert.True(source.IsPlaying);
        _host.Step(6, 0.02f);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        // 1.2 s is more than two lengths of the clip, so only looping can keep it playing.
        _host.Step(60, 0.02f);
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ListenerPauseAndSourcePause_HoldPlaybackUntilResumed()
    {
        var source = new SceneObject("s").AddComponent<AudioSource>();
        source.Clip = AudioClip.Create("loop", 1, 1000, new short[1000]);
        source.Loop = true;
        // The pause belongs to the listener and not to one source, so it is set before Play and
        // must be lifted again here. A source started under it does not count as playing.
        AudioListener.Pause = true;
        source.Play();
        _host.Step(30, 0.02f);
        Assert.False(source.IsPlaying);

        AudioListener.Pause = false;
        _host.Step(1, 0.02f);
        Assert.True(source.IsPlaying);
        source.Pause();
        _host.Step(1, 0.02f);
        Assert.False(source.IsPlaying);
        source.UnPause();
        Assert.True(source.IsPlaying);
    }

    private sealed class NoDeviceException : Exception
    {
        public NoDeviceException()
            : base("no sound card")
        {
        }
    }

    private sealed class ThrowingBackend : IAudioBackend
    {
        /// <summary>
        /// Counts attempts, including those that throw, which shows whether the fallback asks the
        /// device again.
        /// </summary>
        public int Calls { get; private set; }

        public string Name => "device";

        public IAudioVoice CreateVoice(AudioClip clip)
        {
            Calls++;
            throw new NoDeviceException();
        }
    }

    [Fact]
    public void Fallback_FirstNoDeviceError_SwitchesToSilentForGoodAndWarnsOnce()
    {
        using var log = new LogCapture();
        var device = new ThrowingBackend();
        var backend = new FallbackAudioBackend(device, new SilentAudioBackend(_host.Clock), ex => ex is NoDeviceException);
        var clip = AudioClip.Create("c", 1, 1000, new short[100]);

        var first = backend.CreateVoice(clip);
        // The device threw while making this voice, yet the caller gets a working silent one and
        // sees no error.
        first.Play(1f, 1f, false);
        var second = backend.CreateVoice(clip);
        second.Play(1f, 1f, false);

        Assert.True(backend.IsSilent);
        Assert.Equal("silent", backend.Name);
        // The second voice did not try the device: after the first failure the switch is
        // permanent.
        Assert.Equal(1, device.Calls);
        Assert.True(first.IsPlaying);
        Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains("no sound card", StringComparison.Ordinal));
    }

    [Fact]
    public void Fallback_OtherErrors_AreNotSwallowed()
    {
        // The filter accepts only InvalidOperationException. NoDeviceException does not derive
        // from it, so the error passes through to the caller.
        var backend = new FallbackAudioBackend(new ThrowingBackend(), new SilentAudioBackend(_host.Clock), ex => ex is InvalidOperationException);

        Assert.Throws<NoDeviceException>(() => backend.CreateVoice(AudioClip.Create("c", 1, 1000, new short[1])));
    }
}

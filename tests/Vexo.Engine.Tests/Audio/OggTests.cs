/*
 * Decodes one short stereo Ogg file, whole and cut short, both directly through AudioClip and by
 * name through a resource store. A direct failure comes back as a reason, while the store logs it
 * and returns null.
 */
using Vexo.Core;
using Vexo.Engine.Audio;
using Vexo.Engine.Resources;

namespace Vexo.Engine.Tests.Audio;

public sealed class OggTests
{
    /// <summary>
    /// Read from beside the test assembly, so the build must copy the fixture there.
    /// </summary>
    private static byte[] Tone() => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "tone.ogg"));

    [Fact]
    public void Ogg_DecodesToItsLayoutRateAndLength()
    {
        Assert.True(AudioClip.TryFromOgg(Tone(), "tone", out var clip, out var error), error);

        Assert.Equal(2, clip.Channels);
        Assert.Equal(22050, clip.Frequency);
        // Counted per channel: 11025 / 22050 is the 0.5 s below, although the clip has two
        // channels.
        Assert.Equal(11025, clip.SampleCount);
        Assert.Equal(0.5f, clip.Length, 4);
        // Proves that real sound was decoded and not silence. The cast matters, as Math.Abs throws
        // on the lowest short.
        Assert.Contains(clip.Samples.ToArray(), s => Math.Abs((int)s) > 8000);
    }

    /// <summary>
    /// Keeping 98% leaves the start intact and loses only the end, which must still be refused
    /// instead of giving a shorter clip.
    /// </summary>
    [Theory]
    [InlineData(0.5)]
    [InlineData(0.98)]
    public void Ogg_CutShort_GivesAReasonAndNoClip(double keep)
    {
        var bytes = Tone();

        Assert.False(AudioClip.TryFromOgg(bytes.AsSpan(0, (int)(bytes.Length * keep)), "tone", out var clip, out var error));
        Assert.Null(clip);
        Assert.Contains("cut", error);
    }

    [Fact]
    public void Resources_LoadOggMusic_AndLogABrokenCopy()
    {
        using var folder = new TempFolder();
        var bytes = Tone();
        folder.Write("music/theme.ogg", bytes);
        folder.Write("music/broken.ogg", bytes[..(bytes.Length / 2)]);
        var store = new ResourceStore(folder.Path);
        using var log = new LogCapture();

        Assert.Equal(0.5f, store.Load<AudioClip>("music/theme")!.Length, 4);
        Assert.Null(store.Load<AudioClip>("music/broken"));
        Assert.True(log.Contains(LogLevel.Error, "Resource 'music/broken' is not a readable sound"));
    }
}

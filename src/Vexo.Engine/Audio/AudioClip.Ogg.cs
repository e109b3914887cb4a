/*
 * Decodes Ogg Vorbis bytes into the 16-bit interleaved samples a clip holds, and chooses between
 * the two file readers. TryDecode sends bytes starting with "OggS" to TryFromOgg and all others to
 * TryFromWav, which does its own header check. TryFromOgg has OggPages check the bytes before the
 * decoder sees them, reads floats block by block, and builds the clip only once it has whole
 * frames.
 */
using System.Diagnostics.CodeAnalysis;
using NVorbis;

namespace Vexo.Engine.Audio;

public sealed partial class AudioClip
{
    /// <summary>Decodes an Ogg Vorbis file (mono or stereo) to samples; a cut or damaged file gives false and why.</summary>
    public static bool TryFromOgg(ReadOnlySpan<byte> bytes, string name, [NotNullWhen(true)] out AudioClip? clip,
        [NotNullWhen(false)] out string? error)
    {
        clip = null;
        error = OggPages.Check(bytes);
        if (error is not null)
        {
            return false;
        }

        try
        {
            using var reader = new VorbisReader(new MemoryStream(bytes.ToArray(), writable: false), closeOnDispose: true);
            if (reader.Channels is not (1 or 2) || reader.SampleRate <= 0)
            {
                error = $"unsupported layout: {reader.Channels} channels at {reader.SampleRate} Hz";
                return false;
            }

            // The stream's own total is only a first guess, held between 4096 and 67,108,864
            // samples; the loop grows the array when more arrive.
            var samples = new short[Math.Clamp(reader.TotalSamples * reader.Channels, 4096, 1 << 26)];
            var count = 0;
            var buffer = new float[4096 * reader.Channels];
            int read;
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            {
                if (count + read > samples.Length)
                {
                    Array.Resize(ref samples, Math.Max(samples.Length * 2, count + read));
                }

                for (var i = 0; i < read; i++)
                {
                    // Clamping first keeps loud peaks from wrapping round in the cast. The
                    // fraction is cut off: 0.5 becomes 16383.
                    samples[count++] = (short)(Math.Clamp(buffer[i], -1f, 1f) * short.MaxValue);
                }
            }

            // Drops a half-finished stereo frame, as SampleCount relies on whole frames: 7 stereo
            // samples become 6.
            count -= count % reader.Channels;
            if (count == 0)
            {
                error = "the stream holds no samples";
                return false;
            }

            // Cuts off the unused tail, which would otherwise play as silence and lengthen the
            // clip.
            Array.Resize(ref samples, count);
            clip = new AudioClip(name, reader.Channels, reader.SampleRate, samples);
            return true;
        }
        catch (Exception ex) when (ex is InvalidDataException or ArgumentException or InvalidOperationException
                                       or IndexOutOfRangeException or EndOfStreamException or NotSupportedException)
        {
            // The decoder reports bad streams with plain exceptions of several kinds.
            error = ex.Message;
            return false;
        }
    }

    /// <summary>Decodes a WAVE or Ogg Vorbis file, told apart by its first bytes.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> bytes, string name, [NotNullWhen(true)] out AudioClip? clip,
        [NotNullWhen(false)] out string? error) =>
        bytes.StartsWith("OggS"u8) ? TryFromOgg(bytes, name, out clip, out error) : TryFromWav(bytes, name, out clip, out error);
}

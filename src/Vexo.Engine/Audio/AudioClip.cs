/*
 * Keeps a sound as 16-bit samples and reads such sounds from WAVE bytes. Create throws on bad
 * arguments, while the Try methods return false with a reason. All of them end in the private
 * constructor, which checks nothing, so each must first make sure of one or two channels, a
 * positive rate and whole frames. A backend may park its own object on the clip, which is released
 * when the clip's destruction is requested.
 */
using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;

namespace Vexo.Engine.Audio;

/// <summary>A sound in memory: 16-bit PCM samples, mono or stereo, interleaved.</summary>
public sealed partial class AudioClip : EngineObject
{
    /// <summary>
    /// The length is a multiple of Channels, so SampleCount divides without a remainder.
    /// </summary>
    private readonly short[] _samples;

    /// <summary>
    /// Keeps the array it is given without copying, so callers must hand over one that nobody else
    /// writes to.
    /// </summary>
    private AudioClip(string name, int channels, int frequency, short[] samples)
    {
        Name = name;
        Channels = channels;
        Frequency = frequency;
        _samples = samples;
    }

    public int Channels { get; }

    /// <summary>Samples per second per channel.</summary>
    public int Frequency { get; }

    /// <summary>The number of sample frames (samples per channel).</summary>
    public int SampleCount => _samples.Length / Channels;

    /// <summary>The duration in seconds.</summary>
    public float Length => (float)SampleCount / Frequency;

    public ReadOnlySpan<short> Samples => _samples;

    /// <summary>The backend's own object for this clip, if it has made one.</summary>
    internal object? BackendHandle { get; set; }

    /// <summary>A clip from generated samples (interleaved when stereo).</summary>
    public static AudioClip Create(string name, int channels, int frequency, ReadOnlySpan<short> samples)
    {
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "Only mono and stereo clips are supported.");
        }

        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        // An odd count in stereo would leave a left sample without its right one. Zero samples
        // pass and give a clip of length 0.
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException("The sample count must be a multiple of the channel count.", nameof(samples));
        }

        // Copies the span, so the caller may reuse its buffer afterwards.
        return new AudioClip(name, channels, frequency, samples.ToArray());
    }

    /// <summary>Reads a RIFF WAVE file (PCM of 8, 16, 24 or 32 bits, or 32-bit float; mono or stereo).</summary>
    public static bool TryFromWav(ReadOnlySpan<byte> bytes, string name, [NotNullWhen(true)] out AudioClip? clip,
        [NotNullWhen(false)] out string? error)
    {
        clip = null;
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes[8..12].SequenceEqual("WAVE"u8))
        {
            error = "not a RIFF WAVE file";
            return false;
        }

        // A format of 0 after the loop means that no usable fmt chunk was found.
        int format = 0, channels = 0, rate = 0, bits = 0;
        ReadOnlySpan<byte> data = default;
        var hasData = false;
        var offset = 12;
        // Walks the chunks from byte 12, just past the RIFF header. Each has a 4-byte id, a 4-byte
        // size and a body; unknown ids are skipped, and fewer than 8 bytes left over end the walk.
        while (offset + 8 <= bytes.Length)
        {
            var id = bytes.Slice(offset, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.Slice(offset + 4, 4));
            var body = offset + 8;
            if (size < 0 || body + size > bytes.Length)
            {
                // A truncated last data chunk still holds usable samples.
                if (id.SequenceEqual("data"u8) && size > 0)
                {
                    // Takes what is there: with 1000 bytes, a body at 44 and a declared size of
                    // 2000, the size becomes 956 and the walk ends after this chunk.
                    size = bytes.Length - body;
                }
                else
                {
                    error = "a chunk runs past the end of the file";
                    return false;
                }
            }

            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(bytes.Slice(body, 2));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(bytes.Slice(body + 2, 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.Slice(body + 4, 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(bytes.Slice(body + 14, 2));
                // In the extensible layout the real format code is the first two bytes of the
                // sub-format at byte 24, hence the minimum size of 26.
                if (format == 0xFFFE && size >= 26)
                {
                    format = BinaryPrimitives.ReadUInt16LittleEndian(bytes.Slice(body + 24, 2));
                }
            }
            else if (id.SequenceEqual("data"u8))
            {
                data = bytes.Slice(body, size);
                // Kept apart from the span's length, so that an empty data chunk counts as present
                // and gives a clip without samples.
                hasData = true;
            }

            // Chunks start at even offsets, so an odd size is followed by a padding byte: a body
            // at 20 of size 5 puts the next chunk at 26.
            offset = body + size + (size & 1);
        }

        if (format == 0 || !hasData)
        {
            error = "the fmt or data chunk is missing";
            return false;
        }

        if (channels is not (1 or 2) || rate <= 0)
        {
            error = $"unsupported layout: {channels} channels at {rate} Hz";
            return false;
        }

        var sampleBytes = bits / 8;
        // Must come before the division by sampleBytes below, which would be 0 for fewer than 8
        // bits.
        if (!((format == 1 && bits is 8 or 16 or 24 or 32) || (format == 3 && bits == 32)))
        {
            error = $"unsupported sample format {format} with {bits} bits";
            return false;
        }

        // Rounds down to whole samples, then to whole frames: 10 bytes of 16-bit stereo hold 5
        // samples, of which 4 are kept.
        var count = data.Length / sampleBytes / channels * channels;
        var samples = new short[count];
        for (var i = 0; i < count; i++)
        {
            var s = data.Slice(i * sampleBytes, sampleBytes);
            // Brings each layout to 16 bits. 8-bit samples are unsigned around 128, so 128 gives 0
            // and 255 gives 32512. 24 and 32-bit integers keep their top two bytes, and floats are
            // clamped before scaling so that they can't overflow.
            samples[i] = (format, bits) switch
            {
                (1, 8) => (short)((s[0] - 128) << 8),
                (1, 16) => BinaryPrimitives.ReadInt16LittleEndian(s),
                (1, 24) => (short)((s[1] | (s[2] << 8)) & 0xFFFF),
                (1, _) => (short)(BinaryPrimitives.ReadInt32LittleEndian(s) >> 16),
                _ => (short)(Math.Clamp(BinaryPrimitives.ReadSingleLittleEndian(s), -1f, 1f) * short.MaxValue),
            };
        }

        clip = new AudioClip(name, channels, rate, samples);
        error = null;
        return true;
    }

    /// <summary>
    /// Clears the handle after disposing it, so a repeated request doesn't dispose it twice.
    /// </summary>
    internal override void OnDestroyRequested()
    {
        base.OnDestroyRequested();
        (BackendHandle as IDisposable)?.Dispose();
        BackendHandle = null;
    }
}

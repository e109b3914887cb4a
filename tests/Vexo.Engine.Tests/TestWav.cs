/*
 * Builds a WAVE file in memory as a fixed 44-byte header followed by the sample bytes. Pcm16 turns
 * 16-bit samples into little-endian bytes and hands them to Wav, which writes the header fields at
 * their fixed offsets.
 */
using System.Buffers.Binary;

namespace Vexo.Engine.Tests;

/// <summary>Writes small PCM WAVE files for tests.</summary>
internal static class TestWav
{
    /// <summary>
    /// Samples are written in the order given, so for several channels the caller passes them
    /// interleaved.
    /// </summary>
    public static byte[] Pcm16(int channels, int rate, short[] samples)
    {
        var data = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * 2), samples[i]);
        }

        return Wav(1, channels, rate, 16, data);
    }

    public static byte[] Wav(int format, int channels, int rate, int bits, byte[] data)
    {
        var bytes = new byte[44 + data.Length];
        "RIFF"u8.CopyTo(bytes);
        // The RIFF size leaves out the first 8 bytes, hence 44 - 8 = 36 plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), 36 + data.Length);
        "WAVE"u8.CopyTo(bytes.AsSpan(8));
        "fmt "u8.CopyTo(bytes.AsSpan(12));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(20), (short)format);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(22), (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(24), rate);
        // Bytes per second: 44100 Hz, 2 channels and 16 bits give 176400, with 4 bytes per sample
        // frame in the next field.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(28), rate * channels * bits / 8);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(32), (short)(channels * bits / 8));
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(34), (short)bits);
        "data"u8.CopyTo(bytes.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(40), data.Length);
        data.CopyTo(bytes.AsSpan(44));
        return bytes;
    }
}

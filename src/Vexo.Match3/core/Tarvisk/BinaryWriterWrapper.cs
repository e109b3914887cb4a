/*
 * Writes numbers, strings, byte arrays and lists in the layout that the reader expects. Signed
 * integers pass to the unsigned overload of the same width, and those overloads, like the
 * floating-point ones, end in WriteByteArrayEndian. A string or list has its body's byte length in
 * front, and a null one is written as -1 alone. ToArray returns the stream's content, and Reset
 * empties the stream for the next record.
 */
using System.Buffers.Binary;
using System.Text;

namespace Tarvisk.Core;

/// <summary>Writes the core library's record format (see <see cref="BinaryReaderWrapper"/>).</summary>
public class BinaryWriterWrapper : BinaryWriter
{
    private const int CopyChunk = 32768;

    /// <summary>
    /// The output stream stays open when the writer is disposed; the caller closes it.
    /// </summary>
    public BinaryWriterWrapper(Stream output)
        : base(output, Encoding.UTF8, leaveOpen: true)
    {
    }

    public override void Write(short value) => Write(unchecked((ushort)value));

    public override void Write(int value) => Write(unchecked((uint)value));

    public override void Write(long value) => Write(unchecked((ulong)value));

    public override void Write(ushort value) => WriteByteArrayEndian(BitConverter.GetBytes(value));

    public override void Write(uint value) => WriteByteArrayEndian(BitConverter.GetBytes(value));

    public override void Write(ulong value) => WriteByteArrayEndian(BitConverter.GetBytes(value));

    public override void Write(float value) => WriteByteArrayEndian(BitConverter.GetBytes(value));

    public override void Write(double value) => WriteByteArrayEndian(BitConverter.GetBytes(value));

    /// <summary>
    /// A decimal is narrowed to an 8-byte double, so digits beyond a double's precision are lost.
    /// </summary>
    public override void Write(decimal value) => Write((double)value);

    public override void Write(string value) => WriteString(value);

    /// <summary>Takes bytes in the machine's order and writes them most significant first.</summary>
    public void WriteByteArrayEndian(byte[] bytes)
    {
        if (BitConverter.IsLittleEndian)
        {
            // The reversal happens in place, so on a little-endian machine the caller's array is
            // left reversed.
            Array.Reverse(bytes);
        }

        base.Write(bytes);
    }

    /// <summary>Writes a length-prefixed UTF-8 string (-1 for a missing one) and returns the bytes written.</summary>
    public int WriteString(string? value)
    {
        if (value == null)
        {
            Write(-1);
            return 4;
        }

        var bytes = Encoding.UTF8.GetBytes(value);
        Write(bytes.Length);
        base.Write(bytes);
        return bytes.Length + 4;
    }

    public void Write(IList<int>? values)
    {
        if (values == null)
        {
            Write(-1);
            return;
        }

        // The prefix written with this buffer is its size in bytes: three values give 12, not 3.
        var buffer = new byte[4 * values.Count];
        for (var i = 0; i < values.Count; i++)
        {
            BinaryPrimitives.WriteInt32BigEndian(buffer.AsSpan(4 * i), values[i]);
        }

        Write(buffer, true);
    }

    /// <summary>Writes a list of strings behind its body size; the stream must be seekable.</summary>
    public void Write(IEnumerable<string?>? values)
    {
        if (values == null)
        {
            Write(-1);
            return;
        }

        var start = checked((int)OutStream.Position);
        // Leaves room for the size, which is known only after the items are written. It includes
        // each item's own prefix: "A" and null make 5 + 4 = 9.
        OutStream.Seek(4, SeekOrigin.Current);
        var size = 0;
        foreach (var item in values)
        {
            size += WriteString(item);
        }

        OutStream.Seek(start, SeekOrigin.Begin);
        Write(size);
        // Goes to the end of the stream, which is the end of this body only if no older data lies
        // beyond it.
        OutStream.Seek(0, SeekOrigin.End);
    }

    public void Write(byte[] bytes, bool prefixed)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        Write(bytes, 0, bytes.Length, prefixed);
    }

    public void Write(byte[] bytes, int index, int count, bool prefixed)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (prefixed)
        {
            Write(count);
        }

        base.Write(bytes, index, count);
    }

    public void Reset()
    {
        OutStream.Position = 0;
        OutStream.SetLength(0);
    }

    public byte[] ToArray()
    {
        Flush();
        if (OutStream.Length == 0)
        {
            return [];
        }

        if (OutStream is MemoryStream memory)
        {
            // This returns the whole content whatever the stream's position is.
            return memory.ToArray();
        }

        using var buffer = new MemoryStream(checked((int)OutStream.Length));
        var chunk = new byte[CopyChunk];
        int read;
        while ((read = OutStream.Read(chunk, 0, chunk.Length)) > 0)
        {
            buffer.Write(chunk, 0, read);
        }

        return buffer.ToArray();
    }
}

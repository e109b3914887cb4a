/*
 * Turns a big-endian record stream into .NET values by overriding the number and string reads of
 * BinaryReader. Numbers go through ReadByteArrayEndian, while strings and byte arrays read a
 * length and pass it to ReadBody, which bounds the read. The two list readers take only the length
 * at once; their elements come from a lazy sequence that fetches the whole body on its first
 * MoveNext. A caller must therefore start enumerating a list before reading anything else from the
 * stream, or the body is taken from the wrong position.
 */
using System.Collections;
using System.Text;

namespace Tarvisk.Core;

/// <summary>
/// Reads the core library's record format: big-endian numbers, strings, byte arrays and lists behind a signed
/// 32-bit length in which -1 stands for a missing value, text as UTF-8.
/// </summary>
public class BinaryReaderWrapper : BinaryReader
{
    /// <summary>
    /// Scratch space that ParseInt32 overwrites on each call, so two threads must not parse through
    /// one reader at the same time.
    /// </summary>
    private readonly byte[] _intValue = new byte[4];

    /// <summary>
    /// Disposing the reader leaves the input stream open, so closing it remains the caller's job.
    /// </summary>
    public BinaryReaderWrapper(Stream input)
        : base(input, Encoding.UTF8, leaveOpen: true)
    {
    }

    public override short ReadInt16() => (short)ReadUInt16();

    public override ushort ReadUInt16() => BitConverter.ToUInt16(ReadByteArrayEndian(2), 0);

    public override int ReadInt32() => BitConverter.ToInt32(ReadByteArrayEndian(4), 0);

    public override uint ReadUInt32() => BitConverter.ToUInt32(ReadByteArrayEndian(4), 0);

    public override long ReadInt64() => BitConverter.ToInt64(ReadByteArrayEndian(8), 0);

    public override ulong ReadUInt64() => BitConverter.ToUInt64(ReadByteArrayEndian(8), 0);

    public override float ReadSingle() => BitConverter.ToSingle(ReadByteArrayEndian(4), 0);

    public override double ReadDouble() => BitConverter.ToDouble(ReadByteArrayEndian(8), 0);

    /// <summary>Reads <paramref name="count"/> bytes and puts them in the machine's order.</summary>
    public byte[] ReadByteArrayEndian(int count)
    {
        var bytes = base.ReadBytes(count);
        // The base method returns a shorter array at the end of the stream instead of throwing,
        // and BitConverter needs the full width.
        if (bytes.Length < count)
        {
            throw new EndOfStreamException($"Needed {count} bytes to convert, only {bytes.Length} were left.");
        }

        if (BitConverter.IsLittleEndian)
        {
            Array.Reverse(bytes);
        }

        return bytes;
    }

    /// <summary>
    /// Works on a copy of the four bytes, so the reversal leaves the list body as it was. The bytes
    /// 00 00 01 02 give 258.
    /// </summary>
    public int ParseInt32(byte[] bytes, int index)
    {
        Buffer.BlockCopy(bytes, index, _intValue, 0, 4);
        if (BitConverter.IsLittleEndian)
        {
            Array.Reverse(_intValue);
        }

        return BitConverter.ToInt32(_intValue, 0);
    }

    /// <summary>
    /// A length of -1 yields null here too, despite the non-null return type.
    /// </summary>
    public override string ReadString() => ReadNullableString()!;

    /// <summary>A length-prefixed UTF-8 string, or none for the length -1.</summary>
    public string? ReadNullableString()
    {
        var bytes = ReadPrefixedBody();
        return bytes == null ? null : Encoding.UTF8.GetString(bytes);
    }

    /// <summary>A length-prefixed byte array, or none for the length -1.</summary>
    public byte[]? ReadBytes() => ReadPrefixedBody();

    /// <summary>
    /// The length counts bytes, not elements: 12 announces three integers. A length below -1 or
    /// beyond the data left is reported only when enumeration starts, because nothing but the
    /// prefix is read here.
    /// </summary>
    public IEnumerable<int>? ReadArrayOfInt32()
    {
        var length = ReadInt32();
        return length == -1 ? null : GetIntArrayElements(length);
    }

    public IEnumerable<string?>? ReadArrayOfString()
    {
        var length = ReadInt32();
        return length == -1 ? null : ReadStringArrayElements(length);
    }

    public IEnumerable<int> GetIntArrayElements(int length) => new IntElements(this, length);

    public IEnumerable<string?> ReadStringArrayElements(int length) => new StringElements(this, length);

    private byte[]? ReadPrefixedBody()
    {
        var length = ReadInt32();
        if (length == -1)
        {
            return null;
        }

        return ReadBody(length);
    }

    /// <summary>
    /// Reads a body of the given length. A length larger than the data left is refused before anything is
    /// allocated for it (a corrupt prefix must not cost gigabytes); a stream that cannot tell its length is read in
    /// bounded chunks and refused when it runs dry.
    /// </summary>
    internal byte[] ReadBody(int length)
    {
        if (length < -1)
        {
            throw new ArgumentException($"A length of {length} is not valid.", nameof(length));
        }

        if (BaseStream.CanSeek)
        {
            // A position beyond the end would make the difference negative, so it counts as
            // nothing left.
            var left = Math.Max(BaseStream.Length - BaseStream.Position, 0);
            if (length > left)
            {
                throw new EndOfStreamException($"A length prefix of {length} bytes exceeds the {left} bytes left.");
            }

            return base.ReadBytes(length);
        }

        const int chunk = 81920;
        // The starting capacity and each read are capped at one chunk, so memory grows only with
        // data that has arrived. A length of 100000 is read as 81920 bytes and then 18080.
        using var buffer = new MemoryStream(Math.Min(length, chunk));
        var remaining = length;
        while (remaining > 0)
        {
            var part = base.ReadBytes(Math.Min(chunk, remaining));
            if (part.Length == 0)
            {
                throw new EndOfStreamException($"A length prefix of {length} bytes exceeds the {length - remaining} bytes left.");
            }

            buffer.Write(part);
            remaining -= part.Length;
        }

        return buffer.ToArray();
    }

    /// <summary>
    /// A sequence that acts as its own first enumerator. It reads the body once, keeps it, and lets
    /// TryRead move the offset through it one element at a time.
    /// </summary>
    private abstract class LazyElements<T> : IEnumerable<T>, IEnumerator<T>
    {
        private readonly BinaryReaderWrapper _reader;
        private readonly int _length;
        private bool _used;
        private byte[]? _body;
        private int _offset;

        protected LazyElements(BinaryReaderWrapper reader, int length)
        {
            _reader = reader;
            _length = length;
        }

        public T Current { get; private set; } = default!;

        object? IEnumerator.Current => Current;

        public IEnumerator<T> GetEnumerator()
        {
            if (_used)
            {
                // A later enumeration does not replay the first one: the new object has no body
                // yet and reads one from wherever the stream then stands. Copy the elements into a
                // list to walk them twice.
                return Fresh(_reader, _length);
            }

            _used = true;
            return this;
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        public bool MoveNext()
        {
            // Even a zero length leaves a non-null, empty array here, so the stream is not read
            // again on the next call.
            _body ??= _reader.ReadBody(_length);
            if (!TryRead(_reader, _body, ref _offset, out var item))
            {
                return false;
            }

            Current = item;
            return true;
        }

        public void Reset() => throw new NotSupportedException("A list read from a stream cannot be iterated again from its start.");

        public void Dispose()
        {
        }

        protected abstract IEnumerator<T> Fresh(BinaryReaderWrapper reader, int length);

        /// <summary>
        /// The return value alone marks the end of the list, since a null item can be a real
        /// element. An implementation that returns true must also have advanced the offset, or the
        /// enumeration would not end.
        /// </summary>
        protected abstract bool TryRead(BinaryReaderWrapper reader, byte[] body, ref int offset, out T item);
    }

    private sealed class IntElements(BinaryReaderWrapper reader, int length) : LazyElements<int>(reader, length)
    {
        protected override IEnumerator<int> Fresh(BinaryReaderWrapper reader, int length)
            => new IntElements(reader, length).GetEnumerator();

        protected override bool TryRead(BinaryReaderWrapper reader, byte[] body, ref int offset, out int item)
        {
            item = 0;
            // One to three bytes left over end the list without an error: a body of 10 bytes gives
            // two integers.
            if (offset + 4 > body.Length)
            {
                return false;
            }

            item = reader.ParseInt32(body, offset);
            offset += 4;
            return true;
        }
    }

    private sealed class StringElements(BinaryReaderWrapper reader, int length) : LazyElements<string?>(reader, length)
    {
        protected override IEnumerator<string?> Fresh(BinaryReaderWrapper reader, int length)
            => new StringElements(reader, length).GetEnumerator();

        protected override bool TryRead(BinaryReaderWrapper reader, byte[] body, ref int offset, out string? item)
        {
            item = null;
            if (offset >= body.Length)
            {
                return false;
            }

            if (offset + 4 > body.Length)
            {
                throw new InvalidDataException($"A string entry at {offset} has no room for its length.");
            }

            var length = reader.ParseInt32(body, offset);
            offset += 4;
            // A missing string is an element of its own, so the enumeration goes on. The body 00
            // 00 00 01 41 FF FF FF FF gives "A" and then null.
            if (length == -1)
            {
                return true;
            }

            // The offset already stands past the prefix. Comparing with the bytes left, rather
            // than adding length to offset, keeps a huge length from overflowing.
            if (length < -1 || length > body.Length - offset)
            {
                throw new InvalidDataException($"A string entry of {length} bytes at {offset} runs past the list body.");
            }

            item = Encoding.UTF8.GetString(body, offset, length);
            offset += length;
            return true;
        }
    }
}
